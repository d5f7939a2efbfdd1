using Lumora.Engine.Text;
using Lumora.Engine.Tweening;
using Lumora.Engine.UI;

namespace Lumora.Game.Items;

/// <summary>The bar over a station at work: the blueprint's icon, "Crafting: " and its title, and the progress.</summary>
public sealed class CraftingStatusWorldUiScript : Component
{
    public required ProgressBar statusImage { get; init; }
    public required Image iconImage { get; init; }
    public required Widget visualParent { get; init; }
    public required Label statusText { get; init; }
    public float fillStepDuration { get; init; } = 0.3f;

    /// <summary>The bar is one work step ahead, so that it fills as the step goes by.</summary>
    public void ShowStatus(QueueData? entry, float interval)
    {
        if (entry == null)
        {
            HideStatus();
            return;
        }
        if (MasterCatalogManager.Instance.IfAlive()?.GetAllBlueprints().Find(b => b.GUID == entry.ItemId) is not
            { } blueprint)
            return;

        var seconds = blueprint.BuildSeconds;
        var fill = seconds <= 0 ? 1 : (float)Math.Min(1, (entry.ElapsedSeconds + interval) / seconds);
        statusImage.TweenFill(fill, fillStepDuration).Eased(Ease.Linear);
        visualParent.Active = true;
        statusText.Text = Markup.Plain("Crafting: " + blueprint.Title);
        iconImage.Texture = blueprint.Icon;
    }

    public void HideStatus() => visualParent.Active = false;
}
