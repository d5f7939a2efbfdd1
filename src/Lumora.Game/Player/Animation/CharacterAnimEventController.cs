/*
 * Turns the named events of animation clips into actions on the avatar. The animator raises an
 * event, Handle picks the action by name, and names it does not match go on to Face. Tool use
 * hangs on one shared flag: ToolOn sets it, SetOutAnimation clears it, and the routine that
 * ToolOff starts waits for that before putting the tool away. Effects are borrowed from the object
 * pool and handed back by a second routine once their particles stop.
 */
using Lumora.Engine.Animation;
using Lumora.Engine.Particles;
using Lumora.Game.GameCore;
using Lumora.Game.World;

namespace Lumora.Game.Players;

/// <summary>
/// Hears the calls that the body's clips make, on every copy that plays them: the tool's poses and trail, effects,
/// sounds and faces, the cast of a fishing line, and for the local player's own avatar, taking the controls away.
/// </summary>
public sealed class CharacterAnimEventController : Component
{
    /// <summary>
    /// Seconds between checks in both waiting routines, so a tool or an effect may linger about a
    /// tenth of a second after it is done.
    /// </summary>
    const float ToolPoll = 0.1f;

    /// <summary>
    /// Written by clip events and through InAnimation. While it stays true, a routine started by
    /// ToolOff keeps waiting and the tool stays out.
    /// </summary>
    bool _inAnimation;

    public List<VfxAsset> effectAssets { get; init; } = [];
    public Animator? animator { get; set; }
    public FaceAnimationsController? faceController { get; set; }
    public EquipItemController? equipItemController { get; set; }
    public Node? playerTransform { get; set; }
    public PlayerAvatar? playerAvatar { get; set; }

    /// <summary>Whether a tool use holds the tool in its use pose.</summary>
    public bool InAnimation
    {
        get => _inAnimation;
        set => _inAnimation = value;
    }

    protected override void OnStart()
    {
        // An animator assigned beforehand wins over the one on this node; with neither, no clip
        // event arrives here.
        animator ??= Node.Get<Animator>();
        animator?.EventReached.Listen(WhileAlive, Handle);
    }

    /// <summary>Calls the handler that a clip event names; names that are no concern of this one are passed by.</summary>
    public void Handle(ClipEvent call)
    {
        // The cases with an argument also test its type. A PlayEffect whose argument is not an int
        // falls to the default, where Face has no case for it and does nothing.
        switch (call.Name)
        {
            case "ToolOn" or "StartEquipPause":
                ToolOn();
                break;
            // Puts the tool away at once, whereas ToolOff waits for the flag to clear.
            case "EndEquipPause":
                equipItemController?.DeactivateEquippedItem();
                break;
            case "ToolOff":
                ToolOff();
                break;
            case "SetInAnimation":
                _inAnimation = true;
                break;
            case "SetOutAnimation":
                _inAnimation = false;
                break;
            case "TrailOn":
                equipItemController?.ToggleTrailEffect(true);
                break;
            case "TrailOff":
                equipItemController?.ToggleTrailEffect(false);
                break;
            case "PlayEffect" when call.Argument is int index:
                PlayEffect(index);
                break;
            case "PlaySfx" when call.Argument is string sound:
                PlaySfx(sound);
                break;
            case "TakeControlsAwayStart":
                TakeControlsAwayStart();
                break;
            case "TakeControlsAwayExit":
                TakeControlsAwayExit();
                break;
            case "ResetAnimatorLayer" when call.Argument is int layer:
                ResetAnimatorLayer(layer);
                break;
            case "BobberCastedEvent":
                BobberCastedEvent();
                break;
            default:
                Face(call.Name);
                break;
        }
    }

    public void ToolOn()
    {
        equipItemController?.ActivateEquippedItem();
        _inAnimation = true;
    }

    /// <summary>Puts the tool back once the use is over, however long that takes.</summary>
    public void ToolOff() => StartRoutine(WhenOutOfAnimation());

