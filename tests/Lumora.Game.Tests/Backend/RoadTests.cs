/*
 * Runs the game's backend client against a GameServer started in the same process, with a
 * temporary folder as its world. The private constructor chain starts the server first, because
 * the base class needs its address to point the client at. Each test begins with
 * Manager.StartSession, and the later calls depend on the session and player record it leaves in
 * Manager and Core. When a test ends the server is stopped and its folder deleted, so no test sees
 * another's world.
 */
using Lumora.Game.Backend;
using Lumora.Game.Items;
using Lumora.Protocol;
using Lumora.Server;

namespace Lumora.Game.Tests.Backend;

using Core = Lumora.Game.Backend.Core;

/// <summary>The real client against the real server over HTTP, from a new device's first session on.</summary>
public sealed class RoadTests : BackendTest, IAsyncLifetime
{
    readonly GameServer server;
    readonly string world;

    /// <summary>
    /// The out variable is filled while the first argument is evaluated, so the folder is already
    /// known when it is passed as the second one.
    /// </summary>
    public RoadTests() : this(Start(out var world), world) { }

    RoadTests(GameServer server, string world) : base(server.BaseAddress) => (this.server, this.world) = (server, world);

    // The server reads data/ beside it, as the items developer wrote it.
    static GameServer Start(out string world)
    {
        var folder = Directory.CreateTempSubdirectory("lumora-road-").FullName;
        world = folder;
        // Task.Run starts the server away from the caller's synchronization context, so blocking
        // on the result cannot deadlock. The settings are copied from the same Secrets the tests
        // hold, so that client and server agree on them. The log callback throws, which turns a
        // message logged by the server into an exception.
        return Task.Run(() => GameServer.StartAsync(new ServerOptions
        {
            DataFolder = folder,
            Seed = 3,
            Settings = Secrets.ToDictionary(secret => secret.Key, secret => (string?)secret.Value),
            Log = (_, message) => throw new InvalidOperationException(message),
        })).GetAwaiter().GetResult();
    }

    public Task InitializeAsync() => Task.CompletedTask;

    public async Task DisposeAsync()
    {
        // The server must be down before the folder goes, as it works on the files in there.
        await server.DisposeAsync();
        Directory.Delete(world, recursive: true);
    }

    [Fact]
    public void A_new_device_gets_its_record_island_starting_kit_data_points_and_settings()
    {
        var player = Await(Manager.StartSession);
        Assert.Equal(("", "Head1-Hair1-Face1-Torso1-Accessory1-Legs1-Feet1-Skin1-Eyebrow1-Eyes1-Mouth1"),
            (player.Name, player.OutfitHash));
        Assert.Equal(player.ActiveIsland, Manager.Island?.Id);
        Assert.False(Manager.LoggedIn);

        // Reads the player a second time and checks that it is the one the stored session names,
        // so the first session was saved and not just held in memory.
        Assert.True(Await(Manager.RefreshPlayer));
        Assert.Equal(Session.LoadSession(), Manager.Player!.PlayerId);

        var fetched = Await(() => Core.Call(Endpoint.InventoryFetch, Core.APIMethod.GET, new()
        {
            ["playerId"] = player.Id,
            ["inventoryTypes"] = "tools,food",
        }))!.DeserializeData<InventoryFetchData>();
        // Turns one inventory into lines such as "id x5". Single fails the test if the type is
        // missing or comes twice. The tools are sorted before they are compared, so their order in
        // the answer does not matter.
        string[] Held(InventoryType type) => [.. fetched.Inventories.Single(inventory => inventory.type == type.ToString())
            .inventory.Select(stack => $"{stack.assetId} x{stack.amount}")];
        Assert.Equal(["06a3c4fb-5792-41f5-ad10-4dd3da7db605 x1", "0ae90f4e-ae85-4ad2-babf-d7a7940d6d2f x1",
            "2b585c18-fb00-4a0e-9aff-bbbc2028f603 x1"], Held(InventoryType.tools).Order());
        Assert.Equal(["cb380cf4-b06a-4bcd-96d8-e3c480849311 x5"], Held(InventoryType.food));

        // The same question is asked before and after the data point is sent; the change from
        // false to true shows that the server recorded it.
        Assert.False(Await(Manager.CheckIntroCompletion));
        Await(() => DataPointManager.SendDataPoint(DataPoint.IntroCutSceneCompleted));
        Assert.True(Await(Manager.CheckIntroCompletion));

        var document = Await(() => Core.Call(Endpoint.GameGetSettings, Core.APIMethod.GET))!;
        var settings = GameSettings.Parse(document.DeserializeData<GenericResponse>().data);
        Assert.Equal(("0.70.0", true), (settings.Version, settings.EventsEnabled));
    }

    [Fact]
    public void A_connected_wallet_logs_in_and_a_foreign_or_forged_session_is_refused()
    {
        Await(Manager.StartSession);
        // This account really exists on the server, so the refusal below is about whose record it
        // is and not about an unknown id.
        var other = server.PrepareAccount("other-device");
        // Answers yes to the wallet's confirmation, since nobody is there to give it. It has to be
        // set before the login that asks for it.
        Lumora.Game.Backend.Wallets.ExternalWallet.Confirm = static (_, _) => Task.FromResult(true);

        Assert.True(Await(() => Manager.LoginwithEVMWallet(metamask: false)));
        Await(Manager.UpdateLoginStatus);
        Assert.True(Manager.LoggedIn);
        Assert.True(Await(() => Manager.CheckRewardClaimed("signupReward")));

        var foreign = Assert.Throws<BackendException>(() => Await(() => Player.LoadPersonal(other)));
        Assert.Equal("You can only read your own record.", foreign.Message);
        // From here on the client holds a token the server never issued. The two calls fail
        // differently: RefreshSession gives null, while LoadPersonal throws with the server's
        // message.
        Core.Current.SessionToken = "forged-token";
        Assert.Null(Await(() => Player.RefreshSession(Manager.Player!.Id!)));
        Assert.Equal("Your session has expired.",
            Assert.Throws<BackendException>(() => Await(() => Player.LoadPersonal(Manager.Player!.Id!))).Message);
    }
}
