namespace Lumora.Engine.Maths;

/// <summary>The running game's dice, seeded by its host so that a playthrough repeats.</summary>
public static class Chance
{
    public static Random Source => GameLoop.Current.Random;

    /// <summary>From 0 up to 1.</summary>
    public static float Value => Source.NextSingle();

    public static float Range(float min, float max) => Source.Range(min, max);

    /// <summary>From <paramref name="min"/> up to but without <paramref name="max"/>.</summary>
    public static int Range(int min, int max) => max <= min ? min : Source.Next(min, max);

    extension(Random random)
    {
        public float Range(float min, float max) => min + (max - min) * random.NextSingle();

        public T Pick<T>(IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

        public Vector3 Direction()
        {
            var y = random.Range(-1, 1);
            var heading = random.Range(0, 360);
            var level = MathF.Sqrt(1 - y * y);
            return new Vector3(Scalar.Sin(heading) * level, y, Scalar.Cos(heading) * level);
        }
    }
}
