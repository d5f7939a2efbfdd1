using Lumora.Content.Modelling;
using Lumora.Game;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Models;

/// <summary>
/// The arena's ring: tiers of stone seats round a floor of sand, open to the south where the gate is, with a pillar
/// and a brazier at every twelfth of the top.
/// </summary>
public static class ArenaRing
{
    /// <summary>Wide enough that a wave's portal and every foe round it open on the sand, a little clear of the seats.</summary>
    public const float FloorRadius = 29;
    const float GateHalfWidth = 2.6f;

    // From the foot of the outer wall, over the top and down the tiers to the floor, so that every face looks out.
    static readonly (float Radius, float Y)[] Tiers =
    [
        (FloorRadius + 7, -0.4f), (FloorRadius + 6.6f, Top), (FloorRadius + 5.6f, Top), (FloorRadius + 5.6f, 3.4f),
        (FloorRadius + 4.2f, 3.4f), (FloorRadius + 4.2f, 2.6f), (FloorRadius + 2.8f, 2.6f), (FloorRadius + 2.8f, 1.8f),
        (FloorRadius + 1.4f, 1.8f), (FloorRadius + 1.4f, 1), (FloorRadius, 1), (FloorRadius, -0.4f),
    ];

    const float Top = 4.2f;

    static readonly Model Model = new("Arena Ring", () => Group(
        Lathe(Tiers, sides: 60, crease: 30).Faceted()
            .Keep((centre, _) => !(MathF.Abs(centre.X) < GateHalfWidth && centre.Z < 0))
            .PaintedFaces((centre, normal) => normal.Y > 0.9f
                ? Color.Lerp(Palette.PaleStone, Palette.Sand, 0.3f + 0.3f * Noise.Signed((int)centre.Yaw))
                : Color.Lerp(Palette.Stone, Palette.Cliff, 0.4f)),
        Many(12, i => Pillar().At(0, Top, FloorRadius + 6.1f).Turned(30 * i + 15)).NearOnly(),
        Many(2, i => Gatepost().At(GateHalfWidth + 0.5f, 0, -FloorRadius - 3.5f).Scaled(2 * i - 1, 1, 1)))
        .DarkFoot(0.5f))
    {
        FarDistance = 60,
    };

    public static Template Template { get; } = new("Arena Ring", () => Model.Still().With(new Drape(Model, 0.3f).Collider()));

    static Shape Pillar() => Group(
        Box(0.9f, 2.4f, 0.9f, bevel: 0.08f).Jittered(0.03f, 1).At(0, 1.2f, 0).Painted(Palette.PaleStone, Palette.Cream),
        Lathe([(0.5f, 2.4f), (0.65f, 2.7f), (0.4f, 2.85f)], sides: 8).Painted(Palette.Slate),
        Lathe([(0.05f, 2.8f), (0.3f, 3), (0.12f, 3.3f), (0, 3.5f)], sides: 6).Painted(Palette.Mango, Palette.Gold).Glowing());

    static Shape Gatepost() => Group(
        Box(1.2f, 5, 1.2f, bevel: 0.1f).Jittered(0.03f, 3).At(0, 2.5f, 0).Painted(Palette.Stone, Palette.PaleStone),
        Box(1.5f, 0.4f, 1.5f, bevel: 0.06f).At(0, 5.1f, 0).Painted(Palette.Terracotta),
        Extrusion([(0, 0), (1.1f, -0.2f), (0.8f, -0.8f), (1.1f, -1.4f), (0, -1.2f)], 0.03f).TwoSided()
            .At(-0.55f, 4.6f, -0.62f).Painted(Palette.Coral, Palette.Berry));
}
