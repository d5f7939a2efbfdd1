using Lumora.Content.Islands;
using Lumora.Content.Showcase;
using Lumora.Content.Townsfolk;
using Lumora.Engine.Animation;
using Lumora.Engine.Cameras;
using Lumora.Game.Quests;

namespace Lumora.Content.Quests;

/// <summary>
/// The first arrival's cut scene as it stands on the home island: its cameras, the guide, the guide's path and what
/// the guide says. It is laid out once around where the player wakes, and turned and moved onto each island as its
/// land comes, so that the player wakes at the arrival point with the guide inland of them, on that island's ground.
/// </summary>
public static class IntroRig
{
    /// <summary>Over the player's own follow camera while the intro runs.</summary>
    const int CutPriority = 30;

    /// <param name="Wake">Where the player wakes, on the ground.</param>
    /// <param name="Start">Where the guide stands to greet them.</param>
    /// <param name="Turn">Where the guide turns on the way off.</param>
    /// <param name="End">Where the guide stops.</param>
    public sealed record Places(Vector3 Wake, Vector3 Start, Vector3 Turn, Vector3 End, Vector3 Dock);

    /// <summary>The places as the intro was laid out, on the cove, whose dock lies east of where the player wakes.</summary>
    public static Places Cove { get; } = new(
        Wake: new(-7.5f, 0, 3.6f), Start: new(-4.6f, 0, 3.9f), Turn: new(3.4f, 0, 8.2f), End: new(5.2f, 0, 10.2f),
        Dock: new(2.6f, 0.62f, 3));

    /// <summary>The intro on the home island, placed by the island's arrival point once its land is in.</summary>
    public static Node OnIsland()
    {
        var rig = new Rig();
        var ground = new Ground(CoveGround.Land.HeightAt);
        var arrival = new ByTheArrival(rig, ground);
        var node = rig.Build(ground.HeightAt, arrival.IsPlaced).With(arrival);
        rig.Place(Cove, ground.HeightAt, Quaternion.Identity);
        rig.WaitUnderTheSky();
        return node;
    }

    /// <summary>
    /// The cove's places turned about where the player wakes, so that they face the way the player faces here, and
    /// moved there; <paramref name="turn"/> is that turn, for the cameras' offsets.
    /// </summary>
    public static Places Around(Vector3 wake, float facing, out Quaternion turn)
    {
        var authored = (Cove.Start - Cove.Wake).Level.Yaw;
        var by = Quaternion.Euler(0, facing - authored, 0);
        Vector3 Moved(Vector3 point) => wake + by * (point - Cove.Wake).Level;
        turn = by;
        return new(wake, Moved(Cove.Start), Moved(Cove.Turn), Moved(Cove.End), Moved(Cove.Dock));
    }

    /// <summary>
    /// The side of the way up that the greeting's shots stand on: 1 for the side they were laid out on, -1 for the
    /// other when more of what stands on the island's grid, a tree or a boulder, comes between them and the two there.
    /// A trunk by the landing filled the whole view of the greeting and hid the player behind it.
    /// </summary>
    public static float SideFor(Places at, Quaternion turn, IReadOnlyList<Vector3> standing)
    {
        int InTheWay(float side) => GreetingShots(at, turn, side).Sum(shot => standing.Count(thing =>
            DistanceToSegment(thing.Level, shot.From.Level, shot.To.Level) < InTheWayReach));
        return InTheWay(-1) < InTheWay(1) ? -1 : 1;
    }

    // A leaning trunk or a crown reaches this far from the cell that it stands on.
    const float InTheWayReach = 2;

    // Where the shots of the greeting stand, in the frame of the way up as it was laid out: the first watches the
    // guide, the second the two of them.
    static readonly Vector3 SecondFromStart = new(-2.5f, 2.4f, -5.5f);
    static readonly Vector3 ThirdFromWake = new(1.2f, 1.9f, -5.4f);

    static Vector3 On(float side, Vector3 offset) => offset with { Z = offset.Z * side };

    static IEnumerable<(Vector3 From, Vector3 To)> GreetingShots(Places at, Quaternion turn, float side)
    {
        var between = Vector3.Lerp(at.Wake, at.Start, 0.5f);
        yield return (at.Start + turn * On(side, SecondFromStart), at.Start);
        yield return (at.Wake + turn * On(side, ThirdFromWake), between);
    }

