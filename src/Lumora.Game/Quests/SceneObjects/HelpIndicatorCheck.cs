using Lumora.Engine.UI;
using Lumora.Game.GameCore;

namespace Lumora.Game.Quests;

/// <summary>Puts a help indicator beside its control when asked, which goes once the player moves an item.</summary>
public sealed class HelpIndicatorCheck : Component
{
    public required Template helpIndicatorPrefab { get; init; }
    public Events eventToDestroy { get; init; } = Events.InventoryItemMoved;
    public string taskToFollow { get; init; } = "";

    protected override void OnStart() => EventManager.StartListening(Events.UpdateQuestUI, Check);

    protected override void OnDestroy() => EventManager.StopListening(Events.UpdateQuestUI, Check);

    void Check(object? payload) { }

    /// <summary>The indicator at the control's upper right, tilted a little, until the destroying event comes.</summary>
    public void CreateHelpIndicator()
    {
        var indicator = SupportClass.GetFromPool(helpIndicatorPrefab, Node);
        if (indicator is Widget widget)
        {
            widget.Floating(Anchor.Center, new Insets(80, -30, -80, 30));
            widget.LocalScale = Vector3.One;
            widget.LocalEulerAngles = new Vector3(0, 0, 16);
        }
        indicator.Require<HelpIndicator>().InitializeImmediately(eventToDestroy);
    }
}
