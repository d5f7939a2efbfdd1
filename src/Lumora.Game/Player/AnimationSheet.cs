namespace Lumora.Game.Players;

/// <summary>The named animations of the player's body, which items, stations and interactables ask for.</summary>
public static class AnimationSheet
{
    /// <summary>Authored data stores these as numbers, so the order is fixed.</summary>
    public enum AnimationEnum
    {
        InspectItem, Axe, Default_Miss, Dj_Jam, Dj_Jam_RaiseHand, DivingBoard_Jump2, Eat_IceCream, Fireworks_Into,
        Fishing_Bite, Fishing_Catch, Fishing_CatchLong, Fishing_Fail, Fishing_Fight, Fishing_Miss, Fishing_Reeling,
        Fishing_Start, Hammock_Into_Left, Hammock_Into_Right, KickAction, LightFire, Miking, PickUp, Pickaxe, Petting,
        Pose_Balance, Pose_Cackle, Pose_Dab, Pose_HappyJump, Pose_Hero, Pose_Kiss, Pose_Laying, Pose_Praise, Pose_Run,
        Pose_Shock, Pose_Shrug, Pose_WhatsThat, Sailing, SeagullAttack_Reaction_Into, SharkAttackReact,
        SharkAttackWakeUp, Sitting, Sliding, Swing, Talking, Tomato_Throw, Touch, UseClippers, UseHammer, UseMattock,
        UseScythe, UseScytheInteractable, UseSeeds, UseShovel, UseShovelMiss, Watering, LeapOfFaith,
        LeapOfFaith_Landing, Swim_IntoDive, StopSitting, MoveHands, UseCooking, SunChairSitting, Consume,
        UseScytheOneShot, UseAxeOneShot, UsePickaxeOneShot,
    }

    /// <summary>The body animator's trigger of an animation: its name and "_Trigger".</summary>
    public static string GetAnimationTrigger(AnimationEnum animation) => animation + "_Trigger";

    /// <summary>What <c>PlayAnimationLocked</c> carries: an animation that holds the player still for a while.</summary>
    public sealed record AnimationWhileLocked(
        AnimationEnum AnimationEnum, float AnimationLockDuration = 0, float speed = 1, float animatorSpeedMultiplier = 1);
}
