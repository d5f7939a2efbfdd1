using Lumora.Content.Modelling;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Characters;

/// <summary>What bodies and clothes are cut from. Ends that lie inside other parts are left open.</summary>
static class Tailoring
{
    /// <summary>How deep the trunk is for its width.</summary>
    public const float Depth = 0.82f;

    const int FarSides = 5;

    /// <summary>Hangs from a ball at the origin, which fills the joint however far it bends.</summary>
    public static Shape Limb(float top, float bottom, float length) =>
        Open(Lathe([(bottom, -length), (top, 0), (top * 0.74f, top * 0.68f), (0, top * 0.95f)], sides: 8, crease: 75))
            .WithFar(Pipe(FarSides, (bottom, -length), (top, top * 0.5f), (0, top)));

    /// <summary>A profile from the foot up, with no floor and no lid.</summary>
    public static Shape Pipe(int sides, params (float Radius, float Y)[] profile) =>
        Open(Lathe(profile, sides, crease: 75));

    /// <summary>A rolled hem that rises from the origin, closed underneath.</summary>
    public static Shape Cuff(float radius, float height) =>
        Lathe([(radius, 0), (radius, height)], sides: 8).Puffed(Vector3.Up * height / 2, 0.8f).NearOnly();

    static Shape Open(Shape shape) => shape.Keep((_, normal) => MathF.Abs(normal.Y) < 0.999f);
}
