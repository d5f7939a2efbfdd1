using Lumora.Engine.Physics;
using Lumora.Game.Quests;
using Lumora.Game.World;
using static Lumora.Playthroughs.World.OuterIslandSteps;

namespace Lumora.Playthroughs.World;

/// <summary>The outer island: its shrine in the ruins east of the landing, and the animals that live about it.</summary>
[Chapter("world")]
public class OuterIslandTests
{
    static readonly Vector3 Shrine = new(20, 0, 4);

    [Fact]
    public async Task The_animals_of_the_outer_island_go_about_their_day()
    {
        await using var player = await OnTheOuterIsland();
        await player.Picture("outer-island-landing");

        // The gull sits on the first perch within two seconds of its first frame, and soon flies to another.
        await player.Until(() => Gull() is { IsReady: true } || Gull()?.State == NpcFlightMovement.NpcState.Fly, within: 5);
        var perched = await player.Read(() => Gull()!.Node.Position);
        await player.Until(() => Vector3.Distance(Gull()!.Node.Position, perched) > 1, within: 30);

        var dolphinStart = await player.Read(() => Dolphins().Select(dolphin => dolphin.Node.Position).ToArray());
        await player.Wait(4);
        Assert.True(await player.Read(() => Dolphins().Zip(dolphinStart).Any(pair =>
            Vector3.Distance(pair.First.Node.Position, pair.Second) > 1)));
        Assert.True(await player.Read(() => Dolphins().All(dolphin => dolphin.Node.Position.Y is > -0.5f and < 0.5f)));

        // Side on to a dolphin as it swims, breaking the surface, a little ahead of it so that it swims into the frame.
        await player.Until(() => Swimmer() != null, within: 20);
        var (dolphin, heading) = await player.Read(() => Swimmer() is { } swimmer
            ? (swimmer.Position, swimmer.Require<NavMeshAgent>().Velocity.Level.Normalized)
            : throw new InvalidOperationException("The dolphin stopped swimming."));
        var ahead = dolphin + heading * 1.3f;
        var beside = Vector3.Cross(Vector3.UnitY, heading) is var across && across.Z < 0 ? -across : across;
        await LookAt(player, ahead + beside * 2.8f + Vector3.UnitY * 1.1f - heading * 0.3f, ahead);
        await player.Wait(0.3f);
        await player.Picture("dolphin-off-the-landing");

        await player.Until(() => SceneDirector.FindAll<NpcWaypointNavigation>().All(animal => animal.Initialized), within: 3);
        var crab = await player.Read(() => SceneDirector.FindByName("Sand Crab")!.Position);
        await LookAt(player, crab + new Vector3(1.2f, 1, -1.6f), crab);
        await player.Wait(0.3f);
        await player.Picture("crab-on-the-beach");

        var tortoise = await player.Read(() => SceneDirector.FindByName("Tortoise")!.Position);
        await LookClearlyAt(player, tortoise, preferred: new Vector3(2.4f, 0, 2), distance: 3, height: 1.9f, frame: 2.5f);
        await player.Wait(0.3f);
        await player.Picture("tortoise-in-its-pasture");

        var gull = await player.Read(() => Gull()!.Node.Position);
        await LookAt(player, gull + new Vector3(2, 0.8f, -2.5f), gull);
        await player.Wait(0.3f);
        await player.Picture("gull");

        // The lizard keeps to the warm stones west of the goat's round, some ten metres from most of its points: the
        // view waits a while for the goat to wander near, then stands side on to the two and far enough to hold both.
        for (var waited = 0; waited < 90 && await player.Read(() => Apart(Goat(), Lizard())) > 6; waited++)
            await player.Wait(1);
        var (goat, lizard) = await player.Read(() => (Goat().Position, Lizard().Position));
        var crosswise = Vector3.Cross(Vector3.UnitY, (lizard - goat).Level.Normalized);
        // Of the two sides, the one nearer the goat's usual view from the south-east, where no boulder of the ruins stands.
        var side = Vector3.Dot(crosswise, new Vector3(2.5f, 0, -3)) < 0 ? -crosswise : crosswise;
        var apart = Vector3.Distance(goat.Level, lizard.Level);
        await LookClearlyAt(player, (goat + lizard) / 2, preferred: side, distance: MathF.Max(3.9f, apart * 0.9f + 2.5f),
            height: 1.6f, frame: MathF.Max(2.5f, apart + 1));
        await player.Wait(0.3f);
        await player.Picture("goat-and-lizard");

        // Sooner or later the goat climbs its rise to look out, and the chute carries it down to the grass.
        var slide = await player.Read(() => SceneDirector.FindByName("Goat Slide")!.Position);
        // From the side and a little above, so that the rise, the chute's run and the goat on it read at once, the goat
        // against the grass beyond.
        await LookAt(player, slide + new Vector3(-2.7f, 5.2f, -6.8f), slide + new Vector3(-2.7f, 0.7f, 0));
        var landing = await player.Read(() => SceneDirector.FindByName("Slide Landing")!.Position);
        await player.Until(() => Goat().Parent?.Get<SlideController>() != null
            && Vector3.Distance(Goat().Position, landing) is > 2.6f and < 4.8f && InTheChute(Goat().Position), within: 400);
        await player.Picture("goat-down-the-slide");
        await player.Until(() => Goat().Parent?.Get<SlideController>() == null, within: 5);
        var landed = await player.Read(() => Goat().Position);
        Assert.True(await player.Read(() => Goat().Require<NpcWaypointNavigation>().Enabled));
        await player.Until(() => Vector3.Distance(Goat().Position, landed) > 1, within: 40);

        await LookAt(player, Shrine + new Vector3(-9, 11, -16), Shrine + new Vector3(0, 1, 0));
        await player.Wait(0.5f);
        await player.Picture("shrine-in-the-ruins");
        await LookBack(player);
    }

    /// <summary>Whether a point lies on the chute's bed, between its sides, rather than beside or below it.</summary>
    static bool InTheChute(Vector3 at)
    {
        // The chute's trigger runs down its line, a little above the bed.
        var chute = SceneDirector.FindByName("Chute")!;
        var off = at - chute.Position;
        var across = off - chute.Forward * Vector3.Dot(off, chute.Forward);
        return across.Level.Length() < 0.3f && across.Y > -0.45f;
    }

    static Node Goat() => SceneDirector.FindByName("Mountain Goat")!;

    static Node Lizard() => SceneDirector.Find<Game.Quests.LizardAnimationController>()!.Node;

    static float Apart(Node one, Node other) => Vector3.Distance(one.Position.Level, other.Position.Level);

    static NpcFlightMovement? Gull() => SceneDirector.Find<NpcFlightMovement>();

    static Node? Swimmer() => Dolphins().Select(dolphin => dolphin.Node)
        .FirstOrDefault(dolphin => dolphin.Require<NavMeshAgent>().Velocity.Level.Length() > 1.5f);

    static List<dolphinWaypointNavigation> Dolphins() => SceneDirector.FindAll<dolphinWaypointNavigation>();
}
