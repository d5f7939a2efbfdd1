using Lumora.Engine.Text;

namespace Lumora.Engine.Painting;

/// <summary>The first picture and the first text each take a while to load. This has other cores do it early.</summary>
public static class PaintWarmUp
{
    const string Sample = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8" stroke="#888888" stroke-linecap="round">
          <g transform="rotate(9)"><path d="M1 1Q2 3 4 1A2 2 0 0 1 6 6Z"/><circle r="2"/><rect width="3" height="3"/></g>
        </svg>
        """;

    /// <summary>Nothing waits for it: what fails here fails again, and is reported, where it is needed.</summary>
    public static void Start()
    {
        Task.Run(() => new VectorImage("Warm-up", Sample).Rasterise(8, 8));
        Task.Run(() => Array.ConvertAll(Enum.GetValues<FontWeight>(), Typeface.Of));
    }
}
