/*
 * Plays a mint as a chain of timelines moved on by events and timeline signals.
 * IngameMintingStarted begins a run in PlayMintingAnimation, and the start timeline's
 * ChangeToLoopSequence signal moves it to the loop. The job's end, read from MintManager or heard
 * as IngameMintingFinished, leads through PlayFinishAnimation to the success or fail timeline,
 * whose AnimationStopped signal gives the screen back and strikes the gong. The stages share the
 * chosen directors, the outcome and the pooled model on the stand, so they depend on running in
 * this order.
 */
using Lumora.Engine.Animation;
using Lumora.Engine.Cameras;
using Lumora.Engine.Timelines;
using Lumora.Engine.Tweening;
using Lumora.Game.GameCore;
using Lumora.Game.Items;
using Lumora.Game.Players;
using Lumora.Game.UI;
using Lumora.Game.World;

namespace Lumora.Game.Economy;

/// <summary>
/// The minting altar. Using it opens the minting menu; while a mint runs it takes the screen: the item on its stand,
/// a start, a loop while the backend works, then a success or a fail, a gong that the whole room hears and, after a
/// success, a word of congratulation.
/// </summary>
public sealed class InteractableMintBuilding : Interactable
{
    public const string Congratulations =
        "You just minted an NFT item that you can use in-game or sell on the Devere marketplace.\n\nOpen your inventory's NFT tab to find your newly minted item.";

    /// <summary>
    /// Any director may be left empty: without a start the sequence goes straight to the loop, and
    /// without a success or fail it ends at once. One that is present must raise its signal, since
    /// nothing else here moves the sequence on.
    /// </summary>
    public TimelineDirector? startDirectorEpic { get; set; }
    public TimelineDirector? loopDirectorEpic { get; set; }
    public TimelineDirector? successDirectorEpic { get; set; }
    public TimelineDirector? failDirectorEpic { get; set; }
    public TimelineDirector? startDirectorLege { get; set; }
    public TimelineDirector? loopDirectorLege { get; set; }
    public TimelineDirector? successDirectorLege { get; set; }
    public TimelineDirector? failDirectorLege { get; set; }
    public VirtualCamera? startVCam { get; set; }
    public VirtualCamera? loopVCam { get; set; }
    public VirtualCamera? successVCam { get; set; }
    public VirtualCamera? failVCam { get; set; }

    /// <summary>The grade that the sequence fades in; its strength follows <see cref="Weight"/>.</summary>
    public PostProcessVolume? postProcessVolume { get; set; }
    // A light touch: the altar stands in the midday sun, and more than this burns the grass to neon and the sky to white.
    public (float Exposure, float Contrast, float Saturation) volumeGrade { get; set; } = (0.1f, 8, 10);

    public Node? mintableObject { get; set; }
    public Animator? minionAnimator { get; set; }
    public Animator? gongAnimator { get; set; }
    public Node? gongParticle { get; set; }

    /// <summary>The minion and the gong themselves, which swing and ring when the gong is struck.</summary>
    public Node? minion { get; set; }
    public Node? gong { get; set; }

    bool _wasSuccessful;
    readonly float _startValue = 0;
    readonly float _duration = 0.5f;
    TimelineDirector? _startDirector, _loopDirector, _successDirector, _failDirector;
    /// <summary>
    /// The pooled model on the stand, held here until it goes back to the pool; cleared right
    /// after, so that the same instance is not returned twice.
    /// </summary>
    Node? _spawnedObject;
    Action<object?>? _finishedListener;

    /// <summary>Whether the sequence holds the screen, from the start of a mint until its end is played.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>How strong the grade of the volume is, from 0 to 1.</summary>
    public float Weight { get; private set; }

    public override void OnInteract(object? data)
    {
        base.OnInteract(data);
        IngameMintingMenu.Show();
    }

    protected override void OnStart()
    {
        base.OnStart();
        foreach (var camera in new[] { startVCam, loopVCam, successVCam, failVCam })
            Switch(camera, false);
        if (mintableObject != null)
            mintableObject.Active = false;
        if (gongParticle != null)
            gongParticle.Active = false;
        SetWeight(0);
        if (postProcessVolume != null)
            postProcessVolume.Enabled = false;
        // Every director gets all four handlers, whichever stage it plays. Distinct keeps a
        // director that fills two slots from having each handler registered twice.
        foreach (var director in Directors())
        {
            director.OnSignal("ChangeToLoopSequence", ChangeToLoopSequence);
            director.OnSignal("AnimationStopped", AnimationStopped);
            director.OnSignal("ShowPostProcessVolume", ShowPostProcessVolume);
            director.OnSignal("HidePostProcessVolume", HidePostProcessVolume);
        }
        EventManager.StartListening(Events.IngameMintingStarted, PlayMintingAnimation);
    }

