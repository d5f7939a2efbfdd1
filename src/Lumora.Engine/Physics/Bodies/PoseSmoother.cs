namespace Lumora.Engine.Physics;

/// <summary>A node's local pose after each of the last two fixed steps, and the blend of them that is shown.</summary>
sealed class PoseSmoother
{
    (Vector3 Before, Vector3 Exact, Vector3 Shown) _position;
    (Quaternion Before, Quaternion Exact, Quaternion Shown) _rotation;
    Node? _parent;

    public void Reset(Node node)
    {
        _parent = node.Parent;
        ResetPosition(node);
        ResetRotation(node);
    }

    /// <summary>Makes the move to where the node is now a jump, not a glide.</summary>
    public void ResetPosition(Node node) => _position = (node.LocalPosition, node.LocalPosition, node.LocalPosition);

    /// <summary>Takes the blend back, unless something else has put the node elsewhere since.</summary>
    public void Restore(Node node)
    {
        if (node.LocalPosition == _position.Shown)
            node.LocalPosition = _position.Exact;
        else
            ResetPosition(node);

        if (node.LocalRotation != _rotation.Shown)
            ResetRotation(node);
        else if (node.LocalRotation != _rotation.Exact)
            node.LocalRotation = _rotation.Exact;
    }

    public void Record(Node node)
    {
        // Poses under two different parents cannot be blended.
        if (node.Parent != _parent)
            Reset(node);
        (_position.Before, _position.Exact) = (_position.Exact, node.LocalPosition);
        (_rotation.Before, _rotation.Exact) = (_rotation.Exact, node.LocalRotation);
    }

    public void Show(Node node, float fraction)
    {
        // Put elsewhere since the step, as a copy that a room moves to its owner's pose: it is there now, and the
        // next step starts from there rather than from where physics last left it.
        if (node.LocalPosition != _position.Exact)
            ResetPosition(node);
        if (node.LocalRotation != _rotation.Exact)
            ResetRotation(node);

        if (_position.Before != _position.Exact)
            node.LocalPosition = Vector3.Lerp(_position.Before, _position.Exact, fraction);
        if (_rotation.Before != _rotation.Exact)
            node.LocalRotation = Quaternion.Slerp(_rotation.Before, _rotation.Exact, fraction);
        (_position.Shown, _rotation.Shown) = (node.LocalPosition, node.LocalRotation);
    }

    void ResetRotation(Node node) => _rotation = (node.LocalRotation, node.LocalRotation, node.LocalRotation);
}
