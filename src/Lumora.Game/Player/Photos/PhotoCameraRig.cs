using Lumora.Engine.Cameras;
using Lumora.Engine.Input;
using Lumora.Engine.UI;

namespace Lumora.Game.Players;

/// <summary>
/// What photo mode looks through, made in the character's scene so that it goes with it: the pivot at the character,
/// the orbit camera round it, and the volume that grades the picture.
/// </summary>
public sealed class PhotoCameraRig : Component
{
    // The pivot stands at the chest, so that the middle ring frames the whole figure.
    static readonly Vector3 PivotHeight = new(0, 1.1f, 0);

    public Node photoModeCameraOrbit = null!;
    public OrbitCamera Orbit { get; private set; } = null!;
    public PostProcessVolume Volume { get; private set; } = null!;

    float _facing;
    IAxisProvider? _input;
    bool _dragging;

    /// <summary>The orbit's heading, from in front of the character: 0 looks it in the face.</summary>
    public float Horizontal
    {
        get => Scalar.DeltaAngle(_facing, Orbit.Horizontal);
        set => Orbit.Horizontal = _facing + value;
    }

    public static PhotoCameraRig Build(Node character, IAxisProvider? input)
    {
        var pivot = new Node("Photo Mode Camera Orbit");
        var orbit = new OrbitCamera
        {
            Priority = 1,
            FieldOfView = 40,
            Follow = pivot,
            LookAt = pivot,
            Bottom = new(-0.6f, 2.4f),
            Middle = new(0.4f, 3.4f),
            Top = new(2.8f, 2.6f),
        };
        var volume = new PostProcessVolume { Enabled = false };
        var rig = new PhotoCameraRig { photoModeCameraOrbit = pivot, Orbit = orbit, Volume = volume, _input = input };
        orbit.AxisProvider = new DragOrStick(rig);
        var node = new Node("Photo Mode").With(pivot, new Node("Photo Camera").With(orbit), rig, volume);
        character.Scene!.Add(node);
        return rig;
    }

    // A drag that starts on the picture turns the camera, but a pointer on its way to a slider must not.
    protected override void Update()
    {
        var mouse = Devices.Mouse;
        if (mouse.WasPressed(MouseButton.Left) || mouse.WasPressed(MouseButton.Right))
            _dragging = !Ui.HasPointer;
        else if (!mouse.IsDown(MouseButton.Left) && !mouse.IsDown(MouseButton.Right))
            _dragging = false;
    }

    /// <summary>The look input, but for a mouse that moves without dragging on the picture.</summary>
    sealed class DragOrStick(PhotoCameraRig rig) : IAxisProvider
    {
        public float GetAxisValue(int axis) =>
            rig._input == null || (Devices.Mouse.Delta != Vector2.Zero && !rig._dragging) ? 0 : rig._input.GetAxisValue(axis);
    }

    /// <summary>Moves the pivot to where the character stands, and turns the orbit's zero to its front.</summary>
    public void FollowCharacter(Node character)
    {
        var heading = Horizontal;
        photoModeCameraOrbit.Position = character.Position + PivotHeight;
        var visual = character.FindDescendant(PlayerAvatar.CharacterChild) ?? character;
        _facing = visual.Forward.Yaw + 180;
        Horizontal = heading;
        Orbit.Snap();
    }
}
