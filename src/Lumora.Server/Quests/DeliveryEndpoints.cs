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

    static Reply DeliverPassTask(Call call) => Seasons.SeasonPassEndpoints.Deliver(call);
}
