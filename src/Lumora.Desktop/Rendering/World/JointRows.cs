namespace Lumora.Desktop.Rendering;

/// <summary>
/// The poses of a jointed renderer's joints as its shaders read them, three rows a joint. A joint that is not active
/// has rows of zeros, which fold its corners into one point, so that they show nothing.
/// </summary>
sealed class JointRows
{
    readonly Vector4[] _rows = new Vector4[3 * MeshRenderer.MostJoints];

    /// <summary>Rows of the form the shader takes for one pose, each a sum of the pose's rows by these weights.</summary>
    /// <param name="hidden">Joints, one bit each by number, to fold away as if they were not active.</param>
    public ReadOnlySpan<Vector4> Of(MeshRenderer renderer, Vector4 first, Vector4 second, Vector4 third, uint hidden = 0)
    {
        var joints = renderer.Joints!;
        for (var joint = 0; joint < joints.Count; joint++)
        {
            var node = joints[joint];
            var shown = (hidden & 1u << joint) == 0 && renderer.Shows(joint);
            var pose = shown ? Matrix4x4.Transpose(node.LocalToWorld) : default;
            _rows[3 * joint] = Vector4.Transform(first, pose);
            _rows[3 * joint + 1] = Vector4.Transform(second, pose);
            _rows[3 * joint + 2] = Vector4.Transform(third, pose);
        }
        return _rows.AsSpan(0, 3 * joints.Count);
    }

    /// <summary>The symbols that build a shader's jointed variant.</summary>
    public static string[] Symbols => ["JOINTED", $"MOST_JOINTS {MeshRenderer.MostJoints}"];
}
