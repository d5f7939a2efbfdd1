using Lumora.Content.Showcase;
using Lumora.Engine.Animation;
using Lumora.Engine.Cameras;
using Lumora.Game.Quests;

namespace Lumora.Content.Quests;

/// <summary>
/// The first arrival's cut scene as it stands on the home island: its cameras, the guide, the guide's path and what
/// the guide says. The island's scene adds it, placed by where the player wakes and where the guide goes.
/// </summary>
public static class IntroRig
{
    /// <summary>Over the player's own camera while the intro runs.</summary>
    const int CutPriority = 20;

    /// <param name="Wake">Where the player wakes, on the ground.</param>
    /// <param name="Start">Where the guide stands to greet them.</param>
    /// <param name="Turn">Where the guide turns on the way off.</param>
    /// <param name="End">Where the guide stops.</param>
    public sealed record Places(Vector3 Wake, Vector3 Start, Vector3 Turn, Vector3 End, Vector3 Dock);

    /// <summary>The places on the cove, whose dock lies east of where the player wakes.</summary>
    public static Places Cove { get; } = new(
        Wake: new(-7.5f, 0, 3.6f), Start: new(-4.6f, 0, 3.9f), Turn: new(3.4f, 0, 8.2f), End: new(5.2f, 0, 10.2f),
        Dock: new(2.6f, 0.62f, 3));

    /// <summary>The intro on the cove, for as long as the home island is the cove.</summary>
    public static Node OnCove() => Build(Cove, CoveGround.Land.HeightAt);

    public static Node Build(Places at, Func<float, float, float> groundHeight)
    {
        Vector3 Ground(Vector3 point) => point with { Y = groundHeight(point.X, point.Z) };
        var (wake, start, turn, end) = (Ground(at.Wake), Ground(at.Start), Ground(at.Turn), Ground(at.End));

        var guide = Guide.Template.Build().Named("Dodiz").Inactive();
        guide.With(new KeepOnGround(groundHeight));
        var guideFace = new Node("Face").At(0, 1.05f, 0);
        guide.Add(guideFace);
        var overPlayer = new Node("Over the player").At(wake + Vector3.Up * 3.1f);

        // The first shot drifts down from over the dock to the waking player; the others watch the guide.
        var first = Shot("Camera 1", from: at.Dock + new Vector3(-1.5f, 5.5f, -7), at: at.Dock);
        var mover = new CinemachineCameraFollow
        {
            targetTransform = overPlayer,
            offset = new(-3.2f, -3.4f, 4.4f),
            cameraIndex = CinemachineCameraFollow.VirtualCamera.Camera1,
        };
        first.Add(mover);
        var second = Shot("Camera 2", from: start + new Vector3(-2.5f, 2.4f, -5.5f), lookAt: guideFace);
        var third = Shot("Camera 3", from: wake + new Vector3(-1.7f, 1.55f, -1.3f), lookAt: guideFace);
        var fourth = Shot("Camera 4", from: start + new Vector3(0, 1.6f, -4), lookAt: guideFace).With(
            new CinemachineCameraFollow
            {
                targetTransform = guide,
                offset = new(0, 0, -4),
                cameraIndex = CinemachineCameraFollow.VirtualCamera.Camera4,
            });
        var fifth = new Node("Camera 5").With(Shot("Camera 5 view", from: wake + new Vector3(-9, 7, -10), at: wake));

        var dockCamera = new Node("Dock camera");
        var dockDefault = Pose("Dock camera: default", at.Dock + new Vector3(-6, 3, -9), at.Dock);
        var dockIntro = Pose("Dock camera: intro", at.Dock + new Vector3(-3, 6, -7), wake);

        var startPose = Pose("Guide: start", start, wake);
        var turnPose = Pose("Guide: turn", turn, end);
        var endPose = Pose("Guide: end", end, end + (end - turn));

        var controller = new IntroCutSceneController
        {
            cutsceneDodiz = guide,
            virtualCamera1 = first.Inactive(),
            virtualCamera2 = second.Inactive(),
            virtualCamera3 = third.Inactive(),
            virtualCamera4 = fourth.Inactive(),
            virtualCamera5Parent = fifth.Inactive(),
            dockCamera = dockCamera,
            dodizAnimator = guide.Require<Animator>(),
            dodizStartTransform = startPose,
            secondTurnTransform = turnPose,
            dodizEndTransform = endPose,
            dockCameraDefaultTransform = dockDefault,
            dockCameraIntroTransform = dockIntro,
            conversation1 = IntroConversation.Welcome,
            cinemachineCameraFollow = mover,
        };
        return new Node("Intro").With(controller).With(
            guide, overPlayer, first, second, third, fourth, fifth, dockCamera, dockDefault, dockIntro,
            startPose, turnPose, endPose);
    }

    static Node Shot(string name, Vector3 from, Vector3? at = null, Node? lookAt = null) =>
        Pose(name, from, at ?? lookAt!.Position).With(new VirtualCamera { Priority = CutPriority, LookAt = lookAt });

    static Node Pose(string name, Vector3 from, Vector3 towards) =>
        new Node(name) { Rotation = Quaternion.LookRotation(towards - from) }.At(from);

    /// <summary>Keeps the guide's feet on the sand as the walk carries them over the rise and fall of the land.</summary>
    sealed class KeepOnGround(Func<float, float, float> groundHeight) : Component
    {
        protected override void LateUpdate()
        {
            var position = Node.Position;
            Node.Position = position with { Y = groundHeight(position.X, position.Z) };
        }
    }
}
