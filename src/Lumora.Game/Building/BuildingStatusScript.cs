using Lumora.Engine.Painting;
using Lumora.Engine.Tweening;
using Lumora.Engine.UI;
using Lumora.Game.GameCore;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.Building;

/// <summary>The bar over a site at work: what is being built, and how far along.</summary>
public sealed class BuildingStatusScript : Component
{
    public ProgressBar? statusImage { get; set; }
    public Image? iconImage { get; set; }
    public Widget? visualParent { get; set; }
    public Label? statusText { get; set; }
    public float fillStepDuration { get; init; } = 0.3f;

    /// <summary>A world canvas, for over a site, hidden until the work starts.</summary>
    public static Node Build()
    {
        Label text;
        Image icon;
        ProgressBar bar;
        var plate = Plate(Column(
                Row(icon = Icon(size: 40), text = Text(style: Theme.Strong with { Size = 24 })).Spaced(8)
                    .Aligning(Anchor.Center),
                bar = Bar(0, Palette.Grass).Wide(260)).Spaced(6).Aligning(Anchor.Center))
            .Padded(new(12, 8, 12, 10)).Named("Building Status");
        plate.Active = false;
        var status = new BuildingStatusScript { statusImage = bar, iconImage = icon, visualParent = plate, statusText = text };
        return new Node("Building Status") { Layer = GameLayers.UI }.With(
            new Canvas { World = new WorldPlacement { Billboard = true, UnitsPerMetre = 150, OnTop = true } },
            plate, status);
    }

    public void ShowStatus(float elapsedSeconds, float interval, BuildingScriptableObject entry, float maxBuildingTime)
    {
        if (statusImage != null && maxBuildingTime > 0)
        {
            var target = Math.Clamp((elapsedSeconds + interval) / maxBuildingTime, 0, 1);
            statusImage.TweenFill(target, fillStepDuration).Eased(Ease.Linear);
        }
        visualParent?.Active = true;
        statusText?.Text = Engine.Text.Markup.Plain("Building\n" + entry.BuildingTypeEnum.ToUiString());
        iconImage?.Texture = entry.IconSmall;
    }

    public void HideStatus() => visualParent?.Active = false;
}
