using Lumora.Content.Modelling;
using Lumora.Game;
using Lumora.Game.Quests;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Townsfolk;

/// <summary>What the compass shows while held: a brass arrow that floats ahead of the avatar and points the way.</summary>
public static class CompassPointer
{
    static readonly Model Arrow = new("Compass Arrow", () => Group(
        Extrusion([(0, 0.5f), (0.24f, 0.12f), (0.09f, 0.14f), (0.09f, -0.3f), (-0.09f, -0.3f), (-0.09f, 0.14f),
                (-0.24f, 0.12f)], 0.07f, bevel: 0.02f)
            .Turned(pitch: 90).Painted(Palette.Gold, Palette.Mango).Glowing(0.25f),
        Torus(0.1f, 0.025f, sides: 10, tubeSides: 4).At(0, 0, -0.38f).Painted(Palette.Gold)))
    { FarDistance = 40 };

    public static Template Template { get; } = new("Compass", () =>
    {
        var pointer = new Node("Compass Pointer").With(new Spin());
        pointer.Add(Arrow.Moving());
        pointer.Active = false;
        return new Node("Compass").With(new CompassController { compassPointer = pointer }, pointer);
    });

    /// <summary>Rocks the arrow a little about its heading, as a needle settles.</summary>
    sealed class Spin : Component
    {
        protected override void Update()
        {
            if (Node.Children.Count > 0)
                Node.Children[0].LocalRotation = Quaternion.Euler(0, 4 * (float)Math.Sin(Time.Now * 3), 0);
        }
    }
}