    protected override void OnDestroy()
    {
        EventManager.StopListening(Events.IngameMintingStarted, PlayMintingAnimation);
        // An altar destroyed during the loop is still waiting for a result, so that listener has
        // to go as well.
        if (_finishedListener != null)
            EventManager.StopListening(Events.IngameMintingFinished, _finishedListener);
        base.OnDestroy();
    }

    IEnumerable<TimelineDirector> Directors() => new[]
    {
        startDirectorEpic, loopDirectorEpic, successDirectorEpic, failDirectorEpic,
        startDirectorLege, loopDirectorLege, successDirectorLege, failDirectorLege,
    }.OfType<TimelineDirector>().Distinct();

    void PlayMintingAnimation(object? payload)
    {
        if (payload is not string guid || !IsAlive)
            return;
        // Must be true before a timeline plays, as AnimationStopped ignores calls while it is
        // false. That method also undoes the UI and action map changes below.
        IsPlaying = true;
        EventManager.TriggerEvent(Events.ToggleUI, false);
        ActionMapChanger.DisableActiveActionMap();

        var item = Find(guid);
        PlaceOnStand(item);
        // Epic, Legendary and Mythical items take the Lege set; other rarities take the Epic set,
        // as does an unknown item, whose null rarity matches none. An Epic item thus plays
        // startDirectorLege.
        var legendary = item?.Rarity is Protocol.Rarity.Epic or Protocol.Rarity.Legendary or Protocol.Rarity.Mythical;
        (_startDirector, _loopDirector, _successDirector, _failDirector) = legendary
            ? (startDirectorLege, loopDirectorLege, successDirectorLege, failDirectorLege)
            : (startDirectorEpic, loopDirectorEpic, successDirectorEpic, failDirectorEpic);

        Bind(_startDirector);
        SetPostProcessing(true);
        Switch(startVCam, true);
        _startDirector?.Play();
        if (_startDirector == null)
            ChangeToLoopSequence();
    }

    /// <summary>The timeline's camera track follows the player's main camera, and its audio track a free effect source.</summary>
    static void Bind(TimelineDirector? director)
    {
        if (director?.Timeline is not { } timeline)
            return;
        var players = PlayerManager.Instance.IfAlive();
        var camera = players?.PlayerMainCamera ?? Camera.Main;
        if (players != null)
            players.PlayerMainCamera ??= camera;
        // The camera track is found by its binding type but the audio track by its name, so
        // renaming "Audio Track" in a timeline leaves it without a source from here.
        if (camera?.Node.Get<CameraBrain>() is { } brain
            && timeline.Tracks.FirstOrDefault(track => track.BindingType == typeof(CameraBrain)) is { } cameras)
            director.Bind(cameras, brain);
        if (AudioManager.Instance.IfAlive() is { } audio
            && timeline.Tracks.FirstOrDefault(track => track.Name == "Audio Track") is { } sounds)
            director.Bind(sounds, audio.GetSfxAudioSource());
    }

    public void ChangeToLoopSequence()
    {
        Switch(loopVCam, true);
        Bind(_loopDirector);
        // Copied to a local because the callback runs a second later, when the field may already
        // hold another mint's director. The start camera stays on for that second, overlapping the
        // loop camera.
        var start = _startDirector;
        After(1, () =>
        {
            start?.Stop();
            Switch(startVCam, false);
        });
        _loopDirector?.Play();

        var minting = MintManager.Instance.IfAlive();
        // The job may have ended while the start timeline played, before a listener for its result
        // existed, so the status is asked first. The 2 second delay outlasts the 1 second
        // hand-over above. A job that MintManager fails itself has no assetId, hence
        // itemBeingMinted for failures.
        if (minting != null && minting.CheckMintingStatus(out var job))
        {
            var succeeded = job!.status == MintData.Succeeded;
            PlayFinishAnimation(succeeded, succeeded ? job.assetId : minting.itemBeingMinted, 2).Forget("Ending the mint");
            return;
        }
        _finishedListener = payload =>
        {
            // Accepts only the shape that MintManager.Announce sends: a list of two, success first
            // and then the item's GUID. Any other payload is ignored and the wait goes on.
            if (payload is List<object> { Count: 2 } result && result[0] is bool succeeded && result[1] is string guid)
                PlayFinishAnimation(succeeded, guid, 0).Forget("Ending the mint");
        };
        EventManager.StartListening(Events.IngameMintingFinished, _finishedListener);
    }

    async Task PlayFinishAnimation(bool succeeded, string assetGuid, float delay)
    {
        // Runs before the first await, so that a second finish event cannot start another ending.
        if (_finishedListener != null)
        {
            EventManager.StopListening(Events.IngameMintingFinished, _finishedListener);
            _finishedListener = null;
        }
        if (delay > 0)
            await Wait.Seconds(delay);
        if (!IsAlive)
            return;

        PlaceOnStand(Find(assetGuid));
        var (camera, director) = succeeded ? (successVCam, _successDirector) : (failVCam, _failDirector);
        Switch(camera, true);
        Bind(director);
        var loop = _loopDirector;
        After(1, () =>
        {
            loop?.Stop();
            Switch(loopVCam, false);
        });
        _wasSuccessful = succeeded;
        director?.Play();
        if (director == null)
            AnimationStopped();
    }

