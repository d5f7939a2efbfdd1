namespace Lumora.Engine.Graphics;

/// <summary>How a mesh takes the light. Shared between renderers; vary one with <c>with</c>.</summary>
public sealed record Material(string Name)
{
    public static Material Lit { get; } = new("Lit");

    /// <summary>Multiplies the vertex colours. An alpha below 1 makes the mesh see-through.</summary>
    public Color Tint { get; init; } = Color.White;

    public Texture? Texture { get; init; }
    public bool Unlit { get; init; }

    /// <summary>Leaves, sails and flags, which are seen from both sides and so thin that the back is lit as the front is.</summary>
    public bool DoubleSided { get; init; }

    /// <summary>
    /// The tint stands in for the vertex colours, which keep only their lightness: a look laid over objects of any
    /// colour, such as a placing ghost, reads the same on each.
    /// </summary>
    public bool Washed { get; init; }

    /// <summary>
    /// A mark for the player to find, such as open ground laid out for a building: what is see-through before it,
    /// a placing ghost above all, never covers it. Whatever is solid still hides it.
    /// </summary>
    public bool Uncovered { get; init; }

    /// <summary>
    /// In metres: clear up to this far from the eye and fully there at twice it, as mist is, which shows as a band far
    /// off but never veils what stands near whoever is in it. 0 for a surface that the nearness leaves as it is.
    /// </summary>
    public float ClearWithin { get; init; }

    public Blending Blending { get; init; }
}

public enum Blending { Opaque, Alpha, Additive }
