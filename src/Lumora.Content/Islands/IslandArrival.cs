using Lumora.Content.Models;
using Lumora.Game.Activities;
using Lumora.Game.Players;

namespace Lumora.Content.Islands;

/// <summary>
/// Moves the place where the islander appears onto the grass by the dock once an island's land has come, facing
/// inland, and stands the welcome sign and the chart beside the way up from the jetty, where boats leave for the port.
/// </summary>
sealed class IslandArrival(Node player, Node sign, Node map, Node jetty) : Component
{
    // Half the walk's width and half the skiff's beam, and a little water between them.
    const float SkiffOffset = 2.8f;

    IslandGround? _placedFor;

    /// <summary>The land that the arrival point was last placed for.</summary>
    public IslandGround? PlacedFor => _placedFor;

    /// <summary>Where the islander appears, and the way they face.</summary>
    public Node Point => player;

    protected override void Update()
    {
        if (IslandShoreline.Current is not { } ground || ground == _placedFor)
            return;

        var dock = ground.Layout.Dock;
        var standing = ground.Layout.TemplateEntries.Select(entry => (entry.coords.x, entry.coords.z)).ToList();
        var (x, z) = ground.Layout.Cells
            .Where(cell => ground.Shore.IsLand(cell.X, cell.Z + 3) && standing.All(thing =>
                Math.Abs(thing.x - cell.X) + Math.Abs(thing.z - cell.Z - 2) > 4))
            .MinBy(cell => (cell.X - dock.X) * (cell.X - dock.X) + (cell.Z - dock.Z) * (cell.Z - dock.Z));
        var landing = new Vector3(x, 0, z + 2);
        player.Position = ground.Land.Ground(landing) + Vector3.Up * 0.05f;
        player.Rotation = Quaternion.Euler(0, 180 + dock.Yaw, 0);
        sign.Position = ground.Land.Ground(new Vector3(x - 2, 0, z + 1));
        sign.Rotation = Quaternion.Euler(0, dock.Yaw, 0);
        map.Position = ground.Land.Ground(new Vector3(x + 2, 0, z + 1));
        map.Rotation = sign.Rotation;
        jetty.Position = IslandLands.JettyHead(ground, dock);
        jetty.Rotation = Quaternion.Euler(0, dock.Yaw, 0);
        jetty.Active = true;
        MoorSkiff(ground, dock);

        // The room spawns the avatar before the land is made, at the point's place of the last island.
        if (CharacterManager.Instance.IfAlive()?.PlayerCharacterTransform is { } avatar)
            (avatar.Position, avatar.Rotation) = (player.Position, player.Rotation);
        _placedFor = ground;
    }

    // The skiff lies alongside the jetty's walk, halfway out, so that whoever leaves it steps onto the planks.
    static void MoorSkiff(IslandGround ground, LayoutRecord.Landmark dock)
    {
        if (SceneDirector.Find<ShipController>()?.Node is not { } skiff)
            return;

        var turn = Quaternion.Euler(0, dock.Yaw, 0);
        var beside = IslandLands.JettyFoot(ground, dock) + turn * new Vector3(SkiffOffset, 0, Jetty.HeadDistance / 2);
        skiff.Position = beside with { Y = 0 };
        skiff.Rotation = Quaternion.Euler(0, dock.Yaw + 180, 0);
    }
}
