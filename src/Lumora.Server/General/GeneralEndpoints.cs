using Lumora.Protocol;
using Lumora.Server.Calls;

namespace Lumora.Server.General;

/// <summary>What the client asks before anything else: the settings document and the version it must have.</summary>
static class GeneralEndpoints
{
    public static void Map(Routes routes)
    {
        routes.Add(Endpoint.GameGetSettings, Settings, Access.Anyone);
        routes.Add(Endpoint.GameGetRequiredVersion, RequiredVersion, Access.Anyone);
    }

    static Reply Settings(Call call) => Reply.Done("",
        GameSettingsDocument.Build(call.Settings, call.Now, new Seasons.SeasonPass(call).ClaimDeadline()));

    static Reply RequiredVersion(Call call) => Reply.Done("", new
    {
        version = call.Settings.RequiredVersion,
        time = Json.Time(call.Now),
        twitterShareUrl = call.Settings.Links.GetValueOrDefault("twitterShareUrl", ""),
    });
}
