using System.Text.Json;
using System.Text.Json.Serialization;
using Lumora.Protocol;
using Lumora.Server.Calls;

namespace Lumora.Server.Quests;

/// <summary>
/// Each player's quest lines: where each active line stands and how far its task has come. A task counts what was
/// achieved since it began (or since its line began, or ever, as its timeframe says), measured against the count held
/// when it began, so that every handler that records an achievement moves the quests on without knowing of them.
/// </summary>
sealed class QuestLines(Call call)
{
    QuestContent Content => call.Server.Quests;

    /// <summary>The player's unfinished lines, in the order they began.</summary>
    public List<LineRow> Active(string playerId) => call.Sql.Query<LineRow>(
        """
        SELECT line_id AS LineId, quest_id AS QuestId, task_id AS TaskId, baseline AS Baseline,
               line_baselines AS LineBaselines, finished AS Finished
        FROM quest_lines WHERE player_id = @playerId AND finished = 0 ORDER BY started_at, rowid
        """, new { playerId }).ToList();

    public LineRow? Of(string playerId, string lineId) => call.Sql.One<LineRow>(
        """
        SELECT line_id AS LineId, quest_id AS QuestId, task_id AS TaskId, baseline AS Baseline,
               line_baselines AS LineBaselines, finished AS Finished
        FROM quest_lines WHERE player_id = @playerId AND line_id = @lineId
        """, new { playerId, lineId });

    /// <summary>Lines not yet begun whose required lines are all finished.</summary>
    public IEnumerable<QuestContent.Line> Offered(string playerId)
    {
        var begun = call.Sql.Query<(string LineId, long Finished)>(
            "SELECT line_id, finished FROM quest_lines WHERE player_id = @playerId", new { playerId })
            .ToDictionary(row => row.LineId, row => row.Finished != 0);
        return Content.Lines.Where(line => !begun.ContainsKey(line.Guid)
            && line.Requires.All(required => begun.GetValueOrDefault(required)));
    }

    public ProgressRecord Begin(string playerId, QuestContent.Line line)
    {
        var quest = line.Quests[0];
        var lineBaselines = line.Quests.SelectMany(each => each.Tasks)
            .Where(task => task.Timeframe == nameof(Timeframes.QuestLineStart))
            .ToDictionary(task => task.Guid, task => Achieved(playerId, task));
        call.Sql.Run(
            """
            INSERT INTO quest_lines (player_id, line_id, quest_id, task_id, baseline, line_baselines, finished, started_at)
            VALUES (@playerId, @lineId, '', '', 0, @lineBaselines, 0, @at)
            """, new { playerId, lineId = line.Guid, lineBaselines = JsonSerializer.Serialize(lineBaselines), at = call.Now.UtcTicks });
        MoveTo(playerId, line.Guid, quest, quest.Tasks[0]);
        return Record(playerId, Of(playerId, line.Guid)!);
    }

    /// <summary>Makes the task the line's current one, counting from now; a new quest hands over what it gives.</summary>
    public void MoveTo(string playerId, string lineId, QuestContent.Quest quest, QuestContent.Task task)
    {
        var row = Of(playerId, lineId)!;
        if (row.QuestId != quest.Guid)
            foreach (var stack in quest.ItemsToGive)
                call.Inventories.Grant(playerId, stack.Item, stack.Amount);
        var baseline = task.Timeframe switch
        {
            nameof(Timeframes.Lifetime) => 0,
            nameof(Timeframes.QuestLineStart) => row.Baselines.GetValueOrDefault(task.Guid),
            _ => Achieved(playerId, task),
        };
        call.Sql.Run(
            """
            UPDATE quest_lines SET quest_id = @questId, task_id = @taskId, baseline = @baseline
            WHERE player_id = @playerId AND line_id = @lineId
            """, new { playerId, lineId, questId = quest.Guid, taskId = task.Guid, baseline });
    }

    public void Finish(string playerId, string lineId) => call.Sql.Run(
        "UPDATE quest_lines SET finished = 1, quest_id = '', task_id = '' WHERE player_id = @playerId AND line_id = @lineId",
        new { playerId, lineId });

    /// <summary>The line's record as the client reads it, with the count of its task as it stands now.</summary>
    public ProgressRecord Record(string playerId, LineRow row)
    {
        var task = TaskOf(row);
        var amount = task is null ? 0 : (int)Math.Clamp(Achieved(playerId, task) - row.Baseline, 0, task.Needed);
        return new(row.LineId, row.QuestId, row.TaskId, amount, task is not null && amount >= task.Needed);
    }

    public QuestContent.Quest? QuestOf(LineRow row) =>
        Content.Find(row.LineId)?.Quests.FirstOrDefault(quest => quest.Guid == row.QuestId);

    public QuestContent.Task? TaskOf(LineRow row) => QuestOf(row)?.Tasks.FirstOrDefault(task => task.Guid == row.TaskId);

    /// <summary>How often the player has achieved what the task counts, ever.</summary>
    public long Achieved(string playerId, QuestContent.Task task) => task.Point switch
    {
        DataPoint.ItemOfTypeCrafted => CountsByParameter(playerId, DataPoint.ItemCrafted)
            .Where(pair => call.Catalog.Find(pair.Key)?.ItemType is { } type && task.Parameters.Contains(type))
            .Sum(pair => pair.Value),
        _ when task.Parameters.Count > 0 => task.Parameters.Sum(parameter =>
            call.Achievements.Count(playerId, task.Point, parameter)),
        _ when task.Targets.Count > 0 => task.Targets.Sum(target =>
            call.Achievements.Count(playerId, task.Point, target)),
        _ => call.Achievements.Count(playerId, task.Point),
    };

    Dictionary<string, long> CountsByParameter(string playerId, DataPoint point) =>
        call.Sql.Query<(string Param1, long Count)>(
            "SELECT param1, count FROM achievements WHERE player_id = @playerId AND name = @name",
            new { playerId, name = point.ToString() })
            .ToDictionary(row => row.Param1, row => row.Count);

    enum Timeframes { TaskStart, QuestLineStart, Lifetime }

    /// <summary>One line of a player as stored.</summary>
    public sealed class LineRow
    {
        public string LineId { get; set; } = "";
        public string QuestId { get; set; } = "";
        public string TaskId { get; set; } = "";
        public long Baseline { get; set; }
        public string LineBaselines { get; set; } = "{}";
        public long Finished { get; set; }

        public Dictionary<string, long> Baselines =>
            JsonSerializer.Deserialize<Dictionary<string, long>>(LineBaselines) ?? [];
    }
}

/// <summary>An active line's state as the client mirrors it; the keys are the names of the client's fields.</summary>
sealed record ProgressRecord(
    [property: JsonPropertyName("QuestLineId")] string QuestLineId,
    [property: JsonPropertyName("QuestId")] string QuestId,
    [property: JsonPropertyName("QuestTaskId")] string QuestTaskId,
    [property: JsonPropertyName("Amount")] int Amount,
    [property: JsonPropertyName("TaskComplete")] bool TaskComplete);
