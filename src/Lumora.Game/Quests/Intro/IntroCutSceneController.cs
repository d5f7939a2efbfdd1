using Lumora.Engine.Animation;
using Lumora.Engine.Audio;
using Lumora.Engine.Tweening;
using Lumora.Game.Backend;
using Lumora.Game.GameCore;
using Lumora.Protocol;

namespace Lumora.Game.Quests;

/// <summary>
/// The first arrival, played once per player: cameras over the dock, the avatar waking, the guide greeting them and
/// walking off while the player takes over. It counts as seen from the moment it starts.
/// </summary>
public sealed class IntroCutSceneController : Component
{
    /// <summary>When, in the walk, the player gets their controls back: the guide is still on the way.</summary>
    public const float ControlReturnsIntoWalk = 4;

    static readonly LayerMask HiddenDuringIntro = GameLayers.UI | GameLayers.Interactable;

    Camera? _mainCamera;
    float _musicVolume;
    LayerMask _defaultMask;
    bool _begun;
    bool _ducked;

    public Node cutsceneDodiz { get; init; } = null!;
    public Node virtualCamera1 { get; init; } = null!;
    public Node virtualCamera2 { get; init; } = null!;
    public Node virtualCamera3 { get; init; } = null!;
    public Node virtualCamera4 { get; init; } = null!;
    public Node virtualCamera5Parent { get; init; } = null!;
    public Node dockCamera { get; init; } = null!;
    public Animator dodizAnimator { get; init; } = null!;
    public Node dodizStartTransform { get; init; } = null!;
    public Node? elevatedTransform { get; init; }
    public Node secondTurnTransform { get; init; } = null!;
    public Node dodizEndTransform { get; init; } = null!;
    public Node dockCameraDefaultTransform { get; init; } = null!;
    public Node dockCameraIntroTransform { get; init; } = null!;
    public Conversation conversation1 { get; init; } = null!;
    public CinemachineCameraFollow cinemachineCameraFollow { get; init; } = null!;

    /// <summary>
    /// Whether the cameras, the guide and the path stand where this arrival is; the scenes wait for it, since the
    /// avatar may start before its land has come.
    /// </summary>
    public Func<bool>? isPlaced { get; init; }

    /// <summary>Whether the intro has the player: from the avatar's start until control comes back.</summary>
    public static bool IsPlaying { get; private set; }

    /// <summary>
    /// Whether a first arrival's intro is still to come or playing: from the island's opening, while the land may still
    /// be on its way, until control comes back. What the game would say by itself meanwhile waits for the welcome.
    /// </summary>
    public static bool IsDue { get; private set; }

    protected override void OnEnable()
    {
        if (SaveManager.Instance.IfAlive()?.LoadData(SaveManager.Keys.IntroCutSceneCompleted, false) != false)
        {
            PlaceAt(dockCamera, dockCameraDefaultTransform);
            virtualCamera1.Active = false;
            return;
        }

        IsDue = true;
        EventManager.TriggerEvent(Events.ToggleUI, false);
        virtualCamera1.Active = true;
        _musicVolume = SaveManager.Instance!.LoadData(SaveManager.Keys.MusicVolume, 0.5f);
        _ducked = true;
        HearMusicAt(0.2f);
        PlaceAt(dockCamera, dockCameraIntroTransform);
        EventManager.StartListening(Events.LocalPlayerStarted, Initialize);
    }

    protected override void OnDisable()
    {
        EventManager.StopListening(Events.LocalPlayerStarted, Initialize);
        IsDue = false;
        if (!_ducked)
            return;

        // Left half-way, as when the player travels on: the music comes back as they set it.
        _ducked = IsPlaying = false;
        HearMusicAt(_musicVolume);
    }

    public void PlayerWakingUp() => EventManager.TriggerEvent(Events.IntroSequence, 1);

    public void PlayerIdle() => EventManager.TriggerEvent(Events.IntroSequence, 2);

    public void DodizIdle()
    {
        dodizAnimator.SetBool("isWalking", false);
        dodizAnimator.CrossFade("Idle_Test", 0.1f);
    }

    public void DodizWaves() => dodizAnimator.CrossFade("Hello", 0.1f);

    public void DodizTalking() => dodizAnimator.CrossFade("Talking", 0.1f);

