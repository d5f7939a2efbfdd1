using Lumora.Content.Modelling;
using Lumora.Game;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Activities.Arena;

/// <summary>
/// The portal that a wave steps out of: a ring of old stone set with glowing runes round a swirl of sea light that
/// turns. One unit across, so that the arena's scale of five makes it a gate twice as tall as a player.
/// </summary>
public static class ArenaPortal
{
    const float Radius = 0.45f;

    static readonly Model Frame = new("Portal Frame", () => Group(
        Torus(Radius, 0.07f, sides: 20, tubeSides: 6).Faceted().Jittered(0.008f, 4).Turned(pitch: 90)
            .Painted(Palette.Slate, Palette.Stone),
        Many(8, i => Box(0.07f, 0.05f, 0.05f, bevel: 0.01f).At(0, Radius + 0.045f, 0).Turned(roll: 45 * i))
            .Painted(Palette.Lagoon, Palette.Foam).Glowing(0.9f),
        Many(2, i => Cone(0.1f, 0.16f, sides: 6).At((2 * i - 1) * 0.28f, -Radius - 0.12f, 0)).Painted(Palette.Slate)));

    static readonly Model Swirl = new("Portal Swirl", () => Group(
        Ellipsoid(Radius - 0.05f, Radius - 0.05f, 0.02f, sides: 18).Painted(Palette.DeepSea, Palette.Denim).Glowing(0.5f),
        Ellipsoid(Radius - 0.17f, Radius - 0.17f, 0.026f, sides: 16).Painted(Palette.Lagoon, Palette.Shallows).Glowing(0.8f),
        Torus(Radius - 0.045f, 0.016f, sides: 20, tubeSides: 4).Turned(pitch: 90).Painted(Palette.Lagoon).Glowing(),
        Many(4, i => Ellipsoid(0.045f, 0.17f, 0.032f, sides: 8).At(0, 0.2f, 0).Turned(roll: 28).Turned(roll: 90 * i))
            .Painted(Palette.Foam, Palette.Shallows).Glowing()));

    public static Template Template { get; } = new("Arena Portal", () => new Node("Arena Portal").With(
        Frame.Moving(),
        new Node("Swirl").With(Swirl.Moving(), new Turning())));

    /// <summary>Turns the swirl about the portal's axis, a turn every three seconds.</summary>
    sealed class Turning : Component
    {
        protected override void Update() =>
            Node.LocalRotation = Quaternion.Euler(0, 0, -120 * (float)Time.Now);
    }
}