    public void PlaySfx(string sound)
    {
        // The exception is thrown and caught within this method, so a wrong name in a clip costs
        // one warning and Handle carries on.
        try
        {
            // Only a member's own name will do, not its number or another case.
            if (!Enum.GetNames<AudioManager.Sfx>().Contains(sound) || !Enum.TryParse<AudioManager.Sfx>(sound, out var effect))
                throw new ArgumentException("Invalid enum value", nameof(sound));
            AudioManager.Instance.IfAlive()?.PlaySfx(effect, false, 1);
        }
        catch (ArgumentException error)
        {
            Log.Warning($"A clip of {Node} asks for the sound \"{sound}\": {error.Message}");
        }
    }

    public void PlayEffect(int index)
    {
        // An index outside the list plays nothing. Without a playerTransform, this component's own
        // node serves as the player.
        if (index < 0 || index >= effectAssets.Count || (playerTransform ?? Node) is not { } player)
            return;

        var asset = effectAssets[index];
        if (asset.EffectPrefab is not { } template || ObjectPoolManager.Instance.IfAlive() is not { } pools)
            return;

        var effect = pools.GetObject(template);
        effect.SetParent(asset.ParentToPlayer ? player : null);
        // The offset is turned with the player: after a half turn about the vertical axis, an
        // offset of (0, 1, 2) lands at (0, 1, -2) from the player. The effect's own rotation is
        // reset just below.
        effect.Position = player.Position + player.Rotation * asset.EffectPosition;
        effect.Rotation = Quaternion.Identity;
        if (effect.GetInChildren<ParticleEmitter>() is not { } particles)
            return;

        // The emitter must take no action of its own when it stops, because ReturnWhenDone still
        // has to hand the node back to the pool.
        particles.StopAction = StopAction.None;
        particles.Play();
        StartRoutine(ReturnWhenDone(pools, effect, particles));
    }

    /// <summary>
    /// Other players' avatars play the same clips here, and the event does not say whose it is;
    /// without the test, their animations would raise it too.
    /// </summary>
    public void TakeControlsAwayStart()
    {
        if (IsLocalAvatar)
            EventManager.TriggerEvent(Events.AnimatedStart);
    }

    public void TakeControlsAwayExit()
    {
        if (IsLocalAvatar)
            EventManager.TriggerEvent(Events.AnimatedStop);
    }

    public void ResetAnimatorLayer(int layer)
    {
        if (animator is { } body)
            StartRoutine(PlayerNetworkAnimatorHandler.FadeOut(body, layer));
    }

    public void BobberCastedEvent() => EventManager.TriggerEvent(Events.FishingCasted);

    // A peer may write the local player's id into its own avatar; only the avatar this client steers counts.
    bool IsLocalAvatar => playerAvatar?.IsLocalPlayer == true;

    /// <summary>
    /// Has no default case, so a name unknown here as well is dropped silently.
    /// </summary>
    void Face(string name)
    {
        switch (name)
        {
            case "NeutralFaceEvent":
                faceController?.NeutralExpression();
                break;
            case "HappyFaceEvent":
                faceController?.HappyExpression();
                break;
            case "SadFaceEvent":
                faceController?.SadExpression();
                break;
            case "SurprisedFaceEvent":
                faceController?.SurprisedExpression();
                break;
            case "SleepFaceEvent":
                faceController?.SleepExpression();
                break;
            case "UsePowerFaceEvent":
                faceController?.UsePower();
                break;
        }
    }

    /// <summary>
    /// Tests the flag before the first wait, so a use that is already over puts the tool away
    /// without delay. If a new use sets the flag again between two checks, the routine waits that
    /// one out too.
    /// </summary>
    IEnumerable<Wait> WhenOutOfAnimation()
    {
        while (_inAnimation)
            yield return Wait.Seconds(ToolPoll);
        equipItemController?.DeactivateEquippedItem();
    }

    /// <summary>
    /// Tests that both objects are alive before reading IsPlaying, since either may be destroyed
    /// during a wait; that ends the loop just as finished particles do.
    /// </summary>
    static IEnumerable<Wait> ReturnWhenDone(ObjectPoolManager pools, Node effect, ParticleEmitter particles)
    {
        while (effect.IsAlive && particles.IsAlive && particles.IsPlaying)
            yield return Wait.Seconds(ToolPoll);
        pools.ReturnObject(effect);
    }
}