    public void DodizWalking()
    {
        dodizAnimator.CrossFade("Walking@loop", 0.2f);
        dodizAnimator.SetBool("isWalking", true);
    }

    /// <summary>Counts as seen here, before any of it plays, so that an intro left half-way is not shown again.</summary>
    void Initialize(object? avatar)
    {
        if (_begun)
            return;

        _begun = true;
        SaveManager.Instance.IfAlive()?.SaveData(SaveManager.Keys.IntroCutSceneCompleted, true);
        DataPointManager.SendDataPoint(DataPoint.IntroCutSceneCompleted).Forget("Reporting the intro");
        StartRoutine(Scenes());
    }

    void Begin()
    {
        IsPlaying = true;
        cutsceneDodiz.Active = true;
        PlaceAt(cutsceneDodiz, dodizStartTransform);
        EventManager.TriggerEvent(Events.IntroSequence, 0);

        _mainCamera = Camera.Main;
        if (_mainCamera != null)
        {
            _defaultMask = _mainCamera.CullingMask;
            _mainCamera.CullingMask = _defaultMask.Without(HiddenDuringIntro);
        }
    }

    IEnumerable<Wait> Scenes()
    {
        if (isPlaced is { } placed && !placed())
            yield return Wait.Until(placed);
        Begin();
        cinemachineCameraFollow.StartCamera1Movement();
        PlayerWakingUp();
        DodizIdle();
        yield return Wait.Seconds(7);

        ShowOnly(virtualCamera3);
        After(1, DodizWaves);
        PlayerIdle();
        yield return Wait.Seconds(4);

        // A dialogue that is already open would swallow this one, and the player would never get control back.
        DodizTalking();
        while (NpcDialogMenu.Instance.IfAlive()?.Playing != conversation1)
        {
            if (NpcDialogMenu.ConversationRunning)
                yield return Wait.Until(() => !NpcDialogMenu.ConversationRunning);
            NpcDialogMenu.Show(conversation1, InitializeSequence);
            if (NpcDialogMenu.Instance.IfAlive()?.Playing != conversation1)
                yield return Wait.NextFrame;
        }
    }

    void InitializeSequence()
    {
        ShowOnly(virtualCamera2);
        After(0.5f, DodizWalkSequence);
    }

    void DodizWalkSequence()
    {
        After(ControlReturnsIntoWalk, NewQuickerEnding);
        var guide = cutsceneDodiz;
        var turn = secondTurnTransform;
        guide.TweenSequence()
            .Append(guide.TweenLookAt(Level(turn.Position), 1))
            .Append(guide.TweenPosition(turn.Position, 9).Eased(Ease.Linear))
            .Append(guide.TweenRotation(turn.Rotation, 0.5f))
            .Append(guide.TweenPosition(dodizEndTransform.Position, 2).Eased(Ease.Linear))
            .Append(guide.TweenRotation(dodizEndTransform.Rotation, 0.75f))
            .Delayed(0.5f)
            .OnStart(DodizWalking)
            .OnComplete(() =>
            {
                DodizIdle();
                ShowOnly(null);
            });

        // Turns about the world's up only, whatever the height of the point.
        Vector3 Level(Vector3 point) => new(point.X, guide.Position.Y, point.Z);
    }

    void NewQuickerEnding()
    {
        ShowOnly(null);
        IsPlaying = IsDue = false;
        EventManager.TriggerEvent(Events.IntroSequence, 3);
        EventManager.TriggerEvent(Events.ToggleUI, true);
        if (_mainCamera.Exists())
            _mainCamera.CullingMask = _defaultMask;
        _ducked = false;
        AudioManager.Instance.IfAlive()?.SetMusicVolume(_musicVolume);
    }

    /// <summary>Sets the music's loudness without saving it, so that the player's own volume is never lost.</summary>
    static void HearMusicAt(float volume) =>
        Mixer.Current.SetDecibels(AudioManager.MusicVolumeParameter, AudioManager.ToDecibels(volume));

    void ShowOnly(Node? camera)
    {
        foreach (var each in (Node[])[virtualCamera1, virtualCamera2, virtualCamera3, virtualCamera4, virtualCamera5Parent])
            each.Active = false;
        if (camera != null)
            camera.Active = true;
    }

    static void PlaceAt(Node node, Node pose) => (node.Position, node.Rotation) = (pose.Position, pose.Rotation);
}
