/*
 * Opens the info sign menu with either the sign's own asset or the Twitter page, chosen by type,
 * and closes it when the use ends. A use that showed something can also be reported to analytics.
 */
using Lumora.Game.GameCore;
using Lumora.Game.UI;

namespace Lumora.Game.World;

/// <summary>A sign that shows what it says, or the invitation to the community's page.</summary>
public sealed class InteractableInfoSign : Interactable
{
    public enum InfoType { Asset = 0, Twitter = 1 }

    public InfoType type { get; init; }
    public InfoSignDataAsset? asset { get; init; }
    public string analyticsEventId { get; init; } = "";

    public override void OnInteract(object? data)
    {
        base.OnInteract(data);
        switch (type)
        {
            // An Asset sign with no asset fails this guard and lands in the default branch, which
            // logs and returns before analytics.
            case InfoType.Asset when asset != null:
                InfoSignMenu.Show(asset);
                break;
            case InfoType.Twitter:
                InfoSignMenu.ShowTwitterInfo();
                break;
            default:
                Log.Error($"The sign {Node.Name} has nothing to show as {type}.");
                return;
        }
        // An empty id turns reporting off; an id of "Dock" is sent as "Interact-Dock".
        if (!string.IsNullOrEmpty(analyticsEventId))
            AnalyticsManager.Instance.IfAlive()?.SendEvent("Interact-" + analyticsEventId, "ObjectName", Node.Name);
    }

    public override void StopInteracting(object? data)
    {
        base.StopInteracting(data);
        InfoSignMenu.Hide();
    }

    public void CloseMenu() => InfoSignMenu.Hide();
}
