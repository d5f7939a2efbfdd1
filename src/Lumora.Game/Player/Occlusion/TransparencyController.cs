using Lumora.Engine.Hosting;
using Lumora.Engine.Physics;
using Lumora.Game.GameCore;

namespace Lumora.Game.Players;

/// <summary>Ten times a second, fades what stands between the camera and the local player.</summary>
public sealed class TransparencyController : Component
{
    public const int MaxRetryCount = 5;

    /// <summary>The camera keeps this much of its view to itself before anything counts as in the way.</summary>
    const float NearRoom = 5;

    const float LookupInterval = 0.5f;

    /// <summary>
    /// How near the camera something that stands off the line to the player still fades: a crown of leaves or a trunk
    /// that close fills a third of the screen or more, wherever it stands in the view.
    /// </summary>
    const float NearCover = 5;

    /// <summary>Where the rays beside the middle one cross the view, as shares of its half width and height.</summary>
    static readonly Vector2[] AcrossTheView =
    [
        new(-0.6f, 0.5f), new(0, 0.5f), new(0.6f, 0.5f),
        new(-0.6f, 0), new(0.6f, 0),
        new(-0.6f, -0.5f), new(0, -0.5f), new(0.6f, -0.5f),
    ];

    /// <summary>
    /// A roof or an awning over the player hides them however near to them it stands: what the way from above their
    /// head back to the camera meets within this reach of them, measured along the ground, fades as well.
    /// </summary>
    const float OverheadReach = 2.5f;

    const float HeadHeight = 1.9f;

    readonly List<Vector3> _aside = [];
    readonly List<RayHit> _overhead = [];
    readonly List<RayHit> _overheadHits = [];

    readonly FadeSelection _selection = new();

    public Vector3 targetPositionOffset = new(0, 1, 0);
    Node? _cameraTransform;
    Node? _playerTransform;
    float _timer;
    readonly float _timeInterval = 0.1f;
    bool _cameraInitialized;
    bool _playerInitialized;
    int _cameraRetryCount;
    int _playerRetryCount;

    public IReadOnlyList<FadingObject> FadedObjects => _selection.Faded;

    public void Initialize(object? payload)
    {
        (_cameraRetryCount, _playerRetryCount) = (MaxRetryCount, MaxRetryCount);
        Repeat(GetMainCameraPosition);
        Repeat(GetPlayerTransform);
    }

    /// <returns>Whether to look again.</returns>
    public bool GetMainCameraPosition()
    {
        _cameraTransform = Camera.Main?.Node;
        _cameraInitialized = _cameraTransform != null;
        return KeepLooking(_cameraInitialized, ref _cameraRetryCount, "Failed to initialize camera transform.");
    }

    public bool GetPlayerTransform()
    {
        _playerTransform = CharacterManager.Instance.IfAlive()?.GetPlayerCharacterTransform().IfAlive();
        _playerInitialized = _playerTransform != null;
        return KeepLooking(_playerInitialized, ref _playerRetryCount, "Failed to initialize player transform.");
    }

    public void CheckForBlockingObstacle()
    {
        if (!_playerTransform.Exists())
        {
            _playerTransform = CharacterManager.Instance.IfAlive()?.GetPlayerCharacterTransform().IfAlive();
            if (_playerTransform == null)
                return;
        }
        if (!_cameraTransform.Exists())
            return;

        var (from, player) = (_cameraTransform.Position, _playerTransform.Position);
        var length = Vector3.Distance(from, player) - NearRoom;
        _selection.Cast(from, player + targetPositionOffset, length, AsideRays(), MathF.Min(length, NearCover),
            Overhead(player, from));
    }

    List<RayHit> Overhead(Vector3 player, Vector3 camera)
    {
        _overhead.Clear();
        var head = player + new Vector3(0, HeadHeight, 0);
        // Pressed in close behind the head, the camera may stand under the same roof as the player, which then shuts in
        // the top of the view: the way up from the camera meets it.
        var (ray, span) = camera.Y > head.Y
            ? (new Ray(head, camera - head), MathF.Min(NearRoom, Vector3.Distance(head, camera)))
            : (new Ray(camera, Vector3.Up), NearRoom);
        foreach (var hit in Colliders.RaycastAll(ray, span, into: _overheadHits))
        {
            if (Vector2.Distance(new(hit.Point.X, hit.Point.Z), new(player.X, player.Z)) <= OverheadReach)
                _overhead.Add(hit);
        }
        return _overhead;
    }

    /// <summary>The directions from the camera through points spread across its view.</summary>
    List<Vector3> AsideRays()
    {
        _aside.Clear();
        if (_cameraTransform?.Get<Camera>() is not { } camera)
            return _aside;

        var screen = Host.Current.ScreenSize;
        var up = MathF.Tan(camera.FieldOfView * MathF.PI / 360);
        var across = up * (screen.Y > 0 ? screen.X / screen.Y : 16f / 9);
        var turn = camera.Node.Rotation;
        foreach (var point in AcrossTheView)
            _aside.Add(turn * Vector3.Normalize(new Vector3(point.X * across, point.Y * up, 1)));
        return _aside;
    }

    protected override void OnCreate() => EventManager.StartListening(Events.PhotonFusionPlayerSpawned, Initialize);

    protected override void FixedUpdate()
    {
        if (!_cameraInitialized || !_playerInitialized)
            return;

        _timer += Time.Delta;
        if (_timer < _timeInterval)
            return;

        CheckForBlockingObstacle();
        _timer = 0;
    }

    protected override void OnDisable() => EventManager.StopListening(Events.PhotonFusionPlayerSpawned, Initialize);

    protected override void OnDestroy() => EventManager.StopListening(Events.PhotonFusionPlayerSpawned, Initialize);

    void Repeat(Func<bool> lookup)
    {
        if (!lookup())
            return;

        Routine? repeating = null;
        repeating = Every(LookupInterval, () =>
        {
            if (!lookup())
                repeating!.Stop();
        });
    }

    static bool KeepLooking(bool found, ref int retriesLeft, string failure)
    {
        if (found)
            return false;
        if (--retriesLeft > 0)
            return true;

        Log.Error(failure);
        return false;
    }
}
