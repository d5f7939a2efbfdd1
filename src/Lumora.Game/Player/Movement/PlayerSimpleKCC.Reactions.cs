/*
 * Lets the rest of the game drive the avatar through the event bus. ListenToEvents registers the
 * listeners that last for a spawn, start handlers such as OnSittingStart add their own stop
 * listener, and OnDisable takes both kinds off. Handlers play animations through the network
 * animator handler and set PlayerMovementMode, which decides whether walking, jumping and using
 * work. The three check methods end emotes, animations and timed locks again. RecomputeModifiers
 * supplies the factors that the speed and jump code multiplies by.
 */
using System.Collections;
using Lumora.Engine.Cameras;
using Lumora.Game.Economy;
using Lumora.Game.GameCore;
using Lumora.Game.Items;
using static Lumora.Game.Players.AnimationSheet;

namespace Lumora.Game.Players;

// What the avatar does when other parts of the game ask on the event bus: seats, rides, crafting, fishing, emotes.
public sealed partial class PlayerSimpleKCC
{
    const float WakeUpDelay = 2.2f;
    const float FireworksDelay = 1;
    static readonly string[] FishingTriggers =
        ["Fishing_Start_Trigger", "Fishing_Fail_Trigger", "Fishing_Catch_Trigger", "Fishing_CatchLong_Trigger", "StopFishing"];

    /// <summary>
    /// Set by PlayAnimation and cleared by EndAnimations. AnimationLockCheck does nothing without
    /// it, so a timed lock has to start its animation through PlayAnimation.
    /// </summary>
    bool _isAnimating;
    float _animationLockTimer;
    /// <summary>
    /// Seconds the current lock lasts, compared with _animationLockTimer, which counts up from
    /// zero.
    /// </summary>
    float _animationLockEndTime;
    bool _isEmoting;
    string _lastEmoteTrigger = "";
    /// <summary>
    /// The way the avatar faces after ExitSeat; used only for a seat with an exit animation.
    /// </summary>
    Quaternion _endRotation;
    /// <summary>
    /// While true, EndAnimations leaves the animator running, and OnSittingStop waits _exitDuration
    /// seconds before it frees the player.
    /// </summary>
    bool _hasExitAnimation;
    float _exitDuration;
    (Events Id, Action<object?> Listener)[] _spawnListeners = [];

    /// <summary>The free-look camera of the owner's rig, whose lens the wardrobe shifts.</summary>
    OrbitCamera? _playerAvatarFollowCamera;

    /// <summary>The same as the intro's last step, for authored sequences.</summary>
    public void LastScene() => IntroStep(3);

    /// <summary>Stops a running animation first, so that the new one starts from its beginning.</summary>
    public void PlayAnimation(AnimationEnum animation, float speed)
    {
        if (_isAnimating)
            playerNetworkAnimatorHandler?.StopAnimations();
        playerNetworkAnimatorHandler?.PlayAnimation(GetAnimationTrigger(animation), speed);
        _isAnimating = true;
    }

    /// <summary>
    /// Clears the flags and the face but leaves PlayerMovementMode as it is, so a caller that wants
    /// the player walking again sets that itself, as the intro's last step does.
    /// </summary>
    public void EndAnimations()
    {
        _isAnimating = isInteracting = false;
        faceController?.NeutralExpression();
        if (!_hasExitAnimation)
            playerNetworkAnimatorHandler?.StopAnimations();
    }

    // Listeners of one activity go too, or a travel in the middle of one would leave them on the bus.
    protected override void OnDisable()
    {
        foreach (var (id, listener) in _spawnListeners)
            EventManager.StopListening(id, listener);
        _spawnListeners = [];
        StopListeningToBoatAndDeath();
        // Goes through every activity's stop listener, whether or not that activity is running,
        // since nothing records which ones were added.
        foreach (var (id, listener) in ActivityListeners)
            EventManager.StopListening(id, listener);
    }

    partial void ListenToBoatAndDeath();

    partial void StopListeningToBoatAndDeath();

    (Events, Action<object?>)[] ActivityListeners =>
    [
        (Events.SittingStop, OnSittingStop), (Events.AnimatedInteractionStop, OnAnimatedInteractionStop),
        (Events.PettingStop, OnPettingStop), (Events.FishingStop, OnFishingStop), (Events.FireworksEnd, OnFireworksEnd),
        (Events.AnimatedStop, OnAnimatedStop), (Events.StopInteracting, OnInteractionEnd),
    ];