    static float DistanceToSegment(Vector3 point, Vector3 from, Vector3 to)
    {
        var along = to - from;
        var share = Math.Clamp(Vector3.Dot(point - from, along) / MathF.Max(along.LengthSquared(), 1e-6f), 0, 1);
        return Vector3.Distance(point, from + along * share);
    }

    /// <summary>The height of the ground that the rig stands on, which changes with each island.</summary>
    sealed class Ground(Func<float, float, float> first)
    {
        public Func<float, float, float> Current { get; set; } = first;

        public float HeightAt(float x, float z) => Current(x, z);
    }

    /// <summary>Places the rig for each island's land, once its arrival point has been set.</summary>
    sealed class ByTheArrival(Rig rig, Ground ground) : Component
    {
        IslandGround? _placedFor;
        IslandArrival? _arrival;

        public bool IsPlaced() => _placedFor != null && _placedFor == IslandShoreline.Current;

        protected override void Update()
        {
            // Kept once found: a search of the whole scene every frame walks thousands of placed objects.
            _arrival = _arrival.IfAlive() ?? SceneDirector.Find<IslandArrival>();
            if (_arrival is not { PlacedFor: { } island } arrival || island == _placedFor)
                return;

            ground.Current = island.Land.HeightAt;
            var places = Around(arrival.Point.Position, arrival.Point.Forward.Yaw, out var turn);
            var standing = island.Layout.TemplateEntries
                .Select(entry => new Vector3(entry.coords.x, 0, entry.coords.z));
            rig.Place(places with { Dock = places.Dock with { Y = island.Land.HeightAt(places.Dock.X, places.Dock.Z) } },
                ground.HeightAt, turn, SideFor(places, turn, [.. standing]));
            _placedFor = island;
        }
    }

    sealed class Rig
    {
        Node _guide = null!, _overPlayer = null!, _first = null!, _second = null!, _third = null!, _fourth = null!;
        Node _fifthView = null!, _dockDefault = null!, _dockIntro = null!, _startPose = null!, _turnPose = null!;
        Node _endPose = null!, _guideFace = null!, _betweenThem = null!;
        CinemachineCameraFollow _mover = null!, _follower = null!;

        public Node Build(Func<float, float, float> groundHeight, Func<bool> isPlaced)
        {
            // Once the intro is over the guide stays by the landing, to be spoken to, until they move on to the
            // port town; the state controller asks the backend whether they have.
            _guide = Guide.Template.Build().Named("Dodiz").Inactive();
            _guide.With(new KeepOnGround(groundHeight));
            PortVerodTownsfolk.Speaking(_guide, new InteractableNpcScript { NpcType = NPCType.Dodiz });
            _guideFace = new Node("Face").At(0, 1.05f, 0);
            _guide.Add(_guideFace);
            _overPlayer = new Node("Over the player");

            // The first shot drifts down from over the dock to the waking player; the others watch the guide.
            _first = Shot("Camera 1");
            _mover = new CinemachineCameraFollow
            {
                targetTransform = _overPlayer,
                cameraIndex = CinemachineCameraFollow.VirtualCamera.Camera1,
            };
            _first.Add(_mover);
            _second = Shot("Camera 2", lookAt: _guideFace);
            _betweenThem = new Node("Between the two");
            _third = Shot("Camera 3", lookAt: _betweenThem);
            _follower = new CinemachineCameraFollow
            {
                targetTransform = _guide,
                cameraIndex = CinemachineCameraFollow.VirtualCamera.Camera4,
            };
            _fourth = Shot("Camera 4", lookAt: _guideFace).With(_follower);
            _fifthView = Shot("Camera 5 view");
            var fifth = new Node("Camera 5").With(_fifthView);

            var dockCamera = new Node("Dock camera");
            _dockDefault = new Node("Dock camera: default");
            _dockIntro = new Node("Dock camera: intro");
            _startPose = new Node("Guide: start");
            _turnPose = new Node("Guide: turn");
            _endPose = new Node("Guide: end");

            var controller = new IntroCutSceneController
            {
                cutsceneDodiz = _guide,
                virtualCamera1 = _first.Inactive(),
                virtualCamera2 = _second.Inactive(),
                virtualCamera3 = _third.Inactive(),
                virtualCamera4 = _fourth.Inactive(),
                virtualCamera5Parent = fifth.Inactive(),
                dockCamera = dockCamera,
                dodizAnimator = _guide.Require<Animator>(),
                dodizStartTransform = _startPose,
                secondTurnTransform = _turnPose,
                dodizEndTransform = _endPose,
                dockCameraDefaultTransform = _dockDefault,
                dockCameraIntroTransform = _dockIntro,
                conversation1 = IntroConversation.Welcome,
                cinemachineCameraFollow = _mover,
                isPlaced = isPlaced,
            };
            return new Node("Intro").With(controller, new NPCStateController { dodiz = _guide }).With(
                _guide, _overPlayer, _betweenThem, _first, _second, _third, _fourth, fifth, dockCamera, _dockDefault, _dockIntro,
                _startPose, _turnPose, _endPose);
        }

