/*
 * Drives the quest endpoints through their cycle: QuestFind offers line ids, QuestStart opens a
 * line, QuestCheck reads the present task's count and QuestContinue moves on to the next task or
 * ends the line. Achieve gives the server what a task asks for, and PlayLine repeats that until
 * the line is done. Expected lines, tasks and rewards are read from the game's quest files, but
 * some tests pick tasks by position and so rely on how the first two lines are laid out.
 */
using System.Text.Json;
using Lumora.Protocol;

namespace Lumora.Server.Tests.Quests;

/// <summary>
/// The quest lines as the server keeps them: what is offered, what a task counts, and that moving on pays once. The
/// walk through the game's own lines is the content check that every task can be completed.
/// </summary>
public class QuestTests
{
    /// <summary>
    /// The id by which quest rewards name the currency; such a reward changes the balance.
    /// </summary>
    const string Zelli = "2710f3ac-68ca-4997-8805-6f95eb005d84";
    /// <summary>
    /// A concrete item for tasks that ask for a crafted type, as crafting is recorded by item.
    /// Every such task in the files has to accept it.
    /// </summary>
    const string ShovelItem = "89813644-defe-e866-06de-b2f4af14bebf";

    [Fact]
    public async Task A_new_player_plays_every_line_through_to_the_outer_islands_charm_and_is_paid_each_reward_once()
    {
        await using var world = await TestWorld.OfTheGame();
        using var player = await world.Join();
        var lines = GameLines();
        var finished = new List<string>();

        // Asks again after each round, since finished lines can open others; the walk ends when
        // nothing is offered.
        for (var offered = await Find(player); offered.Count > 0; offered = await Find(player))
        {
            foreach (var lineId in offered)
            {
                await PlayLine(world, player, lines, lineId);
                finished.Add(lineId);
            }
        }

        // Sorting both sides makes the order of play irrelevant, while a line that was never
        // offered, or offered twice, still fails.
        Assert.Equal(lines.All.Select(line => line.Guid).Order(), finished.Order());
        // A floor, so that quest files which failed to load do not let the walk pass with nothing
        // to play.
        Assert.True(lines.All.SelectMany(line => line.Quests).SelectMany(quest => quest.Tasks).Count() >= 30);
        var bag = await Bag(player);
        Assert.Equal(1, bag.GetValueOrDefault(Kit.Zavezivivi));
        var zelliPaid = lines.All.SelectMany(line => line.Quests).SelectMany(quest => quest.Rewards)
            .Where(reward => reward.Item == Zelli).Sum(reward => reward.Amount);
        // Zelli rewards are a change of the balance, each written in the ledger, never a stack in the bag.
        Assert.False(bag.ContainsKey(Zelli));
        // Keeps only the entries of quest rewards, so other changes of the balance stay out of the
        // sum.
        var log = (await Call(player, Endpoint.ZelliTransactionLogFetch)).Inner.GetProperty("entries").EnumerateArray()
            .Where(entry => entry.GetProperty("context").GetString()!.StartsWith("Quest reward: ", StringComparison.Ordinal))
            .ToList();
        Assert.All(log, entry => Assert.Equal("Add", entry.GetProperty("type").GetString()));
        // The files give whole amounts and the ledger 18 decimals. BigInteger is needed because a
        // long ends near 9.2 * 10^18, so a sum of 10 would already overflow it.
        Assert.Equal(zelliPaid * BigInteger.Pow(10, 18),
            log.Aggregate(BigInteger.Zero, (sum, entry) => sum + BigInteger.Parse(entry.GetProperty("amount").GetString()!)));
        Assert.Equal(0, (await Call(player, Endpoint.QuestFetch)).Inner.GetArrayLength());
        // The completed list has one entry for each task, not for each quest or line.
        var completed = (await Call(player, Endpoint.QuestFetchCompleted)).Inner.GetProperty("CompletedQuests");
        Assert.Equal(lines.All.SelectMany(line => line.Quests).Sum(quest => quest.Tasks.Count), completed.GetArrayLength());
    }

