/*
 * Runs fishing as three calls over one row per player in fishing_activities, whose state moves
 * from waiting to hooked to ended. Start writes the row, Update turns a timely bite into a fish
 * through Rod and Roll, and Finish reads that fish back, grants it with its extras and wears the
 * rod. The fish and rod paid for come from the row and not from the finishing request. Failures of
 * play go through Failed or End as records with an error code, while a wrong player or rod throws
 * a Refusal.
 */
using Lumora.Protocol;
using Lumora.Server.Calls;
using Lumora.Server.Items;

namespace Lumora.Server.Activities.Fishing;

/// <summary>
/// A cast, its bite and its catch. The server keeps one activity a player: a start replaces the last, the bite comes
/// only inside its window, and only a hooked fish is paid, once, to the player who hooked it. Each reply is the
/// activity record itself.
/// </summary>
static class FishingEndpoints
{
    public const string NoFishCaught = "NO_FISH_CAUGHT";
    public const string NoBait = "NO_BAIT_IN_INVENTORY";
    /// <summary>
    /// Covers a bite with no waiting row, a finish naming another activity, and a hooked fish that
    /// the catalog no longer finds.
    /// </summary>
    public const string NoActivity = "NO_ACTIVITY";
    public const string TooEarly = "TOO_EARLY";
    public const string TooLate = "TOO_LATE";
    public const string NotHooked = "NOT_HOOKED";
    public const string TooSoon = "FIGHT_TOO_SHORT";

    /// <summary>
    /// Update accepts only a waiting row and Finish only a hooked one, so repeating either call
    /// after it succeeds changes nothing.
    /// </summary>
    const string Waiting = "waiting";
    const string Hooked = "hooked";
    const string Ended = "ended";

    /// <summary>A clock tick or two of slack on the least wait, as the client rounds its own timer.</summary>
    const double Slack = 0.05;

    public static void Map(Routes routes)
    {
        routes.Add(Endpoint.FishingStart, Start);
        routes.Add(Endpoint.FishingUpdate, Update);
        routes.Add(Endpoint.FishingFinish, Finish);
    }

    /// <summary>
    /// A row of fishing_activities. Both times are UTC ticks, and the fish, rod stack and hook time
    /// mean something only once Update has set the state to hooked.
    /// </summary>
    sealed class Activity
    {
        public string Id { get; set; } = "";
        public long StartedAt { get; set; }
        public double MinCatchTime { get; set; }
        public double CatchTotalTime { get; set; }
        public string FishAssetId { get; set; } = "";
        public string RodStackId { get; set; } = "";
        public long HookedAt { get; set; }
        public string State { get; set; } = "";
    }

    static Reply Start(Call call)
    {
        CheckPlayer(call);
        var fishing = call.Server.Fishing;
        var id = call.NewId();
        // Deleting first keeps a single row per player, which Current relies on. A fish hooked but
        // not yet finished is lost with its row.
        call.Sql.Run("DELETE FROM fishing_activities WHERE player_id = @player", new { player = call.CallerId });
        // The two times are copied into the row, so the bite is judged by the same numbers that
        // this reply gives the client, even if the content's differ by then.
        call.Sql.Run(
            """
            INSERT INTO fishing_activities (id, player_id, started_at, min_catch_time, catch_total_time, state)
            VALUES (@id, @player, @at, @min, @total, @state)
            """,
            new
            {
                id,
                player = call.CallerId,
                at = call.Now.UtcTicks,
                min = fishing.MinCatchTime,
                total = fishing.CatchTotalTime,
                state = Waiting
            });
        return Reply.Record(new
        {
            id,
            minCatchTime = fishing.MinCatchTime,
            catchTotalTime = fishing.CatchTotalTime,
            successful = true,
        });
    }

    /// <summary>The bite: inside its window, with bait in the bag, a fish is rolled by rod, scene and ice.</summary>
    static Reply Update(Call call)
    {
        CheckPlayer(call);
        var activity = Current(call);
        // A row in another state is left as it is, so a repeated bite can't end a fish already on
        // the hook.
        if (activity is not { State: Waiting })
            return Failed(activity?.Id, NoActivity);

        var waited = Seconds(call.Now.UtcTicks - activity.StartedAt);
        // With the content's default times of 3, 6 and 5 seconds, a bite is taken from 2.95 to 14
        // seconds after the start. Timing is tested before bait, and each of these refusals ends
        // the activity without taking any.
        var refusal = waited < activity.MinCatchTime - Slack ? TooEarly
            : waited > activity.MinCatchTime + activity.CatchTotalTime + call.Server.Fishing.LateGrace ? TooLate
            : !HasBait(call) ? NoBait
            : null;
        if (refusal != null)
            return End(call, activity, refusal);

        // Comes before the bait is taken, because Rod throws when the rod named is unsuitable.
        var (rodRarity, rodStack) = Rod(call);
        // Spent before the roll, so a snapped line or a pond without a fish still costs one bait.
        call.Inventories.Take(call.CallerId, call.Args.Text("fishBaitId", 64), 1);
        var ice = call.Args.Optional("specialLocationModifier") == "IceFishing";
        var fish = Roll(call, rodRarity, call.Args.Optional("scene") ?? "", ice);
        // With the default of 2, a Common rod lands fish up to two rarities above Common; anything
        // rarer ends the activity.
        if (fish == null || Rarity(fish) > rodRarity + call.Server.Fishing.LineHolds)
            return End(call, activity, NoFishCaught);

        call.Sql.Run(
            """
            UPDATE fishing_activities SET fish_asset_id = @fish, rod_stack_id = @rod, hooked_at = @at, state = @state
            WHERE id = @id
            """, new { fish = fish.Guid, rod = rodStack ?? "", at = call.Now.UtcTicks, state = Hooked, id = activity.Id });
        call.Achievements.Record(call.CallerId, DataPoint.FishHooked, fish.Guid);
        return Reply.Record(new
        {
            id = activity.Id,
            minCatchTime = activity.MinCatchTime,
            catchTotalTime = activity.CatchTotalTime,
            fishAssetId = fish.Guid,
            successful = true,
        });
    }

