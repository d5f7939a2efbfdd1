using Lumora.Engine.UI;

namespace Lumora.Game.Activities.Fishing;

/// <summary>One row of a fishing competition's results: a picture and an amount.</summary>
public sealed class FishingCompetitionResultItem : Component
{
    public Image icon { get; init; } = null!;
    public Label amountLabel { get; init; } = null!;

    public void Initialize(Texture? sprite, string amount)
    {
        icon.Texture = sprite;
        amountLabel.Text = amount;
    }
}
