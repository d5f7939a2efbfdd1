using Lumora.Engine.Cameras;
using Lumora.Game.Quests;
using Lumora.Playthroughs.Islands;
using Lumora.Playthroughs.World;
using static Lumora.Playthroughs.Quests.QuestSteps;

namespace Lumora.Playthroughs.Quests;

/// <summary>
/// A newcomer who lands after dark: the arrival frames their island from the first picture, the guide's welcome
/// holds at any hour, and the guide's mark stands out over the night grass.
/// </summary>
[Chapter("quests")]
public class FirstNightTests
{
    static readonly DateTimeOffset Night = new(2030, 6, 3, 10, 12, 0, TimeSpan.Zero);

    [Fact]
    public async Task A_newcomer_landing_at_night_sees_their_island_and_finds_the_guide_by_his_mark()
    {
        await using var player = await IslandSteps.NewPlayerOnTheirIsland(ServerSwitches.Quests, startingAt: Night);
        await player.Wait(0.5f);
        await player.Picture("arriving-at-night");
        await player.Wait(3);
        await player.Picture("the-arrival-drifts-down");
        await player.Wait(2.5f);
        await player.Picture("the-arrival-comes-to-the-shoulder");
        await Hears(player, "Oh, you're awake!", "the-guide-welcomes-at-any-hour");
        await player.Until(() => !IntroCutSceneController.IsPlaying, within: 10);
        await Hears(player, "Right then, let's get you settled in.");
        await Hears(player, "First, stretch those legs!");
        await player.Sees("Walk about with W A S D");
        await player.Hold(2, Key.W);
        await Acknowledges(player, "Continue");
        await Hears(player, "Now have a look round.");
        await player.Drag(new(520, 420), new(900, 400), seconds: 3);
        await Acknowledges(player, "Continue");
        await Hears(player, "When you want a word with someone");
        await player.Sees("Walk up to Dodiz and press E");

        var guide = await player.Read(() =>
            SceneDirector.FindAll<InteractableNpcScript>().First(npc => npc.NpcType == NPCType.Dodiz).Node.Position);
        await player.Until(() => SceneDirector.FindAll<InteractableNpcScript>()
            .First(npc => npc.NpcType == NPCType.Dodiz).Node.GetInChildren<QuestIndicatorController>()!.QuestIsReturnable,
            within: 5);
        var from = await player.Position();
        var away = Vector3.Normalize((from - guide).Level);
        // From a little further back, lower and to one side, aimed between the newcomer and the guide, so that both
        // stand in the frame, the newcomer clear of the hotbar and their name clear of the guide; going round to the
        // side whose frame no sign or board stands in, as the jump sign stood under the hotbar from the first.
        var aside = new Vector3(away.Z, 0, -away.X);
        var preferred = (from - guide) / 2 + away * 6 + aside * 2.5f;
        await OuterIslandSteps.LookClearlyAt(player, (from + guide) / 2 + Vector3.Up * 0.6f, preferred,
            distance: preferred.Level.Length(), height: 2.4f, frame: 5);
        await player.Wait(0.5f);
        await player.Picture("the-guide-from-where-the-newcomer-stands");
        await player.Arrange(() => Camera.Main!.Node.Require<CameraBrain>().Enabled = true);
    }
}
