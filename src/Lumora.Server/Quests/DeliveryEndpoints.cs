using Lumora.Protocol;
using Lumora.Server.Calls;

namespace Lumora.Server.Quests;

/// <summary>The two ways of handing items to a townsperson: for a quest task and for a task of the season pass.</summary>
static class DeliveryEndpoints
{
    public static void Map(Routes routes)
    {
        routes.Add(Endpoint.LumoraPassDeliver, DeliverPassTask);
    }

    /// <summary>This season's pass asks nobody for items, so every task named here is unknown.</summary>
    static Reply DeliverPassTask(Call call)
    {
        call.Args.Text("taskId", 64);
        return Reply.Refused("That is not a task of this season's pass.");
    }
}