    [Fact]
    public async Task A_task_counts_only_what_comes_after_it_begins_and_keeps_its_place_across_a_restart()
    {
        await using var world = await TestWorld.OfTheGame();
        using var player = await world.Join();
        var first = GameLines().All[0];
        var chop = first.Quests[1].Tasks[0];
        // Four counts are recorded before the line is even started, for a task that comes up only
        // in the second quest.
        world.Server.PrepareAccount(player.Device, achievements: Times($"ResourcesCollectedById:{chop.Targets[0]}", 4));

        Assert.Equal([first.Guid], await Find(player));
        Assert.False((await Call(player, Endpoint.QuestStart, "no-such-line")).Succeeded);
        Assert.True((await Call(player, Endpoint.QuestStart, first.Guid)).Succeeded);
        // A started line can be neither started again nor offered, and no other line is open until
        // it is finished.
        Assert.False((await Call(player, Endpoint.QuestStart, first.Guid)).Succeeded);
        Assert.Empty(await Find(player));
        // Plays the first quest to its end, so that the chopping task becomes the present one and
        // its counting begins here.
        foreach (var task in first.Quests[0].Tasks)
        {
            await Achieve(world, player, first.Guid, task);
            Assert.True((await Call(player, Endpoint.QuestContinue, first.Guid)).Succeeded);
        }

        // The wood chopped before the task began counts for nothing; what comes after counts.
        world.Server.PrepareAccount(player.Device, achievements: Times($"ResourcesCollectedById:{chop.Targets[0]}", 3));
        // Seven are recorded by now, 4 before and 3 after the task began, and only the 3 count.
        // The task must need more than 3 to be still open.
        var record = (await Call(player, Endpoint.QuestCheck, first.Guid)).Inner;
        Assert.Equal((chop.Guid, 3, false), Of(record));

        await world.Restart();
        player.Token = "";
        // The same device gives the same player, so this reads the progress stored before the
        // restart.
        using var again = await world.Join(player.Device);
        var fetched = (await Call(again, Endpoint.QuestFetch)).Inner.EnumerateArray().Single();
        Assert.Equal((chop.Guid, 3, false), Of(fetched));
    }

    [Fact]
    public async Task A_delivery_takes_the_items_once_and_a_showing_takes_none()
    {
        await using var world = await TestWorld.OfTheGame();
        using var player = await world.Join();
        var lines = GameLines();
        var town = lines.All[1];
        // The second line can be started only after the first is finished.
        await PlayLine(world, player, lines, lines.All[0].Guid);
        Assert.True((await Call(player, Endpoint.QuestStart, town.Guid)).Succeeded);
        var tasks = town.Quests[0].Tasks;
        // The line's first task is not a delivery, so there is nothing to hand over yet.
        Assert.False((await Call(player, Endpoint.QuestDeliver, town.Guid)).Succeeded);
        await Achieve(world, player, town.Guid, tasks[0]);
        await Call(player, Endpoint.QuestContinue, town.Guid);
        await Achieve(world, player, town.Guid, tasks[1]);
        await Call(player, Endpoint.QuestContinue, town.Guid);

        var wood = tasks[2].RequestedItems[0];
        world.Server.PrepareAccount(player.Device, items: [(wood.Item, 2)]);
        // The first line may have left some of this item in the bag, so the test compares with
        // what is held now and not with the 2 just given.
        var held = (await Bag(player)).GetValueOrDefault(wood.Item);
        Assert.True(held >= wood.Amount);
        Assert.True((await Call(player, Endpoint.QuestDeliver, town.Guid)).Succeeded);
        // A repeated delivery succeeds but takes nothing: with 5 held and 2 asked, 3 must remain
        // after both calls, not 1.
        Assert.True((await Call(player, Endpoint.QuestDeliver, town.Guid)).Succeeded);
        Assert.Equal(held - wood.Amount, (await Bag(player)).GetValueOrDefault(wood.Item));
        Assert.True((await Call(player, Endpoint.QuestContinue, town.Guid)).Succeeded);

        // Nothing is given here, so the player must already hold enough. Showing the items
        // completes the task and leaves the count as it was.
        var coconut = tasks[3].RequestedItems[0];
        var before = (await Bag(player)).GetValueOrDefault(coconut.Item);
        Assert.True(before >= coconut.Amount);
        Assert.True((await Call(player, Endpoint.QuestDeliver, town.Guid)).Succeeded);
        Assert.Equal(before, (await Bag(player)).GetValueOrDefault(coconut.Item));
        Assert.True((await Call(player, Endpoint.QuestCheck, town.Guid)).Inner.GetProperty("TaskComplete").GetBoolean());
    }