    /// <summary>Pays the hooked fish of this player's own activity once, after a fight long enough to be one.</summary>
    static Reply Finish(Call call)
    {
        CheckPlayer(call);
        var activity = Current(call);
        // The id must match the current row, so a late finish for an activity that a new start
        // replaced can't claim the new one's fish.
        if (activity == null || activity.Id != call.Args.Text("activityId", 64))
            return Failed(null, NoActivity);
        if (activity.State != Hooked)
            return Failed(activity.Id, NotHooked);
        // Ends the activity, so the fish is lost and waiting longer before asking again doesn't
        // help.
        if (Seconds(call.Now.UtcTicks - activity.HookedAt) < call.Server.Fishing.ShortestFight)
            return End(call, activity, TooSoon);
        if (call.Catalog.Find(activity.FishAssetId) is not { } fish)
            return End(call, activity, NoActivity);

        // One draw from 0 up to 1 sets both weight and score. With weights from 1 to 3, a size of
        // 0.25 gives 1.5.
        var size = call.Server.Chance.NextDouble();
        var weight = Math.Round(fish.WeightMin + (fish.WeightMax - fish.WeightMin) * size, 2);
        // A heavier fish scores more, with a little luck either way.
        var luck = 0.9 + 0.2 * call.Server.Chance.NextDouble();
        // Luck runs from 0.9 to 1.1, and the clamp keeps the score within the fish's own points.
        // For points 10 to 20, size 0.5 with luck 1.1 scores 16.5, while size 0.95 with the same
        // luck makes 21.45 and is cut to 20.
        var score = Math.Round(Math.Clamp((fish.PointsMin + (fish.PointsMax - fish.PointsMin) * size) * luck,
            fish.PointsMin, fish.PointsMax), 1);
        call.Inventories.Grant(call.CallerId, fish.Guid, 1);
        var extras = Extras(call, fish);
        foreach (var (assetId, amount) in extras)
            call.Inventories.Grant(call.CallerId, assetId, amount);
        Wear(call, activity.RodStackId);

        // Leaving the hooked state is what stops a second finish from paying again.
        call.Sql.Run("UPDATE fishing_activities SET state = @state WHERE id = @id", new { state = Ended, id = activity.Id });
        call.Achievements.Record(call.CallerId, DataPoint.FishCaught, fish.Guid, value: weight);
        call.Achievements.Record(call.CallerId, DataPoint.CaughtFishRarity, fish.Rarity);
        var collectedAt = Json.Time(call.Now);
        return Reply.Record(new
        {
            id = activity.Id,
            fishAssetId = fish.Guid,
            successful = true,
            score,
            weight,
            fishAmount = 1,
            items = extras.Select(extra => new { assetId = extra.AssetId, amount = extra.Amount, collectedAt }).ToList(),
        });
    }

    // The player is the session's; an id of anyone else in the arguments is refused rather than trusted.
    static void CheckPlayer(Call call)
    {
        // An absent or empty id passes, since the work is done for CallerId in any case.
        if (call.Args.Optional("playerId") is { Length: > 0 } named && named != call.CallerId)
            throw new Refusal("You can only fish for yourself.");
    }

    static Activity? Current(Call call) => call.Sql.One<Activity>(
        "SELECT * FROM fishing_activities WHERE player_id = @player", new { player = call.CallerId });

    /// <summary>
    /// Closes the row as well as failing, so the player needs a new start; Failed alone leaves the
    /// row untouched.
    /// </summary>
    static Reply End(Call call, Activity activity, string errorCode)
    {
        call.Sql.Run("UPDATE fishing_activities SET state = @state WHERE id = @id", new { state = Ended, id = activity.Id });
        return Failed(activity.Id, errorCode);
    }

    static Reply Failed(string? id, string errorCode) =>
        Reply.Record(new { id = id ?? "", successful = false, errorCode });

    static double Seconds(long ticks) => TimeSpan.FromTicks(ticks).TotalSeconds;

