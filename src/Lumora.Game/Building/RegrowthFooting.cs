using Lumora.Engine.Physics;
using Lumora.Game.Players;

namespace Lumora.Game.Building;

/// <summary>
/// Makes room for a rock or tree that grows back where the local player stands. Its solid parts would otherwise lift
/// the player on top of it, as onto anything climbable that appears underfoot: instead they wait while the player eases
/// aside out of its footing, for a second at most, so that a player who cannot step aside never holds it up for long.
/// </summary>
public static class RegrowthFooting
{
    const float MostWait = 1;
    const float Margin = 0.05f;

    /// <summary>The headings tried, from straight out of the middle round to either side.</summary>
    static readonly float[] Turns = [0, 45, -45, 90, -90, 135, -135, 180];

    /// <summary>Call once what grew back is shown, with its colliders switched on.</summary>
    public static void MakeRoom(Node grown)
    {
        if (CharacterManager.Instance.IfAlive()?.PlayerMovement is not { } player)
            return;
        var solids = grown.GetAllInChildren<Collider>().FindAll(collider => collider.Enabled && !collider.IsTrigger);
        if (!Stands(player, solids))
            return;
        var footing = Bounds.Empty;
        foreach (var solid in solids)
            footing = footing.Including(solid.Bounds);

        foreach (var solid in solids)
            solid.Enabled = false;
        StepOut(player, footing);
        GrowWhenClear(solids, player, footing).Forget("Making room for a regrowth");
    }

    /// <summary>Whether the player's capsule, taken as three balls up its length, is in any of them.</summary>
    static bool Stands(PlayerSimpleKCC player, List<Collider> solids)
    {
        var capsule = player.KCC.Collider;
        var (feet, radius) = (player.Node.Position, capsule.Radius - Margin);
        foreach (var height in (ReadOnlySpan<float>)[capsule.Radius, capsule.Height / 2, capsule.Height - capsule.Radius])
        {
            foreach (var found in Colliders.OverlapSphere(feet + Vector3.Up * height, radius, triggers: Triggers.Ignore, into: Near))
            {
                if (solids.Contains(found))
                    return true;
            }
        }
        return false;
    }

    // Scratch room for the look-up, on the main loop.
    static readonly List<Collider> Near = [];

    /// <summary>The shortest level way out of the footing that ends on dry ground, nearest first to straight out.</summary>
    static void StepOut(PlayerSimpleKCC player, Bounds footing)
    {
        var at = player.Node.Position;
        var outward = (at - footing.Center).Level;
        var heading = outward.LengthSquared() > 1e-6f ? outward.Yaw : player.avatar.Forward.Yaw + 180;
        var room = footing.Grown(player.KCC.Collider.Radius + Margin);
        foreach (var turn in Turns)
        {
            var way = Quaternion.Euler(0, heading + turn, 0) * Vector3.Forward;
            if (player.StepAside(way * Exit(room, at, way)))
                return;
        }
    }

    /// <summary>How far along a level way a point inside a box goes before it leaves it.</summary>
    static float Exit(Bounds box, Vector3 from, Vector3 way)
    {
        var x = way.X > 1e-4f ? (box.Max.X - from.X) / way.X : way.X < -1e-4f ? (box.Min.X - from.X) / way.X : float.MaxValue;
        var z = way.Z > 1e-4f ? (box.Max.Z - from.Z) / way.Z : way.Z < -1e-4f ? (box.Min.Z - from.Z) / way.Z : float.MaxValue;
        return MathF.Max(MathF.Min(x, z), 0);
    }

    static async Task GrowWhenClear(List<Collider> solids, PlayerSimpleKCC player, Bounds footing)
    {
        for (var waited = 0f; waited < MostWait && player.IsAlive && footing.Overlaps(player.KCC.Collider.Bounds);
            waited += Time.Delta)
        {
            await Wait.NextFrame;
        }
        foreach (var solid in solids)
        {
            if (solid.IsAlive)
                solid.Enabled = true;
        }
    }
}