    public void AnimationStopped()
    {
        // Lets the end run once per mint: a repeated signal would strike the gong and show the
        // dialog again.
        if (!IsPlaying)
            return;
        IsPlaying = false;
        EventManager.TriggerEvent(Events.StopInteracting);
        EventManager.TriggerEvent(Events.ToggleUI, true);
        ActionMapChanger.EnableActiveActionMap();

        // SetPostProcessing(false) only clears the camera's flag, so the volume is disabled
        // separately.
        if (postProcessVolume != null)
            postProcessVolume.Enabled = false;
        SetPostProcessing(false);
        Switch(_wasSuccessful ? successVCam : failVCam, false);
        (_wasSuccessful ? _successDirector : _failDirector)?.Stop();

        if (mintableObject != null)
            mintableObject.Active = false;
        PlayGongAnimation();
        SupportClass.ReturnToPool(_spawnedObject);
        _spawnedObject = null;

        if (_wasSuccessful)
            GenericDialogMenu.Show(Congratulations, "Continue", "Congratulations!");
    }

    /// <summary>
    /// Null when there is no catalog or it does not know the GUID; the sequence then runs with an
    /// empty stand.
    /// </summary>
    static Item? Find(string guid) =>
        MasterCatalogManager.Instance is { } catalog && catalog.GetItemAsset(out var item, guid) ? item : null;

    /// <summary>
    /// Returns the earlier model first, so that calling this at the start and again at the end
    /// leaves one model at most. That happens even when there is no stand.
    /// </summary>
    void PlaceOnStand(Item? item)
    {
        SupportClass.ReturnToPool(_spawnedObject);
        _spawnedObject = null;
        if (mintableObject == null)
            return;
        mintableObject.Active = true;
        if (item?.Model3D is { } model)
            _spawnedObject = SupportClass.GetFromPool(model, mintableObject);
    }

    void PlayGongAnimation()
    {
        minionAnimator?.SetTrigger("PlayGong_Trigger");
        // The minion winds up over the wait and swings as the gong sounds.
        minion?.PunchRotation(new Vector3(0, 0, 25), 4.4f, vibrato: 2, elasticity: 0.4f);
        // The wait equals the length of the minion's punch above, so change the two together. The
        // particles show from 4.4 to 4.65 seconds after the call.
        After(4.4f, () =>
        {
            PhotonFusionManager.Instance.IfAlive()?.NetworkPlayer?.RPC_PlayGong();
            gongAnimator?.SetTrigger("PlayGong_Trigger");
            gong?.PunchRotation(new Vector3(12, 0, 0), 1.2f, vibrato: 8);
            if (gongParticle != null)
                gongParticle.Active = true;
            After(0.25f, () =>
            {
                minionAnimator?.ResetTrigger("PlayGong_Trigger");
                gongAnimator?.ResetTrigger("PlayGong_Trigger");
                if (gongParticle != null)
                    gongParticle.Active = false;
            });
        });
    }

    public void ShowPostProcessVolume() => StartRoutine(FadeVolume(1));

    public void HidePostProcessVolume() => StartRoutine(FadeVolume(0));

    IEnumerable<Wait> FadeVolume(float target)
    {
        var elapsed = 0f;
        while (elapsed < _duration)
        {
            elapsed += Engine.Time.Delta;
            // Linear in time: with a target of 1, 0.25 seconds in gives 0 + 1 * 0.25 / 0.5 = 0.5.
            // The last frame can overshoot, as 0.52 seconds gives 1.04, and the clamp holds it at
            // 1.
            SetWeight(Math.Clamp(_startValue + (target - _startValue) * elapsed / _duration, 0, 1));
            yield return Wait.NextFrame;
        }
    }

    /// <summary>
    /// Scales the three grade values together: 0.5 with the default grade gives exposure 0.05,
    /// contrast 4 and saturation 5. The weight is recorded even without a volume.
    /// </summary>
    void SetWeight(float weight)
    {
        Weight = weight;
        if (postProcessVolume == null)
            return;
        postProcessVolume.PostExposure = volumeGrade.Exposure * weight;
        postProcessVolume.Contrast = volumeGrade.Contrast * weight;
        postProcessVolume.Saturation = volumeGrade.Saturation * weight;
    }

    void SetPostProcessing(bool on)
    {
        if ((PlayerManager.Instance.IfAlive()?.PlayerMainCamera ?? Camera.Main) is { } camera)
            camera.PostProcessing = on;
        if (on && postProcessVolume != null)
            postProcessVolume.Enabled = true;
    }

    static void Switch(VirtualCamera? camera, bool on)
    {
        if (camera != null)
            camera.Enabled = on;
    }
}
