namespace Lumora.Engine.Painting;

/// <summary>How much work a batch's pixels need. Each level can also draw all that the ones before it can.</summary>
public enum PaintLevel { Plain, Shapes, Textured }

/// <summary>A run of vertices that one draw call can take: they need no picture but this one.</summary>
public readonly record struct PaintBatch(int Start, int Count, PaintLevel Level, Texture? Texture);
