using Lumora.Content.Modelling;
using Lumora.Content.Models;
using Lumora.Engine.Painting;
using Lumora.Engine.Physics;
using Lumora.Engine.Text;
using Lumora.Game;
using static Lumora.Content.Modelling.Shapes;
using static Lumora.Game.GameCore.SceneLoaderManager;

namespace Lumora.Content.Scenes;

/// <summary>
/// The way to the arena from the port town: a stone gate on the grass at the western end of the quay's road, in the
/// arena's colours, its name on the lintel under a shield and two crossed swords. Walking through it asks whether to
/// go.
/// </summary>
static class ArenaGate
{
    public static readonly Vector3 Place = new(-31.5f, 0, 5.5f);

    /// <summary>The gate's front, which holds the shield, faces east, down the road that leads to it.</summary>
    public const float Yaw = 270;

    const float HalfWidth = 1.7f;

    static readonly Model Model = new("Arena Gate", () => Group(
        Many(2, i => Post().At((2 * i - 1) * HalfWidth, 0, 0)),
        Box(2 * HalfWidth + 1, 0.42f, 0.7f, bevel: 0.06f).Jittered(0.02f, 5).At(0, 3.3f, 0)
            .Painted(Palette.PaleStone, Palette.Stone),
        Box(2 * HalfWidth + 1.2f, 0.16f, 0.8f, bevel: 0.04f).At(0, 3.58f, 0).Painted(Palette.Terracotta),
        Shield().At(0, 4.15f, -0.1f),
        Many(2, i => Pennant().At((2 * i - 1) * HalfWidth, 2.9f, -0.36f).Scaled(2 * i - 1, 1, 1)))
        .DarkFoot(0.4f));

    // A post of rough stone blocks with a brazier on top.
    static Shape Post() => Group(
        Box(0.8f, 0.3f, 0.8f, bevel: 0.05f).At(0, 0.15f, 0).Painted(Palette.Stone, Palette.Slate),
        Many(3, i => Box(0.62f, 0.95f, 0.62f, bevel: 0.06f).Jittered(0.025f, 10 + i).At(0, 0.78f + 0.96f * i, 0))
            .Painted(Palette.PaleStone, Palette.Cream),
        Lathe([(0.34f, 3.2f), (0.42f, 3.45f), (0.3f, 3.55f)], sides: 8).At(0, 0.35f, 0).Painted(Palette.Slate),
        Lathe([(0.05f, 3.9f), (0.24f, 4.02f), (0.1f, 4.3f), (0, 4.45f)], sides: 6).Painted(Palette.Mango, Palette.Gold)
            .Glowing());

    // A round shield of the arena's red, with a gold rim, and two swords crossed behind it.
    static Shape Shield() => Group(
        Cylinder(0.52f, 0.1f, sides: 16, bevel: 0.03f).Turned(pitch: 90).Painted(Palette.Berry, Palette.Coral),
        Torus(0.5f, 0.05f, sides: 16, tubeSides: 4).Turned(pitch: 90).At(0, 0, -0.05f).Painted(Palette.Gold),
        Ball(0.12f, sides: 8).At(0, 0, -0.08f).Painted(Palette.Gold, Palette.Honey),
        Many(2, i => Sword().Turned(roll: i == 0 ? 40 : -40).At(0, 0, 0.06f)));

    static Shape Sword() => Group(
        Box(0.1f, 1.2f, 0.03f, bevel: 0.01f).At(0, 0.25f, 0).Painted(Palette.PaleStone, Palette.Milk),
        Box(0.36f, 0.07f, 0.07f, bevel: 0.02f).At(0, -0.36f, 0).Painted(Palette.Gold),
        Box(0.07f, 0.26f, 0.07f).At(0, -0.52f, 0).Painted(Palette.DarkWood));

    static Shape Pennant() => Extrusion([(0, 0), (0.5f, -0.1f), (0.35f, -0.6f), (0.5f, -1.1f), (0, -1.0f)], 0.03f)
        .TwoSided().Painted(Palette.Coral, Palette.Berry);

    public static Node Build(Terrain.Land land)
    {
        var ground = land.Ground(Place);
        var title = new Node("Title").At(0, 3.3f, -0.37f).With(new WorldText("THE ARENA",
            Game.UI.Theme.Lettering(Palette.Berry, 26) with { Color = Palette.Milk })
        {
            World = new WorldPlacement { Billboard = false },
        });
        // Over a head the lintel and the braziers fade, and the name with them, when the camera looks through the gate.
        var gate = Fading.Whole(Model.Still().Named("Arena Gate").With(
            new BoxCollider(new Vector3(0.8f, 4, 0.8f)) { Center = new Vector3(-HalfWidth, 2, 0) },
            new BoxCollider(new Vector3(0.8f, 4, 0.8f)) { Center = new Vector3(HalfWidth, 2, 0) },
            title)).At(ground).Turned(Yaw);
        return new Node("Arena Gate").With(gate,
            Landmarks.Teleport(GameScene.TheArena, "The Arena", ground + Quaternion.Euler(0, Yaw, 0) * new Vector3(0, 0, 0.9f),
                Yaw + 180, width: 2.4f, depth: 2));
    }
}