    void ListenToEvents()
    {
        // The list is kept because some listeners are lambdas: OnDisable has to hand back these
        // same delegates, and a lambda written out again there would not match.
        _spawnListeners =
        [
            (Events.IntroSequence, OnIntroSequence), (Events.BeginInteracting, OnBeginInteracting),
            (Events.SittingStart, OnSittingStart), (Events.RidingStart, OnRidingStart),
            (Events.PettingStart, OnPettingStart),
            (Events.GatheringComplete, _ => animator?.SetTrigger("Gathered")),
            (Events.ChangeCharacterPose, OnChangeCharacterPose),
            (Events.ChangeCharacterExpression, payload => faceController?.PlayExpression(payload as string ?? "")),
            (Events.AnimatedStart, OnAnimatedStart), (Events.AnimatedInteractionStart, OnAnimatedInteractionStart),
            (Events.FireworksWatching, OnFireworksWatching), (Events.FishingStart, OnFishingStart),
            (Events.FishingStop, OnFishingStop), (Events.FishingStateChange, OnFishingStateChange),
            (Events.PlayAnimation, OnPlayAnimation), (Events.PlayAnimationLocked, OnPlayAnimationLocked),
            (Events.CraftingToggle, OnCraftingToggle), (Events.ModifierChanged, _ => RecomputeModifiers()),
            (Events.MoveToWorkPosition, OnMoveToWorkPosition),
            (Events.WardrobeOpen, _ => ShiftLens(new Vector2(-0.2f, 0))), (Events.WardrobeClose, _ => ShiftLens(Vector2.Zero)),
            (Events.TransitionToAnimatorLayer, OnTransitionToAnimatorLayer),
            (Events.ChangePhotoPose, payload => playerNetworkAnimatorHandler?.PlayAnimationByName(payload as string ?? "")),
        ];
        foreach (var (id, listener) in _spawnListeners)
            EventManager.StartListening(id, listener);
        ListenToBoatAndDeath();
    }

    // Reaching for something to use ends a pose too, and the press goes on to use it: standing in a wave after a
    // building is finished, E at the bench or F at a tree would otherwise do nothing until the player walked.
    void EmoteEndCheck()
    {
        // Does not ask whether an emote is running, and StopEmote sets the mode to Walking
        // regardless, so this belongs only in a tick where _isEmoting is true.
        if (IsMoving || Pressed(EInputButton.Sprint) || Pressed(EInputButton.Jump)
            || Pressed(EInputButton.Interact) || Pressed(EInputButton.Use))
            StopEmote();
    }

    void EarlyEndCheck()
    {
        // In these modes the avatar is held on purpose, so a button must not cut the animation
        // short. Elsewhere moving, sprinting or jumping does, while Interact and Use, unlike for
        // an emote, do not.
        if (PlayerMovementMode is MovementMode.Stationary or MovementMode.AnimationLocked)
            return;
        if (IsMoving || Pressed(EInputButton.Sprint) || Pressed(EInputButton.Jump))
            EndAnimations();
    }

    void AnimationLockCheck()
    {
        if (PlayerMovementMode == MovementMode.Stationary || !_isAnimating)
            return;

        _animationLockTimer += Runner.DeltaTime;
        // The lock ends on the first tick past its duration, not on reaching it: with 1.5 seconds,
        // a timer at exactly 1.5 still holds. Fishing is left out because it ends by its own
        // event.
        if (_animationLockTimer > _animationLockEndTime && PlayerMovementMode != MovementMode.Fishing)
            PlayerMovementMode = MovementMode.Walking;
    }

    void StopEmote()
    {
        playerNetworkAnimatorHandler?.StopEmoting();
        // Takes back the pose's trigger, so that one not yet acted on cannot start the pose after
        // it was stopped.
        if (_lastEmoteTrigger != "")
            animator?.ResetTrigger(_lastEmoteTrigger);
        _isEmoting = false;
        PlayerMovementMode = MovementMode.Walking;
    }

    /// <summary>
    /// A payload that is not an int becomes -1, which matches no step, so nothing happens.
    /// </summary>
    void OnIntroSequence(object? payload) => IntroStep(payload as int? ?? -1);

