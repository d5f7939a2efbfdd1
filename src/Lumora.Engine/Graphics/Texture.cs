namespace Lumora.Engine.Graphics;

/// <summary>A picture that materials and the interface can draw.</summary>
public abstract class Texture(string name, int width, int height) : IDisposable
{
    public string Name => name;
    public int Width => width;
    public int Height => height;
    public bool IsDisposed { get; private set; }

    /// <summary>Lets the renderer free its copy. A disposed texture draws nothing.</summary>
    public void Dispose()
    {
        IsDisposed = true;
        GC.SuppressFinalize(this);
    }

    public override string ToString() => name;
}
