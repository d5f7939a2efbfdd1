/*
 * Checks that a crafting station asks for its menu's first pictures early, and only when the
 * player may open that menu. PictureHost takes the place of the usual host and records the names
 * of the textures it is asked to draw. The test reads a small catalogue with two blueprints, gives
 * the player an id, spawns a station in a building with or without an owner, and compares the
 * recorded names.
 */
using Lumora.Engine.Assets;
using Lumora.Engine.Hosting;
using Lumora.Game.Building;
using Lumora.Game.Items;
using Lumora.Game.Players;

namespace Lumora.Game.Tests.Items;

/// <summary>The pictures that a station has drawn ahead for the page that its menu opens on.</summary>
public class StationPictureTests() : LoopTest(folder => new PictureHost(folder))
{
    const string Rope = "33333333-0000-4000-8000-000000000001";
    const string Fibre = "33333333-0000-4000-8000-000000000002";
    const string Axe = "33333333-0000-4000-8000-000000000003";

    sealed class PictureHost(string folder) : Host(folder)
    {
        /// <summary>
        /// Keeps the order of the calls, which the final comparison checks too.
        /// </summary>
        public List<string> Ahead { get; } = [];

        public override void DrawAhead(Texture texture) => Ahead.Add(texture.Name);
    }

    /// <summary>
    /// A null owner builds a bench without GridObjectInfo, which is open to the player just as one
    /// of their own is.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData("me", true)]
    [InlineData("neighbour", false)]
    public void Only_a_station_whose_menu_the_player_may_open_draws_its_first_page_ahead(string? owner, bool drawn)
    {
        // The rope blueprint has the model Scroll, makes Rope and costs Fibre, which gives the
        // expected three names. The order of the items matters, since the blueprints are picked
        // out below by position.
        var data = ItemData.Read($$"""
            {"items": [
              {"guid": "{{Rope}}", "class": "Item", "title": "Rope", "itemType": "CraftingMaterial", "model": "Rope"},
              {"guid": "{{Fibre}}", "class": "Item", "title": "Fibre", "itemType": "CraftingMaterial", "model": "Fibre"},
              {"guid": "{{Axe}}", "class": "ItemTool", "title": "Axe", "itemType": "Tool", "model": "Axe"},
              {"guid": "44444444-0000-4000-8000-000000000001", "class": "ItemCraftingBlueprint",
               "title": "Rope Blueprint", "itemType": "Blueprint", "model": "Scroll", "items": ["{{Rope}}"],
               "cost": [{"item": "{{Fibre}}", "amount": 3}], "targetRefinementStation": "Workshop"},
              {"guid": "44444444-0000-4000-8000-000000000002", "class": "ItemCraftingBlueprint",
               "title": "Axe Blueprint", "itemType": "Blueprint", "model": "Axe Scroll", "items": ["{{Axe}}"],
               "targetRefinementStation": "Workshop"}
            ]}
            """);
        // Names the bitmaps after the models, so that the recorded names tell which item was
        // drawn.
        data.LinkArt(_ => null, name => new Bitmap(name, 1, 1));
        // ToList at the end runs the lambda at once and only once, so the assets are registered
        // before the catalogue is used.
        var entries = data.items.Select(item =>
        {
            AssetLibrary.Current.Register("Items/" + item.Title, () => item);
            return new ItemSyncData(item.GUID, "Items/" + item.Title);
        }).ToList();
        var catalog = new CatalogAsset { AddressablePaths = entries, ItemBlueprintPaths = entries[3..] };
        var players = new PlayerManager();
        Spawn(new Node("Managers").With(players, new MasterCatalogManager { MasterCatalog = catalog }));
        Loop.Invoke(() =>
        {
            // The player needs an id before the station is spawned, because the building's userId
            // is matched against it.
            players.Initialize();
            players.Player!.Id = "me";
        });

        var station = new InteractableCraftingStation();
        // The owner sits on the building and the station on a node below it, so the station has to
        // look above itself to find whose it is.
        var building = owner == null ? new Node("Bench") : new Node("Bench").With(new GridObjectInfo { userId = owner });
        Loop.Invoke(() => Spawn(building.With(new Node("Station").With(station))));
        Step();

        // The axe's page is behind its tab, so its pictures wait for a player to turn to it.
        Assert.Equal(drawn ? ["Scroll", "Rope", "Fibre"] : [], ((PictureHost)Loop.Host).Ahead);
    }
}