    void IntroStep(int step)
    {
        switch (step)
        {
            case 0:
                StartingSceneCheck();
                break;
            case 1:
                After(WakeUpDelay, () => playerNetworkAnimatorHandler?.PlayAnimationByName(nameof(AnimationEnum.SharkAttackWakeUp)));
                break;
            case 2:
                playerNetworkAnimatorHandler?.PlayAnimationByName("Idle_Player");
                break;
            case 3:
                // The last step hands the avatar back: animations end, the player's action map
                // comes on and walking resumes.
                EndAnimations();
                ActionMapChanger.EnablePlayerActionMap();
                PlayerMovementMode = MovementMode.Walking;
                break;
        }
    }

    void OnBeginInteracting(object? payload)
    {
        if (payload is not AnimationEnum animation)
            return;

        PlayAnimation(animation, 1);
        isInteracting = true;
    }

    void OnPlayAnimation(object? payload)
    {
        if (payload is AnimationEnum animation)
            PlayAnimation(animation, 1);
    }

    void OnPlayAnimationLocked(object? payload)
    {
        // Refused in the air, as the locked mode takes the player to be standing on the ground.
        if (payload is not AnimationWhileLocked locked || !KCC.IsGrounded)
            return;

        // Starts from zero, or time left over from an earlier lock would end this one too soon.
        _animationLockTimer = 0;
        _animationLockEndTime = locked.AnimationLockDuration;
        PlayerMovementMode = MovementMode.AnimationLocked;
        PlayAnimation(locked.AnimationEnum, locked.speed);
        playerNetworkAnimatorHandler?.SetAnimatorSpeedMultiplier(locked.animatorSpeedMultiplier);
        // A duration of 2 at speed 2 passes 1 here, while the movement lock itself still lasts the
        // full 2 seconds.
        playerNetworkAnimatorHandler?.ResetAnimationSpeed(locked.AnimationLockDuration / locked.speed).Forget();
    }

    void OnChangeCharacterPose(object? payload)
    {
        if (isInteracting || payload is not string trigger)
            return;

        // The old pose has to stop before the mode is set, because StopEmote puts it back to
        // Walking and would undo the lock.
        if (_isEmoting)
            StopEmote();
        PlayerMovementMode = MovementMode.AnimationLocked;
        _lastEmoteTrigger = trigger;
        _isEmoting = true;
        // Goes straight to the handler, so neither _isAnimating nor the lock timer is set; the
        // pose is held until StopEmote.
        playerNetworkAnimatorHandler?.PlayAnimation(trigger, 1);
    }

    void OnTransitionToAnimatorLayer(object? payload)
    {
        // Takes exactly two values, the layer and the duration, and ignores any other count.
        // Conversion lets either be an int or a float, and the layer's fraction is cut off.
        if (Values(payload) is [var layer, var duration])
            playerNetworkAnimatorHandler?.TransitionToAnimatorLayer((int)Convert.ToSingle(layer), Convert.ToSingle(duration));
    }

    void ShiftLens(Vector2 shift)
    {
        if (_playerAvatarFollowCamera != null)
            _playerAvatarFollowCamera.LensShift = shift;
    }

    /// <summary>Boosters and the held item's traits are added, not multiplied.</summary>
    void RecomputeModifiers()
    {
        _runSpeedModifier = Boost(Modifier.Type.CharacterSpeed, NFTTrait.TraitType.SprintSpeed);
        _jumpModifier = Boost(Modifier.Type.CharacterJumpHeight, NFTTrait.TraitType.JumpHeight);
        _swimSpeedModifier = Boost(Modifier.Type.CharacterSwimSpeed, NFTTrait.TraitType.SwimmingSpeed);
    }

    /// <summary>
    /// A factor around 1: a running booster of 1.5 with a held trait of 0.2 gives 1.7, and the
    /// trait alone gives 1.2. A booster without lifetime left counts as 1, and a missing inventory
    /// adds 0.
    /// </summary>
    static float Boost(Modifier.Type modifier, NFTTrait.TraitType trait)
    {
        var active = ModifierManager.Instance.IfAlive()?.GetModifier(modifier) ?? new Modifier();
        var held = InventoryManager.Instance.IfAlive()?.GetEquippedItemAbilityValue(trait) ?? 0;
        return (active.lifetime > 0 ? active.multiplier : 1) + held;
    }

    /// <summary>
    /// Unpacks a payload for list patterns. A string is a sequence of characters as well, so it is
    /// shut out; it, null and single values give an empty list, which the callers' patterns do not
    /// match.
    /// </summary>
    static object?[] Values(object? payload) => payload is IEnumerable values and not string
        ? [.. values.Cast<object?>()]
        : [];
}
