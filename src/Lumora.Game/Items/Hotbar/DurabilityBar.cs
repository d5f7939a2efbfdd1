using Lumora.Engine.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.Items;

/// <summary>A tool's wear as a thin bar under its slot, green when whole and red when nearly broken.</summary>
public sealed class DurabilityBar : Component
{
    public ProgressBar durabilityBar = null!;
    public Gradient durabilityGradient { get; set; } = new((0, Palette.Berry), (0.5f, Palette.Mango), (1, Palette.Grass));
    public Color durabilityBarFullColor { get; set; } = Palette.Lime;

    /// <summary>A hidden bar for a slot to float over its foot.</summary>
    public static DurabilityBar Build()
    {
        var bar = new DurabilityBar { durabilityBar = Bar(1, Palette.Lime).AtLeast(0, 12).Tall(12) };
        bar.durabilityBar.Named("Durability").With(bar);
        bar.durabilityBar.Inset = 2;
        bar.durabilityBar.Active = false;
        return bar;
    }

    public void RefreshDurability(Item item, InventoryItem stack) => RefreshDurability(item, stack.durability);

    /// <summary>Only a tool with some durability left shows its bar.</summary>
    public void RefreshDurability(Item? item, float durability)
    {
        if (durability <= 0 || item is not ItemTool tool)
        {
            durabilityBar.Active = false;
            return;
        }

        durabilityBar.Active = true;
        float maximum = tool.MaxDurability;
        durabilityBar.FillAmount = maximum > 0 ? durability / maximum : 1;
        var color = durability < maximum ? durabilityGradient.Evaluate(durability / maximum) : durabilityBarFullColor;
        durabilityBar.Filling = UI.Theme.Glossy(color);
    }

    public void Hide() => durabilityBar.Active = false;
}