        /// <summary>
        /// Stands the rig at some places; the cameras keep their offsets, turned by <paramref name="turn"/>, with the
        /// greeting's shots on the given <paramref name="side"/> of the way up.
        /// </summary>
        public void Place(Places at, Func<float, float, float> groundHeight, Quaternion turn, float side = 1)
        {
            Vector3 Ground(Vector3 point) => point with { Y = groundHeight(point.X, point.Z) };
            var (wake, start, turnPoint, end) = (Ground(at.Wake), Ground(at.Start), Ground(at.Turn), Ground(at.End));
            var dock = at.Dock;

            _overPlayer.Position = wake + Vector3.Up * 3.1f;
            _guide.Position = start;
            // From high over the landing behind the player down to their shoulder, looking inland past them: the
            // welcome board and the chart stand ahead on either side, so neither comes between the camera and them.
            Pose(_first, wake + turn * new Vector3(-9, 7, 3), wake + turn * new Vector3(5, 0, 0));
            _mover.offset = turn * new Vector3(5.2f, -4.4f, -0.8f);
            Pose(_second, start + turn * On(side, SecondFromStart), _guideFace.Position);
            // In front of the two and a step back, so that both faces show and the player's name tag stays small
            // and high, clear of the dialogue along the bottom; the guide greets half turned to it.
            var third = wake + turn * On(side, ThirdFromWake);
            _betweenThem.Position = Vector3.Lerp(wake, start, 0.5f) + Vector3.Up * 1.1f;
            Pose(_third, third, _guideFace.Position);
            Pose(_fourth, start + turn * new Vector3(0, 1.6f, -4), _guideFace.Position);
            // The shot that follows the guide up the rise keeps its side: the guide walks off past the welcome board,
            // which would stand between them and it from the other.
            _follower.offset = turn * new Vector3(0, 0, -4);
            Pose(_fifthView, wake + turn * new Vector3(-9, 7, -10), wake);
            Pose(_dockDefault, dock + turn * new Vector3(-6, 3, -9), dock);
            Pose(_dockIntro, dock + turn * new Vector3(-3, 6, -7), wake);
            Pose(_startPose, start, Vector3.Lerp(wake, Ground(third), 0.35f));
            Pose(_turnPose, turnPoint, end);
            Pose(_endPose, end, end + (end - turnPoint));
            // The intro walks the guide from the start; otherwise they wait where its walk ends.
            if (!IntroCutSceneController.IsPlaying)
                (_guide.Position, _guide.Rotation) = (_endPose.Position, _endPose.Rotation);
        }

        /// <summary>
        /// Turns the first camera up to the sky where it stands, for the moment before the island's land has come: it
        /// is live from the start, and would otherwise show the bare sea with the signs standing on it.
        /// </summary>
        public void WaitUnderTheSky() =>
            _first.Rotation = Quaternion.LookRotation(_first.Forward.Level.Normalized + Vector3.Up * 0.9f);

        static Node Shot(string name, Node? lookAt = null) =>
            new Node(name).With(new VirtualCamera { Priority = CutPriority, LookAt = lookAt });

        static void Pose(Node node, Vector3 from, Vector3 towards) =>
            (node.Position, node.Rotation) = (from, Quaternion.LookRotation(towards - from));
    }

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
