namespace Lumora.Engine.Particles;

/// <summary>Where particles are born around their emitter's node, and which way they set off.</summary>
public sealed class EmitterShape
{
    readonly Func<Random, (Vector3 Place, Vector3 Direction)> _draw;

    EmitterShape(Func<Random, (Vector3, Vector3)> draw) => _draw = draw;

    /// <summary>Within a ball, flying outward.</summary>
    public static EmitterShape Sphere(float radius) => new(random =>
    {
        var direction = random.Direction();
        return (direction * radius * MathF.Cbrt(random.NextSingle()), direction);
    });

    /// <summary>On a level disc, flying up and at most <paramref name="angle"/> degrees outward.</summary>
    public static EmitterShape Cone(float angle, float radius = 0) => new(random =>
    {
        var outward = Heading(random);
        var share = MathF.Sqrt(random.NextSingle());
        return (outward * radius * share, outward * Scalar.Sin(angle * share) + Vector3.Up * Scalar.Cos(angle * share));
    });

    /// <summary>On a level circle, flying outward and <paramref name="rise"/> degrees up.</summary>
    public static EmitterShape Ring(float radius, float rise = 0) => new(random =>
    {
        var outward = Heading(random);
        return (outward * radius, outward * Scalar.Cos(rise) + Vector3.Up * Scalar.Sin(rise));
    });

    /// <summary>Within a box, flying up. Rain has a negative speed.</summary>
    public static EmitterShape Box(Vector3 size) => new(random =>
        (size * (new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) - new Vector3(0.5f)),
            Vector3.Up));

    internal (Vector3 Place, Vector3 Direction) Draw(Random random) => _draw(random);

    static Vector3 Heading(Random random) => Quaternion.Euler(0, random.Range(0, 360), 0) * Vector3.Forward;
}
