using System.Text.Json.Serialization;
using Lumora.Protocol;
using Lumora.Server.Calls;

namespace Lumora.Server.Quests;

/// <summary>
/// The player's quest lines: what is offered, starting one, where each stands, and moving on once a task is done.
/// The server counts every achievement in the handler that witnesses it; these only read the counts.
/// </summary>
static class QuestEndpoints
{
    public static void Map(Routes routes)
    {
        routes.Add(Endpoint.QuestFind, Find);
        routes.Add(Endpoint.QuestStart, Start);
        routes.Add(Endpoint.QuestFetch, Fetch);
        routes.Add(Endpoint.QuestCheck, Check);
        routes.Add(Endpoint.QuestContinue, Continue);
        routes.Add(Endpoint.QuestFetchCompleted, FetchCompleted);
        routes.Add(Endpoint.QuestDeliver, Deliver);
    }

    /// <summary>The lines on offer, always as a list: an empty text would keep the client's old one.</summary>
    static Reply Find(Call call)
    {
        var offered = call.Settings.QuestsOffered
            ? new QuestLines(call).Offered(call.CallerId).Select(line => line.Guid).ToList()
            : [];
        return Reply.Done("", new { data = offered });
    }

    static Reply Start(Call call)
    {
        var lines = new QuestLines(call);
        var line = call.Server.Quests.Find(call.Args.Text("questLineId", 64));
        if (line is null || line.Quests.Count == 0 || line.Quests[0].Tasks.Count == 0)
            return Reply.Refused("There is no such quest line.");
        if (lines.Of(call.CallerId, line.Guid) is not null)
            return Reply.Refused("That quest line has begun already.");
        if (!call.Settings.QuestsOffered || !lines.Offered(call.CallerId).Contains(line))
            return Reply.Refused("That quest line is not offered to you yet.");

        return Reply.Done("Quest line started", lines.Begin(call.CallerId, line));
    }

    static Reply Fetch(Call call)
    {
        var lines = new QuestLines(call);
        return Reply.Done("", lines.Active(call.CallerId).Select(row => lines.Record(call.CallerId, row)).ToList());
    }

    static Reply Check(Call call)
    {
        var lines = new QuestLines(call);
        return Active(call, lines) is { } row
            ? Reply.Done("", lines.Record(call.CallerId, row))
            : Reply.Refused("That quest line is not active.");
    }

    /// <summary>
    /// Acknowledges the current task once it is done: records it, pays the quest's rewards on its last task, and moves
    /// to the next task, the next quest, or the line's end. A task not yet done changes nothing.
    /// </summary>
    static Reply Continue(Call call)
    {
        var lines = new QuestLines(call);
        if (Active(call, lines) is not { } row || lines.QuestOf(row) is not { } quest || lines.TaskOf(row) is not { } task)
            return Reply.Refused("That quest line is not active.");
        if (!lines.Record(call.CallerId, row).TaskComplete)
            return Reply.Refused("That task is not done yet.");

        var line = call.Server.Quests.Find(row.LineId)!;
        call.Achievements.Record(call.CallerId, DataPoint.QuestTaskComplete, task.Guid);
        var next = quest.Tasks.IndexOf(task) + 1;
        if (next < quest.Tasks.Count)
        {
            lines.MoveTo(call.CallerId, line.Guid, quest, quest.Tasks[next]);
            return Reply.Done("", lines.Record(call.CallerId, lines.Of(call.CallerId, line.Guid)!));
        }

        foreach (var reward in quest.Rewards)
            Rewards.Payouts.Pay(call, reward.Item, reward.Amount, "Quest reward: " + line.Title);
        call.Achievements.Record(call.CallerId, DataPoint.QuestComplete, quest.Guid);
        var nextQuest = line.Quests.IndexOf(quest) + 1;
        if (nextQuest < line.Quests.Count && line.Quests[nextQuest].Tasks.Count > 0)
        {
            lines.MoveTo(call.CallerId, line.Guid, line.Quests[nextQuest], line.Quests[nextQuest].Tasks[0]);
            return Reply.Done("", lines.Record(call.CallerId, lines.Of(call.CallerId, line.Guid)!));
        }

        lines.Finish(call.CallerId, line.Guid);
        call.Achievements.Record(call.CallerId, DataPoint.QuestLineComplete, line.Guid);
        return Reply.Done("Quest line finished");
    }

    static Reply FetchCompleted(Call call) => Reply.Done("", new CompletedTasks([.. call.Sql.Query<string>(
            "SELECT param1 FROM achievements WHERE player_id = @playerId AND name = @name ORDER BY first_at",
            new { playerId = call.CallerId, name = nameof(DataPoint.QuestTaskComplete) })
        .Select(param1 => new CompletedTask(nameof(DataPoint.QuestTaskComplete), param1))]));

    /// <summary>
    /// Hands the current task's items to its islander, or only shows them: a delivery takes them, a showing takes
    /// nothing. A task already served says yes again without taking anything twice.
    /// </summary>
    static Reply Deliver(Call call)
    {
        var lines = new QuestLines(call);
        if (Active(call, lines) is not { } row || lines.TaskOf(row) is not { } task
            || task.Point is not (DataPoint.ItemDelivered or DataPoint.ItemPresented))
            return Reply.Refused("Nothing is asked of you here.");
        if (lines.Record(call.CallerId, row).TaskComplete)
            return Reply.Done("Already handed over");
        if (task.RequestedItems.Any(stack => Held(call, stack.Item) < stack.Amount))
            return Reply.Refused("You don't have everything that was asked for.");

        if (task.Point == DataPoint.ItemDelivered)
            foreach (var stack in task.RequestedItems)
                call.Inventories.Take(call.CallerId, stack.Item, stack.Amount);
        call.Achievements.Record(call.CallerId, task.Point, task.Targets.FirstOrDefault() ?? task.Guid);
        return Reply.Done(task.Point == DataPoint.ItemDelivered ? "Delivered" : "Shown");
    }

    static QuestLines.LineRow? Active(Call call, QuestLines lines) =>
        lines.Of(call.CallerId, call.Args.Text("questLineId", 64)) is { Finished: 0 } row ? row : null;

    // A ship is kept by the shipyard rather than in the bag, and can still be shown.
    static int Held(Call call, string assetId) => call.Inventories.Count(call.CallerId, assetId) + call.Inventories
        .Stacks(call.CallerId, InventoryType.ships).Where(stack => stack.AssetId == assetId).Sum(stack => stack.Amount);

    sealed record CompletedTasks([property: JsonPropertyName("CompletedQuests")] List<CompletedTask> CompletedQuests);

    sealed record CompletedTask(string name, string param1);
}
