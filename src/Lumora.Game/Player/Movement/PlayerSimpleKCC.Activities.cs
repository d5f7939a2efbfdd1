/*
 * Handles the events that take walking away from the player for a time and later give it back.
 * Most start handlers change PlayerMovementMode, and their end handlers set it to Walking.
 * Petting, fishing and fireworks subscribe their end handler only once under way, and that handler
 * unsubscribes itself. Scripted sequences leave the mode alone and switch the active action map
 * instead.
 */
using Lumora.Game.GameCore;
using static Lumora.Game.Players.AnimationSheet;

namespace Lumora.Game.Players;

// Activities that hold the player for a while: crafting, petting, fishing, fireworks and scripted sequences.
public sealed partial class PlayerSimpleKCC
{
    void OnCraftingToggle(object? payload)
    {
        var values = Values(payload);
        // The payload must hold exactly a bool and an animation, in that order. Switching off
        // needs the animation too, though it goes unused there; any other shape changes nothing.
        if (values is not [bool on, AnimationEnum animation])
            return;

        isInteracting = on;
        if (on)
        {
            PlayerMovementMode = MovementMode.Stationary;
            PlayAnimation(animation, 1);
        }
        else
        {
            PlayerMovementMode = MovementMode.Walking;
            EndAnimations();
        }
    }

    void OnPettingStart(object? _)
    {
        PlayerMovementMode = MovementMode.Stationary;
        // Subscribed only now, so that a PettingStop with no petting under way cannot switch
        // another mode to Walking through this handler.
        EventManager.StartListening(Events.PettingStop, OnPettingStop);
    }

    void OnPettingStop(object? _)
    {
        PlayerMovementMode = MovementMode.Walking;
        EventManager.StopListening(Events.PettingStop, OnPettingStop);
    }

    void OnFishingStart(object? _)
    {
        // A start in mid-air is dropped whole: neither the mode nor the FishingStop subscription
        // is touched.
        if (!KCC.IsGrounded)
            return;

        PlayerMovementMode = MovementMode.Fishing;
        isInteracting = true;
        foreach (var trigger in FishingTriggers)
            animator?.ResetTrigger(trigger);
        animator?.SetBool("IsReeling", false);
        EventManager.StartListening(Events.FishingStop, OnFishingStop);
    }

    void OnFishingStop(object? _)
    {
        PlayerMovementMode = MovementMode.Walking;
        ActionMapChanger.EnablePlayerActionMap();
        EndAnimations();
        playerNetworkAnimatorHandler?.PlayAnimation("StopFishing", 1);
        EventManager.StopListening(Events.FishingStop, OnFishingStop);
    }

    void OnFishingStateChange(object? payload)
    {
        var state = payload as int? ?? 0;
        // Only states 2 and 3 write the flag. Going 2, 3, 4 sets it false, then true, and leaves
        // it true for the catch. Both 2 and 3 play Fishing_Fight through the default case, as does
        // a payload that is not an int, which counts as 0.
        if (state is 2 or 3)
            animator?.SetBool("IsReeling", state == 3);
        PlayAnimation(state switch
        {
            1 => AnimationEnum.Fishing_Start,
            4 => AnimationEnum.Fishing_Catch,
            5 => AnimationEnum.Fishing_Fail,
            6 => AnimationEnum.Fishing_CatchLong,
            7 => AnimationEnum.Fishing_Bite,
            _ => AnimationEnum.Fishing_Fight,
        }, 1);
    }

    void OnFireworksWatching(object? _)
    {
        // Movement locks at once, while the pose and the listener for the show's end wait for
        // FireworksDelay.
        PlayerMovementMode = MovementMode.AnimationLocked;
        After(FireworksDelay, () =>
        {
            // Switched off meanwhile, as on the way to another place: nothing may listen for the show's end now.
            if (!IsActiveAndEnabled)
                return;

            PlayAnimation(AnimationEnum.Fireworks_Into, 1);
            EventManager.StartListening(Events.FireworksEnd, OnFireworksEnd);
        });
    }

    void OnFireworksEnd(object? _)
    {
        PlayerMovementMode = MovementMode.Walking;
        EndAnimations();
        EventManager.StopListening(Events.FireworksEnd, OnFireworksEnd);
    }

    void OnAnimatedStart(object? _)
    {
        // Start and stop swap subscriptions, so a second AnimatedStart before the stop is not
        // heard here and the action map is disabled once per sequence.
        EventManager.StopListening(Events.AnimatedStart, OnAnimatedStart);
        EventManager.StartListening(Events.AnimatedStop, OnAnimatedStop);
        ActionMapChanger.DisableActiveActionMap();
    }

    void OnAnimatedStop(object? _)
    {
        // Listens for the start again, so that the next sequence can take the controls.
        EventManager.StopListening(Events.AnimatedStop, OnAnimatedStop);
        EventManager.StartListening(Events.AnimatedStart, OnAnimatedStart);
        ActionMapChanger.EnableActiveActionMap();
    }
}
