namespace Lumora.Game.Players;

/// <summary>
/// The geometry of one outfit piece: a mesh on each joint of the rig that it covers, and up to two blend shapes,
/// the same joints shaped another way. Built on first use, which may be ahead on another thread.
/// </summary>
public sealed class PieceMesh(
    string name, Func<IReadOnlyDictionary<string, Mesh>> build,
    params Func<IReadOnlyDictionary<string, Mesh>>[] blendShapes)
{
    readonly Lazy<IReadOnlyDictionary<string, Mesh>> _joints = new(build);
    readonly Lazy<IReadOnlyDictionary<string, Mesh>>[] _blendShapes = [.. blendShapes.Select(shape => new Lazy<IReadOnlyDictionary<string, Mesh>>(shape))];

    public string Name => name;

    /// <summary>The mesh of each joint, by the joint's name.</summary>
    public IReadOnlyDictionary<string, Mesh> Joints => _joints.Value;

    public int BlendShapeCount => _blendShapes.Length;

    /// <summary>The joints as a blend shape at full weight has them; a joint that it leaves out stays as it is.</summary>
    public IReadOnlyDictionary<string, Mesh> BlendShape(int index) => _blendShapes[index].Value;

    public override string ToString() => name;
}
