using Lumora.Content.Modelling;
using Lumora.Game;
using Lumora.Game.World;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Models;

/// <summary>
/// The smith's forge on the town's eastern lane: a stone hearth of glowing coals under a hood with a short chimney,
/// and beside it an anvil on a stump with a hammer laid across it.
/// </summary>
public static class Forge
{
    static readonly Color Firelight = Color.Lerp(Palette.Gold, Palette.Mango, 0.45f);

    // Its front, where the smith works the coals, looks along +z; the hood and chimney rise at the back.
    static readonly Model Hearth = new("Forge Hearth", () => Group(
        Box(1.2f, 0.8f, 0.9f, bevel: 0.06f).At(0, 0.4f, 0).Painted(Palette.Stone).Mottled(0.06f, seed: 4),
        Box(1.32f, 0.1f, 1.02f, bevel: 0.03f).At(0, 0.85f, 0).Painted(Palette.PaleStone),
        Blob(0.36f, seed: 7, lumps: 0.3f, detail: 1).Scaled(1.25f, 0.3f, 0.8f).At(0, 0.92f, 0.08f)
            .Painted(Palette.Coral, Palette.Mango).Glowing(0.8f),
        Box(1.2f, 0.95f, 0.34f, bevel: 0.05f).At(0, 1.37f, -0.34f).Painted(Palette.Stone).Mottled(0.06f, seed: 5),
        Box(1.36f, 0.12f, 0.5f, bevel: 0.03f).At(0, 1.88f, -0.28f).Painted(Palette.PaleStone),
        Box(0.5f, 0.2f, 0.4f, bevel: 0.03f).At(0, 2.04f, -0.32f).Painted(Palette.Stone.Shaded(0.9f)),
        Box(0.58f, 0.04f, 0.48f).At(0, 2.15f, -0.32f).Painted(Palette.Slate))
        .DarkFoot(0.3f));

    static readonly Model Anvil = new("Anvil", () => Group(
        Cylinder(0.3f, 0.52f, 9, bevel: 0.03f).Painted(Palette.Wood, Palette.PaleWood),
        Box(0.34f, 0.08f, 0.26f, bevel: 0.02f).At(0, 0.56f, 0).Painted(Palette.Slate),
        Box(0.18f, 0.12f, 0.14f).At(0, 0.66f, 0).Painted(Palette.Slate),
        Box(0.48f, 0.1f, 0.22f, bevel: 0.02f).At(-0.04f, 0.77f, 0).Painted(Palette.Slate.Shaded(1.15f)),
        Cone(0.1f, 0.28f, 6, top: 0.012f).Pointing(Vector3.UnitX).At(0.2f, 0.77f, 0).Painted(Palette.Slate.Shaded(1.15f)),
        // The hammer: a handle laid across the face and its head off the near edge.
        Box(0.035f, 0.035f, 0.34f).At(-0.1f, 0.84f, 0.06f).Painted(Palette.PaleWood),
        Box(0.07f, 0.07f, 0.13f).At(-0.1f, 0.86f, 0.24f).Turned(yaw: 90).Painted(Palette.Ink.Shaded(1.6f)))
        .DarkFoot(0.15f));

    static readonly Model Flame = new("Forge Flame", () => Fires.Tongues(0.13f, 0.38f).Swaying(0.04f)) { FarDistance = 30 };

    public static Template Template { get; } = new("Forge", () =>
    {
        var flicker = new PointLightFlickerScript { intensityTarget = 1.4f, flickerDuration = new MinMax(0.12f, 0.45f) };
        // Its hood and chimney stand higher than a player's eye: a player just behind it fades it, and the camera
        // looks through it as through a house, instead of rising over the hood to look down on their hair.
        return Fading.Whole(Hearth.Still().Named("Forge").With(
            new Node("Flame").At(0, 0.92f, 0.08f).With(Flame.Moving()),
            new Node("Light").At(0, 1.4f, 0.5f).With(new PointLight(Firelight, range: 6, intensity: 0.8f), flicker),
            Anvil.Still().At(1.25f, 0, 0.35f).Turned(-20),
            Solid.Block(new Vector3(1.3f, 2.2f, 1.0f), new Vector3(0, 1.1f, 0)),
            Solid.Block(new Vector3(0.62f, 0.9f, 0.62f), new Vector3(1.25f, 0.45f, 0.35f))));
    });
}
