using Lumora.Engine.Painting;
using Lumora.Engine.Tweening;
using Lumora.Engine.UI;
using Lumora.Game.GameCore;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.Building;

/// <summary>
/// The bar over a site at work: what is being built, and how far along. It shows through whatever stands before it, so
/// where it would cover the local player, who may stand working behind the site, it rises over the player's name tag.
/// </summary>
public sealed class BuildingStatusScript : Component
{
    const float UnitsPerMetre = 150;

    // The player as the plate makes room for them: from the feet to the top of the name tag, so wide.
    const float PlayerHalfWidth = 0.45f;
    const float PlayerTop = Players.PlayerTagUI.Height + 0.3f;
    const float MostRise = 3;
    const float RiseStep = 0.1f;

    Vector3? _rest;
    float _rise;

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
            new Canvas { World = new WorldPlacement { Billboard = true, UnitsPerMetre = UnitsPerMetre, OnTop = true } },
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

    protected override void LateUpdate()
    {
        _rest ??= Node.LocalPosition;
        var wanted = visualParent is { Active: true } plate && Camera.Main is { } camera &&
            Players.PlayerManager.Instance.IfAlive()?.LocalPlayer.IfAlive() is { } player
            ? RiseClearOf(plate, camera, player.Node.Position)
            : 0;
        // Eased, so that a player who walks to and fro along the edge of the plate does not make it jump.
        _rise = float.Lerp(_rise, wanted, Scalar.Damping(0.08f, Time.Delta));
        Node.LocalPosition = _rest.Value + Vector3.Up * _rise;
    }

    /// <summary>How far the plate must rise over its rest so as not to cover the player, as the camera sees them.</summary>
    float RiseClearOf(Widget plate, Camera camera, Vector3 feet)
    {
        var (eye, turn) = (camera.Node.Position, camera.Node.Rotation);
        var (right, up, forward) = (turn * Vector3.Right, turn * Vector3.Up, turn * Vector3.Forward);
        var playerDepth = Vector3.Dot(feet - eye, forward);
        if (playerDepth < 0.1f)
            return 0;
        var playerX = Vector3.Dot(feet - eye, right) / playerDepth;
        var playerBottom = Vector3.Dot(feet - eye, up) / playerDepth;
        var playerTop = Vector3.Dot(feet + Vector3.Up * PlayerTop - eye, up) / playerDepth;
        var halfSize = plate.Size / UnitsPerMetre / 2;
        var rest = Node.Parent?.TransformPoint(_rest!.Value) ?? _rest!.Value;
        for (var rise = 0f; rise < MostRise; rise += RiseStep)
        {
            var offset = rest + Vector3.Up * rise - eye;
            var depth = Vector3.Dot(offset, forward);
            if (depth < 0.1f)
                return 0;
            var apart = MathF.Abs(Vector3.Dot(offset, right) / depth - playerX) >=
                halfSize.X / depth + PlayerHalfWidth / playerDepth;
            var middle = Vector3.Dot(offset, up) / depth;
            var clear = middle - halfSize.Y / depth >= playerTop || middle + halfSize.Y / depth <= playerBottom;
            if (apart || clear)
                return rise;
        }
        return MostRise;
    }
}
