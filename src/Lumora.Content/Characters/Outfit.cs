using Lumora.Content.Modelling;

namespace Lumora.Content.Characters;

/// <summary>At most one piece for each slot, merged into one mesh a joint that all who wear the outfit share.</summary>
public sealed class Outfit(params Piece[] pieces)
{
    const float FarDistance = 16;

    readonly Lock _making = new();

    /// <summary>Made on first use, which may be ahead on another thread; whoever needs them meanwhile waits.</summary>
    internal Dictionary<string, Mesh> Meshes
    {
        get
        {
            lock (_making)
            {
                return field ??= pieces.SelectMany(piece => piece.Parts)
                    .GroupBy(part => part.Joint, part => part.Shape)
                    .ToDictionary(joint => joint.Key, joint =>
                        Shapes.Group(joint).At(-Rig.PlaceOf(joint.Key)).ToMesh(joint.Key, FarDistance));
            }
        }
    }

    /// <summary>This outfit with another piece in that piece's slot.</summary>
    public Outfit With(Piece piece) => new([.. pieces.Where(worn => worn.Slot != piece.Slot), piece]);

    /// <summary>Puts it on a model that holds a <see cref="Rig"/>, in place of whatever that wore.</summary>
    public void Dress(Node model)
    {
        var painted = Rig.From(Rig.Face);
        foreach (var name in Rig.Names)
        {
            var joint = model.FindDescendant(name)
                ?? throw new ArgumentException($"\"{model}\" has no joint \"{name}\".");
            if (joint.Get<MeshRenderer>() is { } renderer)
                renderer.Mesh = Meshes.GetValueOrDefault(name);
            else if (Meshes.TryGetValue(name, out var mesh))
                joint.Add(new MeshRenderer(mesh) { CastsShadow = !painted.Contains(name) });
        }
    }
}