    [Fact]
    public async Task A_world_that_offers_no_quests_still_answers_with_a_list()
    {
        // The quest files are copied in, so the empty offer comes from the setting and not from
        // missing content.
        await using var world = await TestWorld.Open(CopyQuests, ("Quests:Offered", "false"));
        using var guest = await world.Join();

        var found = await Call(guest, Endpoint.QuestFind);
        // The payload's data is itself a JSON text with a data list inside, which is the shape
        // that Find unpacks.
        Assert.Equal("""{"data":[]}""", found.Payload.GetProperty("data").GetString());
        Assert.False((await Call(guest, Endpoint.QuestStart, GameLines().All[0].Guid)).Succeeded);
        Assert.Equal(0, (await Call(guest, Endpoint.QuestFetch)).Inner.GetArrayLength());
    }

    [Fact]
    public async Task A_tasks_own_reward_is_only_ever_the_quests_and_asking_for_it_pays_nothing_more()
    {
        await using var world = await TestWorld.OfTheGame();
        using var player = await world.Join();
        var first = GameLines().All[0];
        var tasks = first.Quests[0].Tasks;
        Task<Reply> Ask(string taskId) =>
            player.Call(Endpoint.QuestTaskReward, [("playerId", player.Id), ("questTaskId", taskId)]);

        Assert.Equal("There is no such quest task.", (await Ask("no-such-task")).Message);
        Assert.Equal((false, "That task is not done yet."), ((await Ask(tasks[0].Guid)).Succeeded, (await Ask(tasks[0].Guid)).Message));
        Assert.True((await Call(player, Endpoint.QuestStart, first.Guid)).Succeeded);
        await Achieve(world, player, first.Guid, tasks[0]);
        Assert.True((await Call(player, Endpoint.QuestContinue, first.Guid)).Succeeded);
        // Taken with the first task done; unless the quest has only that task, its reward is still
        // to come.
        var before = await Bag(player);
        var pending = await Ask(tasks[0].Guid);
        // A quest with a single task is finished by it, so its reward has been paid by this point.
        Assert.Equal((true, tasks.Count > 1 ? "Its reward is paid when the quest is finished." : "Its reward was paid with the quest."),
            (pending.Succeeded, pending.Message));

        foreach (var task in tasks.Skip(1))
        {
            await Achieve(world, player, first.Guid, task);
            Assert.True((await Call(player, Endpoint.QuestContinue, first.Guid)).Succeeded);
        }
        var paid = await Bag(player);
        Assert.Equal("Its reward was paid with the quest.", (await Ask(tasks[0].Guid)).Message);
        Assert.Equal("Its reward was paid with the quest.", (await Ask(tasks[^1].Guid)).Message);
        // Asking twice more leaves the bag alone. The comparison with the earlier bag shows that
        // it did change before, so the equality is not between two untouched bags.
        Assert.Equal(paid, await Bag(player));
        Assert.NotEqual(before, paid);
    }

    /// <summary>Does what the task asks as the server's own handlers record it: a count per action, by target.</summary>
    static async Task Achieve(TestWorld world, Client player, string lineId, QuestFile.TaskData task)
    {
        // Deliveries and showings go through the real endpoint after the items are given, so these
        // tasks are complete without any recorded achievement.
        if (task.DataPoint is nameof(DataPoint.ItemDelivered) or nameof(DataPoint.ItemPresented))
        {
            world.Server.PrepareAccount(player.Device, items: task.RequestedItems.Select(stack => (stack.Item, stack.Amount)));
            var handed = await Call(player, Endpoint.QuestDeliver, lineId);
            Assert.True(handed.Succeeded, $"{task.Title}: {handed.Message}");
            return;
        }
        // The first matching arm wins: a crafted type needs a concrete item, then a parameter goes
        // before a target, and a task with neither counts the bare action. ResourcesCollectedById
        // with target X is recorded as ResourcesCollectedById:X.
        var achievement = task.DataPoint switch
        {
            nameof(DataPoint.ItemOfTypeCrafted) => $"ItemCrafted:{ShovelItem}",
            _ when task.Parameters.Count > 0 => $"{task.DataPoint}:{task.Parameters[0]}",
            _ when task.Targets.Count > 0 => $"{task.DataPoint}:{task.Targets[0]}",
            _ => task.DataPoint,
        };
        // A waypoint task in the files fails the test here instead of being counted as done by a
        // made-up achievement.
        Assert.NotEqual(nameof(DataPoint.WaypointReached), task.DataPoint);
        world.Server.PrepareAccount(player.Device, achievements: Times(achievement, task.Needed));
    }

