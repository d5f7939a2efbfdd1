using Lumora.Engine.UI;
using Lumora.Game.LiveEvents;
using Lumora.Playthroughs.World;
using static Lumora.Playthroughs.Quests.TownSteps;

namespace Lumora.Playthroughs.LiveEvents;

/// <summary>
/// The town's events board on the square: Jolly, who keeps it, tells a newcomer how the events work, which lets them
/// call for attention, and the board opens the events menu, whose closing ends the use.
/// </summary>
[Chapter("events")]
public class EventBoardTests
{
    const string FirstSteps = "a3d1e6b0-6c2f-4f1a-8e55-2b7d0c9f4e10";
    const string TownByTheSea = "97e0dce9-5bd3-4934-b7cb-6bf3837ee38d";

    [Fact]
    public async Task Jolly_tells_of_the_events_and_the_board_on_the_square_opens_them()
    {
        await using var player = await InPortVerod(server =>
        {
            var id = server.PrepareAccount("wren", name: "Marisol", achievements: [CreationTask, "IntroCutSceneCompleted"]);
            server.PrepareFinishedQuestLines(id, FirstSteps, TownByTheSea);
            return "wren";
        }, ServerSwitches.Quests);
        Assert.False(await player.Read(() => InGameEventManager.Instance!.FeatureUnlocked));

        await ReadAll(player);
        await TalkTo(player, "Jolly");
        await player.Sees("Has anyone told you about the town's events yet?");
        await Answer(player, "Yes");
        await ReadAll(player);
        await player.Sees("Ask Jolly about the town's events", within: 5);
        await TalkTo(player, "Jolly");
        await player.Sees("Every week the town holds a contest", within: 5);
        await DoneTyping(player);
        await player.Picture("jolly-tells-of-the-events");
        await ReadAll(player);
        await Quests.QuestSteps.Acknowledges(player, "Claim");
        await ReadAll(player);
        // The next check of the events learns that they are unlocked, and shows them once, on its own.
        await player.Until(() => InGameEventManager.Instance!.FeatureUnlocked, within: 12);
        await player.Until(() => EventSteps.MenuOpen && EventSteps.Selected != null, within: 12);
        await player.Wait(0.8f);
        await player.Picture("the-events-show-themselves-once-unlocked");
        // The chosen event's details, three lines of description and all, stand inside the panel beside its board.
        var (details, inside) = await player.Read(() =>
        {
            var menu = IngameEventMenu.Instance!;
            var panel = menu.Node.GetInChildren<Game.UI.Panel>()!;
            return (((Widget)menu.ingameEventInfoView.Node).CanvasArea.Bottom,
                panel.CanvasArea.Bottom - panel.Padding.Bottom);
        });
        Assert.True(details <= inside + 0.5f, $"The event's details reach {details - inside} below the panel's room.");
        await player.Click("Close");
        await player.Until(() => !EventSteps.MenuOpen, within: 3);

        await PortSteps.Approach(player, "Events Board");
        var (place, front) = await player.Read(() => SceneDirector.FindAll<InteractableIngameEventObject>().Single().Node
            is var board ? (board.Position, board.Rotation * Vector3.UnitZ) : default);
        // At the middle of the board and the player who stands before it, from a little to the side and above her.
        await OuterIslandSteps.LookClearlyAt(player, place + front * 1.4f + Vector3.UnitY * 1.1f,
            Quaternion.Euler(0, 30, 0) * front, distance: 6.5f, height: 2.2f);
        await player.Wait(0.3f);
        await player.Picture("the-events-board-on-the-square");
        await player.Arrange(() => Camera.Main!.Node.Require<Lumora.Engine.Cameras.CameraBrain>().Enabled = true);
        await player.Press(Key.E);
        await player.Until(() => EventSteps.MenuOpen && EventSteps.Selected != null, within: 5);
        await player.Sees("Lumora Legends");
        await player.Wait(0.8f);
        await player.Picture("the-board-opens-the-events");

        await player.Click("Close");
        await player.Until(() => !EventSteps.MenuOpen && !PortSteps.IsInteracting, within: 3);
    }
}
