using Lumora.Content.Items;
using Lumora.Content.Modelling;
using Lumora.Game.Building;
using Lumora.Game.Items;
using Lumora.Game.Players;

namespace Lumora.Playthroughs.Crafting;

/// <summary>
/// For these playthroughs only, until the islands have station buildings of their own: a crafting station set down
/// in front of the player, as a part of a building of theirs so that its level is that building's.
/// </summary>
static class Workbench
{
    public const string Name = "Workbench";

    const string WoodenHammer = "e2464488-b9dd-3d50-1c39-0135913f579b";

    /// <summary>The hut that the server keeps on the prepared island, at a spot of its layout that stays free.</summary>
    public const string Hut = "af52e97b-dcd7-5c80-9140-b2cef3394058";

    public static IEnumerable<(int X, int Y, int Z)> HutSpots(string layout)
    {
        (int X, int Y, int Z) first = layout switch { "common1" => (-5, 2, 16), "common2" => (5, 2, 17), _ => (-8, 2, 18) };
        yield return first;
        for (var step = 1; step < 6; step++)
        {
            yield return (first.X + 6 * step, 2, first.Z);
            yield return (first.X - 6 * step, 2, first.Z);
        }
    }

    /// <summary>Puts a station of a kind 1.8 m ahead of the player, under the building with this grid id, if any.</summary>
    public static void SetDown(RefinementStation kind, string? buildingId, float ahead = 1.8f)
    {
        var player = Steering.Character;
        var building = SceneDirector.FindAll<GridObjectInfo>().FirstOrDefault(info => info.GUID == buildingId && info.GridObjectAsset != null);
        var model = ItemModels.Find("Driftwood Table")!.Build();
        var status = CraftingContent.StatusBar().At(0, 2.2f, 0);
        var station = new Node(kind == RefinementStation.Workshop ? Name : $"{Name} {kind}")
            .At(player.Position + player.Forward * ahead)
            .With(model, status, Solid.Block(new(1.2f, 1.4f, 0.8f), new(0, 0.7f, 0)),
                new InteractableCraftingStation
                {
                    stationType = kind,
                    craftingStatusScript = status.Get<CraftingStatusWorldUiScript>(),
                    workAnimation = AnimationSheet.AnimationEnum.UseHammer,
                    craftingAnimationTool = MasterCatalogManager.Instance!.GetItemAsset(out var hammer, WoodenHammer)
                        ? hammer
                        : null,
                });
        station.Rotation = player.Rotation;
        if (building != null)
            station.SetParent(building.Node, keepWorldPose: true);
        else
            SceneDirector.Active.Add(station);
    }
}
