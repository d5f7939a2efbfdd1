using Lumora.Engine.UI;
using Lumora.Game.UI;

namespace Lumora.Game.Items;

/// <summary>The thin bar along a slot's foot that shows how worn a tool is.</summary>
public sealed class DurabilityBar : Component
{
    public ProgressBar Bar { get; init; } = null!;

    /// <summary>Shown only for a tool whose stack has wear left; green when new, coral when nearly broken.</summary>
    public void RefreshDurability(Item item, InventoryItem stack)
    {
        var shown = item is ItemTool { MaxDurability: > 0 } && stack.durability > 0;
        Node.Active = shown;
        if (!shown)
            return;

        var left = Math.Clamp(stack.durability / ((ItemTool)item).MaxDurability, 0, 1);
        Bar.FillAmount = left;
        Bar.Filling = Theme.Glossy(Color.Lerp(Palette.Coral, Palette.Grass, left));
    }

    public void Hide() => Node.Active = false;
}
