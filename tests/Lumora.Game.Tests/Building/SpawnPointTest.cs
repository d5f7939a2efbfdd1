/*
 * Builds the scene that the spawn point tests share and gives them helpers to count requests, read
 * the toast on show and write server records. The constructor sets the answer for all spawn points
 * first, then registers the items, and last spawns the catalogue, interface and world on the loop.
 * Derived constructors run after it and may set other answers.
 */
using Lumora.Engine.Assets;
using Lumora.Game.Items;
using Lumora.Game.Tests.Islands;
using Lumora.Game.UI;
using Lumora.Game.World;

namespace Lumora.Game.Tests.Building;

/// <summary>A signed-in player on their island "isle-7", with the world's cache, a catalogue of a few items and toasts.</summary>
public abstract class SpawnPointTest : SignedInTest
{
    protected const string Tomato = "7df2a065-af9b-cb70-4d7c-5c45ffb3ba7f";
    protected const string Corn = "00378aee-9356-4011-b7b0-4c7c097ec68a";
    protected const string Seeds = "9d9761f9-9a0e-759e-dec2-1f91a9d08e8f";

    readonly ToastHandler _toasts = new() { Interval = 0.1f };

    protected SpawnPointTest()
    {
        Server.Answer("economy/spawnPointGetAll", Generic(true, data: "[]"));
        Item[] items =
        [
            new ItemFood { GUID = Tomato, Title = "Tomato", SpawnTimeInSeconds = 120 },
            new ItemFood { GUID = Corn, Title = "Corn", SpawnTimeInSeconds = 90 },
            new ItemSeed { GUID = Seeds, Title = "Tomato Seeds", ItemType = Item.Type.Seed },
        ];
        // The catalogue below lists the same "Items/" paths; an item registered under another path
        // could not be found through it.
        foreach (var item in items)
            AssetLibrary.Current.Register("Items/" + item.GUID, () => item);
        var catalog = new CatalogAsset { AddressablePaths = [.. items.Select(item => new ItemSyncData(item.GUID, "Items/" + item.GUID))] };
        // A get-only property cannot be assigned inside a lambda, so the manager passes through
        // this local.
        WorldManager world = null!;
        Loop.Invoke(() =>
        {
            Spawn(new Node("Catalog")).With(new MasterCatalogManager { MasterCatalog = catalog });
            Spawn(new Node("Interface")).With(_toasts, new UIManager { ToastHandler = _toasts });
            world = Spawn(new Node("World")).With(new WorldManager()).Require<WorldManager>();
        });
        World = world;
    }

    protected WorldManager World { get; }

    /// <summary>
    /// Steps 30 frames first so that a queued toast can appear; gives null when none is showing.
    /// </summary>
    protected string? ToastShown()
    {
        Step(30);
        return _toasts.Showing?.Message.PlainText;
    }

    protected int Sent(string path) => Server.Requests.Count(request => request.Path == path);

    /// <summary>
    /// A null assetId is written as an empty string, not as a JSON null.
    /// </summary>
    protected static string Record(string state, string? assetId = null, string gridObjectId = "tree-1",
        string plantedAt = "2031-03-14T09:00:00Z") =>
        $$"""{"id":"r-{{gridObjectId}}","state":"{{state}}","assetId":"{{assetId}}","islandId":"isle-7","gridObjectId":"{{gridObjectId}}","plantedAt":"{{plantedAt}}"}""";
}
