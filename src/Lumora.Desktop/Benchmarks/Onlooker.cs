using Lumora.Content.Players;
using Lumora.Engine.Cameras;

namespace Lumora.Desktop.Benchmarks;

/// <summary>
/// A follow camera on the rings of the player's own, for a place opened alone: it has no player of this client's, and
/// its camera would look on from wherever it was left.
/// </summary>
static class Onlooker
{
    /// <summary>Follows <paramref name="subject"/> from behind, looking the way <paramref name="facing"/> turns.</summary>
    public static void Follow(Node subject, Quaternion facing)
    {
        var player = PlayerCameraRig.Template.Prototype.GetInChildren<OrbitCamera>(includeInactive: true)!;
        var forward = Vector3.Transform(Vector3.UnitZ, facing);
        SceneDirector.Active.Add(new Node("Onlooker's Camera").With(new OrbitCamera
        {
            Priority = player.Priority,
            Follow = subject,
            LookAt = subject,
            Bottom = player.Bottom,
            Middle = player.Middle,
            Top = player.Top,
            Vertical = player.Vertical,
            Horizontal = MathF.Atan2(forward.X, forward.Z) * Scalar.RadiansToDegrees,
            FieldOfView = player.FieldOfView,
            LensShift = player.LensShift,
        }));
    }
}
