using Lumora.Engine.Hosting;

namespace Lumora.Engine.Graphics;

/// <summary>A picture that a camera draws every frame while it is enabled: see <see cref="Camera.Target"/>.</summary>
public sealed class RenderTexture(string name, int width, int height) : Texture(name, width, height)
{
    /// <summary>Draws it now and copies its pixels. With no window they are all clear.</summary>
    public Bitmap Read() => Host.Current.ReadTexture(this);
}
