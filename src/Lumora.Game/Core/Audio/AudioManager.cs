namespace Lumora.Game.GameCore;

/// <summary>Plays the music, the ambience and every sound effect of the game.</summary>
public sealed class AudioManager : Manager<AudioManager>
{
    /// <summary>The sound effects. Member n plays entry n - 1 of the effect clips; <see cref="None"/> plays nothing.</summary>
    public enum Sfx
    {
        None = 0,
        ButtonHover = 1,
        ResourceCollect = 2,
        DebrisCollect = 3,
        UpgradeUnassign = 4,
        ChestOpen = 5,
        ChestReward = 6,
        TraderPurchase = 7,
        Dog = 8,
        Pig = 9,
        Chicken = 10,
        Sheep = 11,
        ExtraResourceReceived = 12,
        ChristmasJingle = 13,
        CollectCheckpoint = 14,
        ButtonClick1 = 15,
        ButtonClick2 = 16,
        CountDownTick = 17,
        FinishLine = 18,
        GateOpen = 19,
        ChestOpenAncient = 20,
        Crafting = 21,
        Dialog = 22,
        ScytheSwing1 = 23,
        ScytheSwing2 = 24,
        ScytheSwing3 = 25,
        AxeChop1 = 26,
        AxeChop2 = 27,
        PickaxeHit1 = 28,
        PickaxeHit2 = 29,
        PickaxeHit3 = 30,
        HammerBuild1 = 31,
        HammerBuild2 = 32,
        HammerBuild3 = 33,
        HammerBuild4 = 34,
        BuildStepComplete = 35,
        PlantSeeds = 36,
        SwimmingDive = 37,
        AncientRuinsGo = 38,
        FishingBobber = 39,
        FishingReelLoop = 40,
        FishingThrow = 41,
        Gibberish1 = 42,
        Gibberish2 = 43,
        Gibberish3 = 44,
        QuestCompleted = 45,
        OpenInventory = 46,
        Sawmill = 47,
        CookingStation = 48,
        GongSound = 49,
        ToolBreaking = 50,
        RemoveDecoration = 51,
        CriticalHit = 52,
    }

    public override void Initialize() { }

    public void PlaySfx(Sfx sound, bool loop, float volume) { }

    /// <summary>Fades the start menu's music in.</summary>
    public void PlayLauncherMusic() { }
}
