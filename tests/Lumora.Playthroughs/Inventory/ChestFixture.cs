using Lumora.Content.Models;
using Lumora.Game.Building;
using Lumora.Game.Items;
using Lumora.Game.Players;
using Lumora.Game.World;

namespace Lumora.Playthroughs.Inventory;

/// <summary>
/// A storage chest of the playthroughs' own: a kind that the server learns from a copy of the game's content, and a
/// crate on the client that opens into the inventory as a chest does.
/// </summary>
static class ChestFixture
{
    public const string Kind = "932b41e6-3f12-42fc-b715-9dde4fc21f58";
    public const string Name = "Storage Chest";
    const string Wood = "e1a38721-f3ab-4197-84fe-b477568d8519";

    /// <summary>The game's content with the chest's kind beside it, made once for the run.</summary>
    public static string Content => field ??= Copy();

    /// <summary>Places the chest on the player's own island, on free land a few steps ahead of them.</summary>
    public static Task<bool> Place()
    {
        var asset = new GridObjectAssetBuilding
        {
            GUID = Kind,
            Title = Name,
            Category = GridObjectAsset.ObjectCategory.Buildings,
            Benefits = "Room for six more stacks.",
            requirementsWithAssetIds = [new([new(Wood, 5)])],
        };
        asset.Prefab = new Template(Name, () => Cargo.Crate.Build().Named(Name)
            .With(new GridObjectInfo { GridObjectAsset = asset }, new InteractableStorageScript()));
        var island = PlayerManager.Instance!.Player!.ActiveIsland!;
        return WorldLoaderController.Instance!.TryPlaceObject(asset, FreeCellAhead(), island, "yes");
    }

    static Vector3Int FreeCellAhead()
    {
        var player = SceneDirector.AllNodes().First(node => node.Tag == "Player");
        var grid = WorldLoaderController.Instance!.IslandGrids.Values.Single();
        var ahead = player.Position + player.Forward * 3;
        return Enumerable.Range(0, 400)
            .Select(i => new Vector3Int((int)MathF.Round(ahead.X) + i % 20 - 10, 2, (int)MathF.Round(ahead.Z) + i / 20 - 10))
            .OrderBy(cell => MathF.Abs(cell.X - ahead.X) + MathF.Abs(cell.Z - ahead.Z))
            .First(cell => grid.Coordinates.ContainsKey(cell with { Y = 1 }) && !grid.Coordinates.ContainsKey(cell));
    }

    static string Copy()
    {
        var source = Path.Combine(AppContext.BaseDirectory, "data");
        var folder = Directory.CreateTempSubdirectory("lumora-content-").FullName;
        foreach (var file in Directory.GetFiles(source, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(folder, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        File.WriteAllText(Path.Combine(folder, "grid-objects", "storage-chest-fixture.json"), $$"""
            {"gridObjects": [{"guid": "{{Kind}}", "title": "{{Name}}", "category": "Buildings",
              "size": {"x": 1, "y": 1, "z": 1}, "freePlacement": true,
              "levels": [[{"Key": "{{Wood}}", "Value": 5}]]}]}
            """);
        return folder;
    }
}
