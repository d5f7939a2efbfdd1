namespace Lumora.Engine.Scenes;

public partial class Node
{
    Matrix4x4 _localToWorld;
    Quaternion _worldRotation;
    bool _poseIsStale = true;

    public Vector3 LocalPosition
    {
        get;
        set => SetFinite(ref field, value);
    }

    /// <summary>The zero quaternion, which is what an unset rotation holds, counts as no rotation.</summary>
    public Quaternion LocalRotation
    {
        get;
        set => SetLocal(ref field, value.Normalized);
    } = Quaternion.Identity;

    public Vector3 LocalScale
    {
        get;
        set => SetFinite(ref field, value);
    } = Vector3.One;

    public Vector3 LocalEulerAngles
    {
        get => LocalRotation.EulerAngles;
        set => LocalRotation = Quaternion.Euler(value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = _parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            RefreshPose();
            return _worldRotation;
        }
        set => LocalRotation = _parent == null ? value : Quaternion.Conjugate(_parent.Rotation) * value.Normalized;
    }

    public Vector3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Quaternion.Euler(value);
    }

    /// <summary>The product of the scales up the tree. Exact unless a turned node lies under an uneven scale.</summary>
    public Vector3 WorldScale => LocalScale * (_parent?.WorldScale ?? Vector3.One);

    public Vector3 Forward => Rotation * Vector3.Forward;
    public Vector3 Right => Rotation * Vector3.Right;
    public Vector3 Up => Rotation * Vector3.Up;

    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            RefreshPose();
            return ref _localToWorld;
        }
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) =>
        Matrix4x4.Invert(LocalToWorld, out var inverse) ? Vector3.Transform(world, inverse) : Vector3.Zero;

    /// <summary>Turns the forward axis towards a point, unless the node stands on it.</summary>
    public void LookAt(Vector3 point)
    {
        if (point != Position)
            Rotation = Quaternion.LookRotation(point - Position);
    }

    void SetWorldPose(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        Position = position;
        Rotation = rotation;
        var inherited = _parent?.WorldScale ?? Vector3.One;
        if (inherited.X * inherited.Y * inherited.Z != 0)
            LocalScale = scale / inherited;
    }

    // One bad sum would otherwise spread to everything that follows the node, and never wash out.
    void SetFinite(ref Vector3 local, Vector3 value)
    {
        if (float.IsFinite(Vector3.Sum(value)))
            SetLocal(ref local, value);
        else
            Log.Error($"\"{this}\" cannot take {value} as its position or scale.");
    }

    void SetLocal<T>(ref T local, T value) where T : IEquatable<T>
    {
        if (local.Equals(value))
            return;

        local = value;
        InvalidatePose();
    }

    void InvalidatePose()
    {
        if (_poseIsStale)
            return;

        _poseIsStale = true;
        foreach (var component in _components)
            component.NotifyMoved();
        foreach (var child in _children)
            child.InvalidatePose();
    }

    void RefreshPose()
    {
        if (!_poseIsStale)
            return;

        _poseIsStale = false;
        _worldRotation = LocalRotation;
        _localToWorld = Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation);
        _localToWorld.Translation = LocalPosition;
        if (_parent == null)
            return;

        _localToWorld *= _parent.LocalToWorld;
        _worldRotation = _parent._worldRotation * LocalRotation;
    }
}
