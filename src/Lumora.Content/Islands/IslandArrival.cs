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
    // How far to either side and how far ahead of the landing the welcome board and the chart may stand, in turn.
    static readonly Vector2[] SignSpreads = [new(3, 3), new(2.5f, 3.5f), new(3, 3.5f), new(2.5f, 3), new(2, 3)];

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
        var inland = Quaternion.Euler(0, 180 + dock.Yaw, 0);
        var standing = ground.Layout.TemplateEntries.Select(entry => (entry.coords.x, entry.coords.z)).ToList();
        var things = standing.Concat(ground.Layout.StartingEntries.Select(entry => (entry.coords.x, entry.coords.z))).ToList();
        bool Clear(Vector3 spot, float reach) => standing.All(thing =>
            Math.Abs(thing.x - spot.X) + Math.Abs(thing.z - spot.Z) > reach);
        bool OnLand(Vector3 spot) => ground.Shore.IsLand((int)MathF.Round(spot.X), (int)MathF.Round(spot.Z));

        var (x, z) = ground.Layout.Cells
            .Where(cell => ground.Shore.IsLand(cell.X, cell.Z + 3) && Clear(new Vector3(cell.X, 0, cell.Z + 2), 4))
            .MinBy(cell => (cell.X - dock.X) * (cell.X - dock.X) + (cell.Z - dock.Z) * (cell.Z - dock.Z));
        var landing = new Vector3(x, 0, z + 2);
        player.Position = ground.Land.Ground(landing) + Vector3.Up * 0.05f;
        player.Rotation = inland;

        // Ahead of the islander on either side of the way up, facing them: seen as they walk inland, and never
        // between them and the camera that follows them. The first spread with open land for both is taken.
        Vector3 Beside(Vector2 spread, float side) => landing + inland * new Vector3(side * spread.X, 0, spread.Y);
        var spread = SignSpreads.FirstOrDefault(spread => new[] { Beside(spread, -1), Beside(spread, 1) }
            .All(spot => OnLand(spot) && things.All(thing =>
                Math.Max(Math.Abs(thing.x - spot.X), Math.Abs(thing.z - spot.Z)) >= 2)), SignSpreads[0]);
        sign.Position = ground.Land.Ground(Beside(spread, -1));
        sign.Rotation = Quaternion.Euler(0, dock.Yaw, 0);
        map.Position = ground.Land.Ground(Beside(spread, 1));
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

        var (at, yaw) = Jetty.Mooring(IslandLands.JettyFoot(ground, dock), dock.Yaw);
        (skiff.Position, skiff.Rotation) = (at, Quaternion.Euler(0, yaw, 0));
    }
}
