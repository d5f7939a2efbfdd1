using Lumora.Content.Quests;
using Lumora.Game.Quests;

namespace Lumora.Content.Islands;

/// <summary>
/// The settings of a player's island above its world container, so that what placed objects bring (a perch for a
/// gull) is the island's, and the dolphins that swim the open water off its southern shore.
/// </summary>
public static class IslandWildlife
{
    // Well out from any layout's shore, in water deep at every island.
    static readonly (float X, float Z)[] SwimPoints = [(-44, -27), (-22, -30), (0, -31), (22, -30), (44, -27), (0, -24)];

    public static Node Around(Node world)
    {
        var island = new Node("Island").With(new IslandSettings(), world);
        foreach (var (x, z) in SwimPoints)
            island.Add(new Node("Swim Point").At(x, 0, z).With(new Waypoint { waypointType = Waypoint.Type.Swimming }));
        island.Add(Animals.Dolphin().At(-22, 0, -30));
        island.Add(Animals.Dolphin().At(22, 0, -30));
        return island;
    }
}
