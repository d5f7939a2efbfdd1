/*
 * Checks the built arena by casting rays and spheres against its colliders. The constructor spawns
 * only the named parts and steps the loop once before either test casts anything, while the
 * handler and the landing points are looked up in the whole scene list.
 */
using Lumora.Content.Scenes;
using Lumora.Engine.Physics;
using Lumora.Game.Activities;

namespace Lumora.Content.Tests.Activities;

public class ArenaContentTests : LoopTest
{
    /// <summary>
    /// Kept as a list so that the nodes spawned and the nodes searched are the same ones.
    /// </summary>
    readonly List<Node> _scene = ArenaScene.Build().ToList();

    public ArenaContentTests()
    {
        foreach (var node in _scene.Where(node => node.Name is "Land" or "Arena Ring" or "Planting" or "Landing"))
            Spawn(node);
        Step();
    }

    [Fact]
    public void Every_portal_and_every_foe_of_a_wave_opens_over_the_level_sand_inside_the_seats()
    {
        var handler = Assert.Single(_scene.SelectMany(node => node.GetAllInChildren<InGameEventAttemptHandler>(true)));

        // The farthest a foe can step out is a portal at its farthest with the foe at its farthest beyond it.
        var reach = handler.enemySpawnRadius + handler.enemyLocalSpawnRadius;
        Assert.True(reach >= 28, $"The waves reach only {reach} m from the middle.");
        var floors = new List<float>();
        // 72 directions by five distances, each ray falling from height 12 to as low as -18; the
        // last distance leaves half a metre of margin beyond the reach.
        for (var yaw = 0; yaw < 360; yaw += 5)
            foreach (var distance in new[] { 0, 0.5f * handler.enemySpawnRadius, handler.enemySpawnRadius, reach, reach + 0.5f })
            {
                var at = Quaternion.Euler(0, yaw, 0) * Vector3.Forward * distance + new Vector3(0, 12, 0);
                Assert.True(Colliders.Raycast(new Ray(at, Vector3.Down), 30, out var hit), $"Nothing under {at}.");
                floors.Add(hit.Point.Y);
            }
        // Comparing highest with lowest catches a seat or a dip anywhere under the rays, whatever
        // height the sand itself lies at.
        Assert.InRange(floors.Max() - floors.Min(), 0, 0.05f);
    }

    [Fact]
    public void The_way_from_the_landing_through_the_gate_to_the_middle_is_open()
    {
        var landing = _scene.Single(node => node.Name == "Level Settings").GetAllInChildren<Game.Players.PlayerSpawnPoint>()
            .Select(point => point.Node.Position).MinBy(point => point.Z);
        Assert.True(landing.Z < -36, $"The landing at {landing} is not outside the ring.");
        var chest = new Vector3(0, 0.9f, 0);
        // The middle is the origin, so the landing's negated position points there and its length
        // is the distance to clear. The sphere's centre runs 0.9 above the landing, so with a
        // radius of 0.45 it sweeps from 0.45 to 1.35 and misses anything lower.
        var way = -landing.Level;
        Assert.False(Colliders.SphereCast(new Ray(landing + chest, way.Normalized), 0.45f, way.Length(), out var hit,
            triggers: Triggers.Ignore), $"Something stands in the way at {hit.Point}.");
    }
}
