using Lumora.Engine.Physics;
using Lumora.Game.Building;
using Lumora.Game.Items;
using Lumora.Game.Quests;
using Lumora.Game.World;
using Lumora.Playthroughs.Building;
using static Lumora.Playthroughs.Quests.TownSteps;

namespace Lumora.Playthroughs.Quests;

/// <summary>What a player does again and again along the story: talk, answer, and take what a finished task gives.</summary>
public static class StorySteps
{
    /// <summary>Up to the islander, E, and everything said read through, the answer that a question asks given.</summary>
    public static async Task Talks(Playtester player, string name, string? answer = null, string? picture = null)
    {
        await ReadAll(player);
        await TalkTo(player, name);
        if (picture != null)
        {
            await DoneTyping(player);
            await player.Picture(picture);
        }
        if (answer != null)
            await Answer(player, answer);
        await ReadAll(player);
    }

    /// <summary>
    /// To a spot beside the islander as the camera sees them, so that walking up to them from there leaves both in
    /// sight: straight on from behind, the player's own back would hide whom they speak to.
    /// </summary>
    public static async Task StepsBeside(Playtester player, string name) =>
        await StepsBeside(player, await player.Read(() => Steering.Nearest(name)));

    /// <summary>
    /// To a spot beside a place as the camera sees it, so that the player's back leaves it in sight: on its right, or
    /// on its left where something stands on the right. In the lane between the forge and the house south of it there
    /// is room on neither side for a camera that looks along the lane, and the player stays where they are.
    /// </summary>
    public static async Task StepsBeside(Playtester player, Vector3 place)
    {
        var spot = await player.Read(() =>
        {
            var right = Vector3.Normalize(Camera.Main!.Node.Right with { Y = 0 }) * 2.6f;
            return IsOpen(place + right) ? place + right : IsOpen(place - right) ? place - right : (Vector3?)null;
        });
        if (spot is { } open)
            await player.WalkTo(open, within: 0.8f);
    }

    /// <summary>Whether a player could stand there: nothing that stands on the ground fills the place.</summary>
    static bool IsOpen(Vector3 spot) =>
        !Colliders.OverlapSphere(spot with { Y = spot.Y + 1 }, 0.5f, triggers: Triggers.Ignore)
            .Any(collider => collider is not (HeightFieldCollider or CapsuleCollider) && collider.Body == null);

    /// <summary>The task-complete menu's button, pressed once its rows have been ticked, and what follows read.</summary>
    public static async Task Done(Playtester player, string button = "Continue", string? picture = null)
    {
        await player.Sees("Task complete!", within: 12);
        await player.Sees(button, within: 4);
        await player.Wait(2.6f);
        if (picture != null)
            await player.Picture(picture);
        await player.Click(button);
        await player.Until(() => !TaskCompleteMenu.Instance.Exists(), within: 3);
        await ReadAll(player);
    }

    static readonly Key[] Digits = [Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5, Key.Digit6];

    /// <summary>
    /// The hotbar's slot by its number key, pressed again when the bar did not change, as a player does: just after
    /// an arrival a press can go unheard.
    /// </summary>
    public static async Task Selects(Playtester player, int slot)
    {
        for (var press = 0; press < 3 && await player.Read(() => InventoryManager.Instance!.GetHotbarSelectedIndex()) != slot - 1; press++)
        {
            await player.Press(Digits[slot - 1]);
            await player.Wait(1);
        }
        Assert.Equal(slot - 1, await player.Read(() => InventoryManager.Instance!.GetHotbarSelectedIndex()));
        await player.Wait(0.5f);
    }

    /// <summary>
    /// The night waited out where the player stands, as one who wants to see the place by day does: the story is
    /// longer than one of the game's days, and its moments should read.
    /// </summary>
    public static Task WaitsForDaylight(Playtester player) => player.Until(() =>
        TimeOfDayHandler.Instance!.GetTimeOfDay().Hour is >= 7 and < 17, within: 1000);

    /// <summary>The task of the line that the HUD shows, waited for.</summary>
    public static Task Shows(Playtester player, string task) => player.Sees(task, within: 12);

    /// <summary>Picks a blueprint at the workshop and waits at the bench until the thing is made.</summary>
    public static async Task Crafts(Playtester player, string tab, string blueprint)
    {
        await ReadAll(player);
        var front = await player.Read(() => FirstWorkshopTests.Workshop().workPosition!.Position);
        await player.WalkTo(front, within: 0.8f);
        await FirstWorkshopTests.OpenWorkshop(player);
        await player.Click(tab);
        await player.Click(blueprint);
        await player.Click("CRAFT");
        // A "+1" of something just picked may still float by: the bench itself says when the thing is made.
        await player.Until(() => FirstWorkshopTests.Workshop().IsWorking, within: 5);
        await player.Until(() => !FirstWorkshopTests.Workshop().IsWorking, within: 60);
        await player.Sees("+1", within: 5);
        if (await player.Read(() => CraftingTableMenu.IsOpen))
            await player.Press(Key.Escape);
    }

    /// <summary>The Building menu's workshop, set down where it may go, and its foundation filled and built.</summary>
    public static async Task BuildsTheWorkshop(Playtester player)
    {
        await player.Click("Building");
        await player.Click("Workshop");
        await player.Click("Build");
        await FirstWorkshopTests.FaceWhereItMayGo(player);
        await player.Press(Key.F);
        await player.Until(() => !BuildingManager.Instance!.Placing, within: 5);
        await Done(player);

        await Building.ConstructionSteps.FillsTheWorkshopsSite(player);
        await player.Wait(1);
        await player.Click("Build");
        await player.Until(() => FirstWorkshopTests.Standing("Workshop"), within: 25);
    }
}
