using Lumora.Protocol;
using Lumora.Server.Calls;

namespace Lumora.Server.LiveEvents;

/// <summary>
/// The trade terminal: the player's delivery missions, unlocking a new one in a free slot or for a pass they hold,
/// handing in what one asks for its rewards, and skipping one. A trade that is done rests, then leaves its slot.
/// </summary>
static class DeliveryMissionEndpoints
{
    public static void Map(Routes routes)
    {
        routes.Add(Endpoint.DeliveryMissionsGet, Get);
        routes.Add(Endpoint.DeliveryMissionSelect, Select);
        routes.Add(Endpoint.DeliveryMissionComplete, Complete);
        routes.Add(Endpoint.DeliveryMissionSkip, Skip);
    }

    static Reply Get(Call call)
    {
        var missions = new DeliveryMissions(call);
        missions.RetireRested(call.CallerId);
        return Reply.Done("", missions.Held(call.CallerId).Select(missions.Record).ToList());
    }

    /// <summary>No token, or an empty one, asks for a free trade; a token asks for the trade of that pass.</summary>
    static Reply Select(Call call)
    {
        var missions = new DeliveryMissions(call);
        missions.RetireRested(call.CallerId);
        var tokenId = call.Args.Optional("tokenId") ?? "";
        if (tokenId.Length > 64)
            return Reply.Refused("That pass is not yours.");
        var held = missions.Held(call.CallerId);
        string type;
        if (tokenId.Length == 0)
        {
            type = "free";
            if (held.Count(row => row.Type == type) >= DeliveryContent.FreeMissions)
                return Reply.Refused("Every free trade is taken. A new one comes when one has rested.");
        }
        else
        {
            type = "premium";
            if (!Players.OwnedTokens.PassIds(call, call.CallerId).Contains(tokenId))
                return Reply.Refused("That pass is not yours.");
            if (held.Any(row => row.TokenId == tokenId))
                return Reply.Refused("That pass has its trade already.");
        }

        var offers = call.Server.Deliveries.Missions
            .Where(template => template.Enabled && template.Type == type && held.All(row => row.Id != template.Id))
            .ToList();
        if (offers.Count == 0)
            return Reply.Refused("There are no new trades just now. Come back later.");
        var chosen = offers[call.Server.Chance.Next(offers.Count)];
        missions.Open(call.CallerId, chosen, tokenId);
        return Reply.Done("Trade unlocked.", missions.Record(missions.Find(call.CallerId, chosen.Id)!));
    }

    /// <summary>All or nothing: every item asked for is taken and every reward given, or nothing changes.</summary>
    static Reply Complete(Call call)
    {
        var missions = new DeliveryMissions(call);
        if (missions.Find(call.CallerId, call.Args.Text("missionId", 128)) is not { } mission
            || missions.Template(mission) is not { } template)
            return Reply.Refused("There is no such trade.");
        if (mission.Status != DeliveryMissions.Active)
            return Reply.Refused("That trade is not open.");
        if (template.Requirements.FirstOrDefault(entry => call.Inventories.Count(call.CallerId, entry.AssetId) < entry.Amount)
            is { } missing)
            return Reply.Refused($"You need {missing.Amount} {call.Catalog.Find(missing.AssetId)?.Title} for this trade.");

        foreach (var entry in template.Requirements)
            call.Inventories.Take(call.CallerId, entry.AssetId, entry.Amount);
        var received = missions.Pay(mission, template);
        missions.Close(mission, DeliveryMissions.Completed, received);
        call.Achievements.Record(call.CallerId, DataPoint.DeliveryMissionCompleted, mission.Id);
        return Reply.Done("Trade completed.", received.Select(entry => new { amount = entry.Amount, assetId = entry.AssetId }));
    }

    static Reply Skip(Call call)
    {
        var missions = new DeliveryMissions(call);
        if (missions.Find(call.CallerId, call.Args.Text("missionId", 128)) is not { } mission)
            return Reply.Refused("There is no such trade.");
        if (mission.Status != DeliveryMissions.Active)
            return Reply.Refused("That trade is not open.");
        missions.Close(mission, DeliveryMissions.Skipped, []);
        call.Achievements.Record(call.CallerId, DataPoint.DeliveryMissionSkipped, mission.Id);
        return Reply.Done("Trade skipped.");
    }
}
