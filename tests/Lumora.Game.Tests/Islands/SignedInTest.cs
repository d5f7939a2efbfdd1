using System.Text.Json;
using Lumora.Game.Tests.Backend;

namespace Lumora.Game.Tests.Islands;

/// <summary>A backend test whose player, "p1", has signed in and owns the island "isle-7".</summary>
public abstract class SignedInTest : BackendTest
{
    protected SignedInTest()
    {
        var session = JsonSerializer.Serialize(new
        {
            sessionToken = "tok-1",
            player = JsonDocument.Parse("""{"id":"p1","name":"Ana","activeIsland":"isle-7"}""").RootElement,
        });
        Server.Answer("user/initialize", Generic(true, data: session));
        Server.Answer("user/getLinkedAccounts", Generic(true, data: "[]"));
        Server.Answer("world/island", Envelope("{}"));
        Await(Manager.StartSession);
    }
}
