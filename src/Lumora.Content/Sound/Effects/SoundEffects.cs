/*
 * Gathers the effect clips of the other sound classes into one list, which GameAudio hands to the
 * audio manager as its sfx. Clips are found by position, so the order is the contract. Building
 * the list also makes the classes it names set up their own static clips.
 */
using Lumora.Engine.Audio;

namespace Lumora.Content.Sound;

/// <summary>The effect clips in the order of the game's effect list, whose first member plays none.</summary>
public static class SoundEffects
{
    /// <summary>
    /// There is no entry for the member that plays none: Hover stands at index 0 and Dog at 7. A
    /// new clip must go in at the place its member has in the effect list. The compiler can't
    /// notice a swap, since all entries have the same type, and one insertion shifts every clip
    /// after it.
    /// </summary>
    public static IReadOnlyList<AudioClip> InOrder { get; } =
    [
        InterfaceSounds.Hover, RewardSounds.ResourceCollect, RewardSounds.DebrisCollect, RewardSounds.UpgradeUnassign,
        RewardSounds.ChestOpen, RewardSounds.ChestReward, RewardSounds.TraderPurchase, AnimalSounds.Dog,
        AnimalSounds.Pig, AnimalSounds.Chicken, AnimalSounds.Sheep, RewardSounds.ExtraResourceReceived,
        RewardSounds.ChristmasJingle, RewardSounds.CollectCheckpoint, InterfaceSounds.Click, InterfaceSounds.Press,
        PlaceSounds.CountDownTick, RewardSounds.FinishLine, PlaceSounds.GateOpen, RewardSounds.ChestOpenAncient,
        WorkSounds.Crafting, VoiceSounds.Dialog, GatheringSounds.ScytheSwing1, GatheringSounds.ScytheSwing2,
        GatheringSounds.ScytheSwing3, GatheringSounds.AxeChop1, GatheringSounds.AxeChop2, GatheringSounds.PickaxeHit1,
        GatheringSounds.PickaxeHit2, GatheringSounds.PickaxeHit3, GatheringSounds.HammerBuild1,
        GatheringSounds.HammerBuild2, GatheringSounds.HammerBuild3, GatheringSounds.HammerBuild4,
        RewardSounds.BuildStepComplete, GatheringSounds.PlantSeeds, FishingSounds.SwimmingDive,
        PlaceSounds.AncientRuinsGo, FishingSounds.FishingBobber, FishingSounds.FishingReelLoop,
        FishingSounds.FishingThrow, VoiceSounds.Gibberish1, VoiceSounds.Gibberish2, VoiceSounds.Gibberish3,
        RewardSounds.QuestCompleted, WorkSounds.OpenInventory, WorkSounds.Sawmill, WorkSounds.CookingStation,
        PlaceSounds.GongSound, WorkSounds.ToolBreaking, WorkSounds.RemoveDecoration, WorkSounds.CriticalHit,
    ];
}
