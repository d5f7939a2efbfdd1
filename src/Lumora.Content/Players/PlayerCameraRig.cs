using Lumora.Engine.Cameras;
using Lumora.Game.Players;

namespace Lumora.Content.Players;

/// <summary>
/// The local player's follow camera: a free-look rig that the movement controller puts on the player, aimed at its
/// camera point. The root stays on the player; the camera circles it along the world's axes, well over 5 m away.
/// </summary>
public static class PlayerCameraRig
{
    public static Template Template { get; } = new("Player Follow Camera", Build);

    static Node Build()
    {
        var orbit = new OrbitCamera
        {
            Priority = 20,
            Bottom = new(0.3f, 4.8f),
            Middle = new(3.2f, 7.4f),
            Top = new(9.5f, 4.6f),
            Vertical = 0.45f,
            Damping = new(0.35f, 0.8f, 0.35f),
            FieldOfView = 45,
            LensShift = new(0, 0.08f),
            // Walls and trees that fade are looked through, and so are posts, boards and stones; in front of anything
            // else the camera steps, but no nearer than an arm's span from the head before it rises instead, or slides
            // along the wall, or looks through the walls of a house that fades as a whole. A wall right by the player,
            // such as a station's back worked from its front, turns it round to the open side.
            Clearance = new()
            {
                Floor = 0.45f,
                Nearest = 2,
                Slender = 0.8f,
                Eye = 1.4f,
                SeesThrough = collider => collider.Node.Get<FadingObject>() != null,
                LooksThrough = collider => collider.Node.GetInParents<FadingObject>() != null,
            },
            TurnsFromWalls = true,
        };
        return new Node("Player Follow Camera").With(
            new Node("Free Look").With(orbit),
            new CinemachineTouch
            {
                // The zoom reaches the rig through the pivot slider alone, so that the two never disagree.
                cameraOffset = false,
                // A drag across half the screen turns the view round about half a turn, and one down its height
                // takes the camera from level with the head about half way up to overhead.
                mouseSensitivityX = 0.1875f,
                mouseSensitivityY = -0.001f,
                mobileSensitivityX = 0.1875f,
                mobileSensitivityY = -0.001f,
            },
            new PlayerFollowCameraHandler(),
            new CameraPivot());
    }
}
