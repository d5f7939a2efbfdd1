using Lumora.Game.Backend;
using Lumora.Protocol;

namespace Lumora.Game.LiveEvents;

/// <summary>
/// A backend call of the events' screens that may fail: no answer and an unreadable one both come back as none, so
/// that every caller takes its own refusal path and no indicator or flag is left set.
/// </summary>
static class EventCalls
{
    public static async Task<GenericResponse?> Ask(Endpoint endpoint, Dictionary<string, object?> args)
    {
        try
        {
            var reply = await Core.Call(endpoint, Core.APIMethod.GET, args);
            return reply is null ? null : Read<GenericResponse>(reply.Data);
        }
        catch (BackendException error)
        {
            // An envelope that cannot be read is no answer either.
            Log.Warning(error.Message);
            return null;
        }
    }

    /// <summary>A record from a reply's text; none when it is empty or not the record.</summary>
    public static T? Read<T>(string? text) where T : class
    {
        try
        {
            return Wire.Decode<T>(text, "The reply carried no data.");
        }
        catch (BackendException error)
        {
            Log.Warning(error.Message);
            return null;
        }
    }
}
