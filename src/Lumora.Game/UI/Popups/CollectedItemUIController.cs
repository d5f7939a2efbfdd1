using Lumora.Engine.UI;
using Lumora.Game.GameCore;

namespace Lumora.Game.UI;

/// <summary>Shows a line for every item that comes in, one for each <c>ItemReceived</c>, reusing the lines that have gone.</summary>
public sealed class CollectedItemUIController : Component
{
    Action<object?>? _show;

    /// <summary>Where the lines stand, the newest last.</summary>
    public required Widget container { get; init; }

    public void ShowCollectedItem(object? payload)
    {
        if (payload is not ItemReceivedData data)
            return;
        var popup = container.Children.OfType<CollectedItemUI>().FirstOrDefault(line => !line.Showing)
            ?? container.Add(new CollectedItemUI());
        popup.SiblingIndex = container.Children.Count - 1;
        popup.Show(data.AssetId, data.Quantity);
    }

    protected override void OnCreate()
    {
        for (var i = 0; i < 5; i++)
            container.Add(new CollectedItemUI()).Active = false;
        EventManager.StartListening(Events.ItemReceived, _show = ShowCollectedItem);
    }

    protected override void Update()
    {
        foreach (var line in container.Children.OfType<CollectedItemUI>())
            line.CheckToHide(Time.Delta);
    }

    protected override void OnDestroy()
    {
        if (_show != null)
            EventManager.StopListening(Events.ItemReceived, _show);
    }
}
