using System.Globalization;

namespace Lumora.Engine.Text;

/// <summary>Where the sprite tag finds its pictures. A sprite that is not found leaves a gap.</summary>
public sealed class SpriteSheet : EngineSystem
{
    public static SpriteSheet Current => GameLoop.Current.Get<SpriteSheet>();

    public Func<int, Texture?>? ByIndex { get; set; }
    public Func<string, Texture?>? ByName { get; set; }

    internal Texture? Find(ReadOnlySpan<char> key) =>
        int.TryParse(key, NumberStyles.None, CultureInfo.InvariantCulture, out var index)
            ? ByIndex?.Invoke(index)
            : ByName?.Invoke(key.ToString());
}