    /// <summary>
    /// The item must be bait by the catalog as well as held, so no other item from the bag can be
    /// spent as bait.
    /// </summary>
    static bool HasBait(Call call) =>
        call.Args.Optional("fishBaitId") is { Length: > 0 } bait && call.Catalog.Find(bait) is { ItemType: "Bait" }
        && call.Inventories.Holds(call.CallerId, bait);

    /// <summary>The rod's rarity and the stack that wears; without a rod of the caller's, a plain line of the least.</summary>
    static (Rarity Rarity, string? Stack) Rod(Call call)
    {
        var rodId = call.Args.Optional("fishingRodId");
        if (string.IsNullOrEmpty(rodId))
            return (Protocol.Rarity.Common, null);
        // Here the rod's id is a catalog asset id, checked by holding it. No stack is returned, so
        // Finish wears nothing.
        if (call.Args.Optional("isNFTTool") is "true" or "True")
        {
            var nft = call.Catalog.Find(rodId);
            return IsRod(nft) && nft!.IsNft && call.Inventories.Holds(call.CallerId, rodId)
                ? (Rarity(nft), null)
                : throw new Refusal("That rod is not yours.");
        }

        // Otherwise the id names a stack, and the catalog entry of that stack's asset decides
        // whether it is a rod.
        var stack = call.Inventories.Owned(rodId);
        var rod = call.Catalog.Find(stack.AssetId);
        return IsRod(rod) ? (Rarity(rod!), stack.Id) : throw new Refusal("Fish are caught with a fishing rod.");
    }

    static bool IsRod(ItemInfo? item) => item is { Class: "ItemFishingRod" } or { ToolType: "FishingRod" };

    /// <summary>
    /// A rarity text that doesn't parse counts as Common.
    /// </summary>
    static Rarity Rarity(ItemInfo item) =>
        Enum.TryParse<Rarity>(item.Rarity, out var rarity) ? rarity : Protocol.Rarity.Common;

    /// <summary>
    /// A rarity by the rod's odds, rarer ones boosted in some scenes, then a fish of it from those that live here;
    /// where none does, the next commoner rarity.
    /// </summary>
    static ItemInfo? Roll(Call call, Rarity rod, string scene, bool ice)
    {
        var fishing = call.Server.Fishing;
        var boost = fishing.RareFishBoost.GetValueOrDefault(scene, 1);
        // A weight's position in the array is its rarity's number. A boost of 2 turns a weight of
        // 4 into 8 and raises the sum, so the roll is scaled by the sum and not by 100.
        var odds = fishing.OddsFor(rod)
            .Select((weight, rarity) => rarity >= (int)Protocol.Rarity.Rare ? weight * boost : weight).ToArray();
        var roll = call.Server.Chance.NextDouble() * odds.Sum();
        var drawn = 0;
        // Walks the weights, taking each off the roll until it falls inside one. With 60, 25, 10,
        // 4, 1, 0 and a roll of 90, 30 and then 5 remain, and 5 is under 10, so index 2 is drawn.
        // Stopping at the last index keeps rounding from running past the end.
        for (; drawn < odds.Length - 1 && roll >= odds[drawn]; drawn++)
            roll -= odds[drawn];

        // Sorted by id so that the same random numbers pick the same fish whatever order the
        // catalog lists them in.
        var pond = call.Catalog.All.Where(item => item.Class == "ItemFish" && (ice || !fishing.IceFish.Contains(item.Guid)))
            .OrderBy(item => item.Guid, StringComparer.Ordinal).ToList();
        for (var rarity = drawn; rarity >= 0; rarity--)
        {
            var kind = pond.Where(item => (int)Rarity(item) == rarity).ToList();
            if (kind.Count > 0)
                return kind[call.Server.Chance.Next(kind.Count)];
        }
        return null;
    }

    /// <summary>
    /// Each extra that the fish's rarity allows gets its own draw, so one catch may bring several.
    /// The result is a finished list, which lets Finish both grant and report it without drawing
    /// again.
    /// </summary>
    static List<(string AssetId, int Amount)> Extras(Call call, ItemInfo fish) =>
    [
        .. call.Server.Fishing.Extras
            .Where(extra => Rarity(fish) >= extra.FromRarity && call.Server.Chance.NextDouble() < extra.Chance)
            .Select(extra => (Item: call.Catalog.FindTitled(extra.Title), extra.Amount))
            .Where(extra => extra.Item != null && extra.Amount > 0)
            .Select(extra => (extra.Item!.Guid, extra.Amount)),
    ];

    // A rod moved out of the bag or broken meanwhile simply does not wear.
    static void Wear(Call call, string rodStackId)
    {
        // Empty when Rod gave no stack, for a plain line or an NFT rod.
        if (rodStackId.Length == 0)
            return;
        var stack = call.Sql.One<Items.Inventory.StackRow>(
            "SELECT * FROM stacks WHERE id = @rodStackId AND owner_id = @owner", new { rodStackId, owner = call.CallerId });
        if (stack != null && call.Catalog.Find(stack.AssetId) is { MaxDurability: > 0 })
            call.Inventories.Wear(stack, 1);
    }
}