    /// <summary>Plays a line from its start to its end, pressing every continue twice.</summary>
    static async Task PlayLine(TestWorld world, Client player, QuestFile lines, string lineId)
    {
        var record = (await Call(player, Endpoint.QuestStart, lineId)).Inner;
        // The loop ends on the default JsonElement set below, whose kind is Undefined.
        while (record.ValueKind == JsonValueKind.Object)
        {
            var task = lines.Task(record.GetProperty("QuestTaskId").GetString()!);
            Assert.False(record.GetProperty("TaskComplete").GetBoolean(), task.Title);
            // Moving on must be refused while the task is still open.
            Assert.False((await Call(player, Endpoint.QuestContinue, lineId)).Succeeded);

            await Achieve(world, player, lineId, task);
            var checkedRecord = (await Call(player, Endpoint.QuestCheck, lineId)).Inner;
            Assert.True(checkedRecord.GetProperty("TaskComplete").GetBoolean(), task.Title);
            // Achieve records exactly what is needed, so a different amount means that something
            // was counted twice, missed or carried over.
            Assert.Equal(task.Needed, checkedRecord.GetProperty("Amount").GetInt32());

            var moved = await Call(player, Endpoint.QuestContinue, lineId);
            Assert.True(moved.Succeeded, $"{task.Title}: {moved.Message}");
            // A second press, or one sent again after a lost answer, moves nothing on and pays nothing.
            Assert.False((await Call(player, Endpoint.QuestContinue, lineId)).Succeeded);
            // After the last task the data is empty, so Inner is read only when there is a next
            // record.
            record = string.IsNullOrEmpty(moved.Payload.GetProperty("data").GetString()) ? default : moved.Inner;
        }
    }

    static IEnumerable<string> Times(string achievement, int count) => Enumerable.Repeat(achievement, count);

    /// <summary>
    /// Puts the three fields in one tuple, so that a single assert shows them together.
    /// </summary>
    static (string, int, bool) Of(JsonElement record) => (record.GetProperty("QuestTaskId").GetString()!,
        record.GetProperty("Amount").GetInt32(), record.GetProperty("TaskComplete").GetBoolean());

    static async Task<List<string>> Find(Client player) => (await Call(player, Endpoint.QuestFind)).Inner
        .GetProperty("data").EnumerateArray().Select(guid => guid.GetString()!).ToList();

    /// <summary>
    /// Without a line the argument is left out, not sent as null.
    /// </summary>
    static Task<Reply> Call(Client player, Endpoint endpoint, string? lineId = null) => player.Call(endpoint,
        lineId is null ? [("playerId", player.Id)] : [("playerId", player.Id), ("questLineId", lineId)]);

    static async Task<Dictionary<string, int>> Bag(Client player)
    {
        // Fetches the three bags in one call and adds up the stacks of the same item: stacks of 3
        // and 2 become 5. Items in other inventory types are not seen.
        var bags = await player.Call(Endpoint.InventoryFetch, [("playerId", player.Id), ("inventoryTypes", "default,food,tools")]);
        return new[] { "default", "food", "tools" }.SelectMany(bags.Stacks)
            .GroupBy(stack => stack.AssetId).ToDictionary(group => group.Key, group => group.Sum(stack => stack.Amount));
    }

    /// <summary>
    /// Runs on the new world's content folder; File.Copy throws if a file of that name is already
    /// there.
    /// </summary>
    static void CopyQuests(string content)
    {
        var from = Path.Combine(AppContext.BaseDirectory, "data", "quests");
        var to = Directory.CreateDirectory(Path.Combine(content, "quests")).FullName;
        foreach (var file in Directory.GetFiles(from, "*.json"))
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
    }

    /// <summary>
    /// Reads the copy in the test's output folder, the same one that CopyQuests takes from.
    /// </summary>
    static QuestFile GameLines() => QuestFile.Read(Path.Combine(AppContext.BaseDirectory, "data", "quests"));
}
