namespace Lumora.Game.Items;

/// <summary>The removal tool's use: takes away what stands on the targeted cell, asking first for a building.</summary>
public sealed class ActionToolAxe
{
    public void RemovePlaceable(Item item) => ItemActions.Grid?.RemoveAssetAtCurrentPosition();

    /// <summary>Nothing is highlighted; the targeted cell shows itself.</summary>
    public void ShowTargetHighlight(Item item, bool selected) { }
}
