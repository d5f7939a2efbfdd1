using Lumora.Engine.Net.Rooms;
using Lumora.Engine.Physics;
using Lumora.Game.Building;
using Lumora.Game.GameCore;
using Lumora.Game.Players;
using static Lumora.Playthroughs.World.OuterIslandSteps;

namespace Lumora.Playthroughs.World;

/// <summary>
/// The stone toys round the shrine, each doing its one thing; a player who comes later finds them as they were left,
/// and a block whose carrier leaves drops for the one who stays.
/// </summary>
[Chapter("world")]
public class RuinToysTests
{
    static readonly Vector3 Shrine = new(20, 0, 4);

    [Fact]
    public async Task Each_stone_toy_of_the_ruins_answers_and_a_later_player_finds_them_as_they_were_left()
    {
        await using var marisol = await OnTheOuterIsland();
        await marisol.Until(() => Shared<PushableBolder>().Count == 1 && Shared<CarryableObject>().Count == 1, within: 10);

        // The boulder rolls off when she walks into it, and rolls on after she stops; the stone beside it calls it
        // back.
        var rests = await marisol.Read(() => Boulder().Node.Position);
        var blockHome = await marisol.Read(() => Block().Node.Position);
        await marisol.WalkTo(rests + new Vector3(0, 0, -2.2f), within: 0.4f);
        await Toward(marisol, rests, seconds: 1.2f);
        var letGo = await marisol.Read(() => Boulder().Node.Position);
        Assert.True(Vector3.Distance(letGo.Level, rests.Level) > 0.5f);
        await marisol.Until(() => Vector3.Distance(Boulder().Node.Position.Level, letGo.Level) > 0.2f, within: 3);
        await marisol.Wait(0.5f);
        await LookAt(marisol, rests + new Vector3(3.5f, 2.5f, -4.5f), rests + Vector3.UnitZ);
        await marisol.Wait(0.2f);
        await marisol.Picture("the-boulder-rolls-off");
        await LookBack(marisol);
        await PortSteps.Approach(marisol, "Boulder Recaller");
        await marisol.Press(Key.E);
        await marisol.Until(() => Vector3.Distance(Boulder().Node.Position.Level, rests.Level) < 0.3f, within: 5);

        // The spotlight switches on with the E key.
        await PortSteps.Approach(marisol, "Spotlight");
        await marisol.Press(Key.E);
        await marisol.Until(() => SceneDirector.Find<InteractableSpotlight>()!.IsOn, within: 2);
        var (lit, side, ahead) = await marisol.Read(() => SceneDirector.Find<InteractableSpotlight>()!.Node is var lamp
            ? (lamp.Position, lamp.Right, lamp.Forward) : default);
        // Side on, midway along the shaft, so that the lamp and the far end of its light both stand inside the frame.
        await LookAt(marisol, lit - side * 5.5f + ahead * 2.3f + Vector3.UnitY * 2.6f, lit + ahead * 2.3f + Vector3.UnitY * 0.8f);
        await marisol.Wait(0.6f);
        await marisol.Picture("the-spotlight-shines");
        await LookBack(marisol);

        // On the trampoline a jump goes far higher than one on the grass.
        var grass = await JumpHeight(marisol);
        var trampoline = Shrine + new Vector3(-8.5f, 0, 2.5f);
        await marisol.WalkTo(trampoline, within: 0.35f);
        // The follow camera rises with her and leaves the trampoline under the hotbar: a view from beside it holds the
        // sheet and the top of the bounce at once.
        // From the side she came, where the follow camera found the way open, and far enough back that the top of a
        // bounce of several metres stays in the frame.
        var (sheet, came) = await marisol.Read(() => (SceneDirector.FindByName("Trampoline")!.Position,
            Camera.Main!.Node.Position - trampoline));
        // From 9 m the top of the bounce, with her name, rose into the hearts and the sheet sank under the hotbar.
        await LookClearlyAt(marisol, sheet + Vector3.UnitY * 2.7f, preferred: came, distance: 14, height: 1, frame: 2.5f);
        var bounce = await JumpHeight(marisol, picture: "bouncing-on-the-trampoline");
        await LookBack(marisol);
        Assert.True(bounce > grass * 2, $"A bounce of {bounce} against a jump of {grass}.");

        // A crumbling slab breaks under her feet.
        await marisol.WalkTo(Shrine + new Vector3(-1, 0, 6.5f), within: 0.4f);
        await marisol.Until(() => Slab(0).triggerCollider!.Enabled == false, within: 2);
        await marisol.Wait(1.3f);
        var slab = await marisol.Read(() => Slab(0).Node.Position);
        // Far enough back that she stands whole beside it with her name, which from 3.5 m was cut off at the top.
        await LookClearlyAt(marisol, slab + new Vector3(0.4f, 0.3f, 0.4f), preferred: new Vector3(1, 0, -1), distance: 5.5f,
            height: 2.6f);
        await marisol.Wait(0.2f);
        await marisol.Picture("a-slab-crumbles");
        await LookBack(marisol);
        await marisol.Until(() => Slab(0).triggerCollider!.Enabled, within: 6);

        // The nearest plate opens only the nearer of the two gates on its channel, and its lever sinks the wall.
        // Round the shrine's east side, clear of the spikes.
        await marisol.WalkTo(Shrine + new Vector3(6, 0, 6.5f), within: 0.8f);
        await marisol.WalkTo(Shrine + new Vector3(6, 0, -7.5f), within: 0.8f);
        await marisol.WalkTo(Shrine + new Vector3(7.5f, 0, -8.5f), within: 0.8f);
        await marisol.WalkTo(Shrine + new Vector3(7.5f, 0, -6.5f), within: 0.35f);
        await marisol.Until(() => PinkGate(7.5f).Node.FindDescendant("Bars")!.LocalPosition.Y < -1.8f, within: 5);
        Assert.True(await marisol.Read(() => PinkGate(12.5f).Node.FindDescendant("Bars")!.LocalPosition.Y > -0.5f));
        await LookClearlyAt(marisol, Shrine + new Vector3(10, 1, -9.6f), preferred: new Vector3(0, 0, -1), distance: 8,
            height: 3.2f, frame: 7);
        await marisol.Wait(0.3f);
        await marisol.Picture("the-nearer-gate-opens");
        await LookBack(marisol);
        await PortSteps.Approach(marisol, "Nearest Wall Lever");
        await marisol.Press(Key.E);
        await marisol.Until(() => PinkWall().IsOn, within: 3);

        // She carries the block a few steps and sets it down.
        await PortSteps.Approach(marisol, "NetworkedCarryable Block", within: 1.4f);
        await marisol.Press(Key.E);
        await marisol.Until(() => Block().Carrier != null, within: 3);
        await marisol.Hold(0.8f, Key.S);
        await marisol.Press(Key.E);
        await marisol.Until(() => !Block().IsCarrying, within: 3);
        await marisol.Wait(1.5f);

        // The spikes knock her out, and she wakes at the landing.
        var spikes = Shrine + new Vector3(8.5f, 0, 1.5f);
        await marisol.WalkTo(spikes + new Vector3(0, 0, -2.5f), within: 0.6f);
        await Toward(marisol, spikes, seconds: 1.2f);
        await marisol.Until(() => Vector3.Distance(Steering.Character.Position.Level, spikes.Level) > 8, within: 5);

        // Tomas comes later: the wall is down, the block where she left it, the boulder at home.
        var tomas = await OnTheOuterIsland("tomas", "Tomas", beside: marisol);
        try
        {
            await tomas.Until(() => SceneDirector.FindAll<PlayerAvatar>().Count == 2 && Shared<CarryableObject>().Count == 1 &&
                Shared<ToggleableWallBlockScript>().Count == 2 && Shared<PushableBolder>().Count == 1,
                within: Playtester.RoomLag);
            await tomas.Until(() => PinkWall().IsOn && PinkWall().Node.FindDescendant("Slab")!.LocalPosition.Y < -1.4f,
                within: Playtester.RoomLag);
            var block = await marisol.Read(() => Block().Node.Position);
            await tomas.Until(() => Vector3.Distance(Block().Node.Position, block) < 0.3f, within: Playtester.RoomLag);
            Assert.True(Vector3.Distance(block, blockHome) > 0.5f);
            await tomas.Until(() => Vector3.Distance(Boulder().Node.Position.Level, rests.Level) < 0.3f,
                within: Playtester.RoomLag);
            await tomas.DoesNotSee("Rurezo", within: 10);
            // He walks up from the landing to the south side of the ruins, and the view looks past him at the wall.
            await tomas.WalkTo(Shrine + new Vector3(4, 0, -9), within: 1);
            await LookAt(tomas, Shrine + new Vector3(0.5f, 2.8f, -13.5f), Shrine + new Vector3(10, 0.6f, -1.5f));
            await tomas.Wait(0.3f);
            await tomas.Picture("tomas-comes-later-and-finds-the-wall-down");
            await LookBack(tomas);

            // The boulder is Marisol's, and he rolls it up onto the plate all the same: the gate sinks open.
            var plate = await tomas.Read(() => BluePlate().Node.Position);
            await tomas.WalkTo(rests - Vector3.UnitZ * 2, within: 0.4f);
            await tomas.WalkTo(rests - (plate - rests).Level.Normalized * 1.75f, within: 0.3f);
            Assert.False(await tomas.Read(() => Boulder().HasStateAuthority));
            await tomas.Press(Key.LeftShift);
            await RollOnto(tomas, plate);
            await tomas.Press(Key.LeftShift);
            await tomas.Until(() => BlueGate().Node.FindDescendant("Bars")!.LocalPosition.Y < -1.8f, within: 5);
            await tomas.Wait(0.5f);
            await LookClearlyAt(tomas, plate, preferred: new Vector3(-1, 0, -1), distance: 6, height: 3);
            await tomas.Picture("the-boulder-holds-the-plate-down-and-the-gate-opens");
            await LookBack(tomas);

            // He picks the block up and leaves the island with it in his hands: it drops, and Marisol can take it.
            await tomas.Arrange(() => Block().RequestCarry(Own()));
            await marisol.Until(() => Block().IsCarrying, within: Playtester.RoomLag);
        }
        finally
        {
            await tomas.DisposeAsync();
        }
        await marisol.Until(() => SceneDirector.FindAll<PlayerAvatar>().Count == 1 && !Block().IsCarrying,
            within: Playtester.RoomLag);
        await PortSteps.Approach(marisol, "NetworkedCarryable Block", within: 1.4f);
        await marisol.Press(Key.E);
        await marisol.Until(() => Block().Carrier != null, within: 3);
    }

    // Walked into and walked on, the boulder rolls on ahead of the player for as long as they keep at it, as it would
    // before any body that walks into it: from a standstill against it as well, where no new touch starts.
    [Theory]
    [InlineData("from-a-standstill-against-it", 0.86f, true)]
    [InlineData("walking-into-it", 2.2f, true)]
    [InlineData("running-into-it", 2.2f, false)]
    public async Task A_player_who_keeps_walking_into_the_boulder_keeps_it_rolling(string how, float from, bool walks)
    {
        await using var marisol = await OnTheOuterIsland();
        await marisol.Until(() => Shared<PushableBolder>().Count == 1, within: 10);
        var rests = await marisol.Read(() => Boulder().Node.Position);
        await marisol.WalkTo(rests + new Vector3(0, 0, -3.5f), within: 0.4f);
        await marisol.Arrange(() => Steering.Character.GetInChildren<CharacterController>()!
            .SetPosition(rests with { Y = Steering.Character.Position.Y, Z = rests.Z - from }));
        await marisol.Wait(1.5f);
        var keys = await marisol.Read(() => new Steering().KeysFor(Steering.Character.Position, rests, Camera.Main!.Node.Right));
        if (walks)
            keys.Add(Key.LeftShift);
        var widest = 0f;
        await using (await marisol.Hold([.. keys]))
        {
            for (var step = 0; step < 30; step++)
            {
                await marisol.Wait(0.1f);
                if (step > 10)
                    widest = MathF.Max(widest, await marisol.Read(() => (Boulder().Node.Position - Steering.Character.Position).Level.Length()));
                if (step == 20)
                    await marisol.Picture($"the-boulder-rolls-on-{how}");
            }
        }
        var rolled = await marisol.Read(() => (Boulder().Node.Position - rests).Level.Length());
        Assert.True(rolled > 2, $"The boulder rolled {rolled:F1} m in 3 s of walking into it.");
        Assert.True(widest < 1.2f, $"The player fell {widest:F1} m behind the boulder's middle.");
    }

    // A boulder that rolls back down into a player who stands still comes to rest against them: only a player who walks
    // into it pushes it.
    [Fact]
    public async Task A_boulder_that_rolls_into_a_player_standing_still_comes_to_rest_against_them()
    {
        await using var marisol = await OnTheOuterIsland();
        await marisol.Until(() => Shared<PushableBolder>().Count == 1, within: 10);
        await marisol.Arrange(() => Boulder().Object.RequestStateAuthority());
        await marisol.Until(() => Boulder().HasStateAuthority, within: Playtester.RoomLag);

        // On the slope below the blue plate: let go there, it rolls away downhill.
        var top = Shrine + new Vector3(-2.9f, 2.1f, -7.05f);
        await marisol.Arrange(() => PutBoulder(top));
        await marisol.Wait(1);
        var downhill = await marisol.Read(() => (Boulder().Node.Position - top).Level);
        Assert.True(downhill.Length() > 0.1f, $"The boulder rolled only {downhill.Length():F2} m.");

        // Set there again with her standing just below it, it rolls into her and stops.
        await marisol.WalkTo(top + downhill.Normalized * 3, within: 0.5f);
        await marisol.Arrange(() =>
        {
            Steering.Character.GetInChildren<CharacterController>()!
                .SetPosition(top + downhill.Normalized * 0.95f - Vector3.UnitY * 0.5f);
            PutBoulder(top);
        });
        await marisol.Until(() => Boulder().rigidbodyToUse.IsSleeping, within: 4);
        var rests = await marisol.Read(() => Boulder().Node.Position);
        await marisol.Wait(2);
        var moved = await marisol.Read(() => Vector3.Distance(Boulder().Node.Position, rests));
        Assert.True(moved < 0.05f, $"The boulder went {moved:F2} m on after it had come to rest against her.");
    }

    static void PutBoulder(Vector3 at)
    {
        Boulder().rigidbodyToUse.MovePosition(at);
        Boulder().rigidbodyToUse.Velocity = Boulder().rigidbodyToUse.AngularVelocity = Vector3.Zero;
    }

    /// <summary>Walks straight at a point for a while, through whatever stands there.</summary>
    static async Task Toward(Playtester player, Vector3 target, float seconds)
    {
        var keys = await player.Read(() => new Steering().KeysFor(
            Steering.Character.Position, target, Camera.Main!.Node.Right));
        await player.Hold(seconds, [.. keys]);
    }

    /// <summary>
    /// Rolls the boulder to a place as a player does: goes round it until the place lies beyond it, walks (not runs) through
    /// it that way, and lets it coast the last of the way.
    /// </summary>
    static async Task RollOnto(Playtester player, Vector3 place)
    {
        var isPushing = false;
        for (var frame = 0; frame < 60 * 40; frame++)
        {
            var (ball, speed, at, right) = await player.Read(() => (Boulder().Node.Position,
                Boulder().rigidbodyToUse.Velocity.Length(), Steering.Character.Position, Camera.Main!.Node.Right));
            var ahead = (place - ball).Level;
            if (ahead.Length() < 0.35f + speed)
            {
                await player.Arrange(() => Steering.HoldOnly([]));
                // Let go short of the plate's rise, it can roll back down the slope below for ten seconds or more.
                await player.Until(() => Boulder().rigidbodyToUse.Velocity.Length() < 0.05f, within: 25);
                if ((place - await player.Read(() => Boulder().Node.Position)).Level.Length() < 0.6f)
                    return;
                continue;
            }
            var (way, from) = (ahead.Normalized, (at - ball).Level.Normalized);
            var behind = Vector3.Dot(from, -way);
            isPushing = behind > (isPushing ? 0.8f : 0.93f);
            // Round it at arm's length, a little at a time, toward the side away from the place.
            var turn = MathF.Min(50, MathF.Acos(Math.Clamp(behind, -1, 1)) * Scalar.RadiansToDegrees) *
                MathF.Sign(Vector3.Cross(from, -way).Y);
            var bearing = isPushing ? ball + way : ball + Quaternion.Euler(0, turn, 0) * from * 1.5f;
            var keys = new Steering().KeysFor(at, bearing, right);
            await player.Arrange(() => Steering.HoldOnly(keys));
        }
        Assert.Fail($"The boulder never came to rest on {place}.");
    }

    /// <summary>Jumps where the player stands and gives how far the feet rose.</summary>
    static async Task<float> JumpHeight(Playtester player, string? picture = null)
    {
        await player.Wait(0.5f);
        var ground = (await player.Position()).Y;
        await player.Press(Key.Space);
        var top = ground;
        for (var frame = 0; frame < 40; frame++)
        {
            await player.Wait(0.05f);
            var y = (await player.Position()).Y;
            if (y > top)
                top = y;
            else if (picture != null && top - ground > 1)
            {
                await player.Picture(picture);
                picture = null;
            }
        }
        await player.Wait(1);
        return top - ground;
    }

    static List<T> Shared<T>() where T : NetworkBehaviour =>
        SceneDirector.FindAll<T>().Where(part => part.Node.Get<NetworkObject>() is { IsValid: true }).ToList();

    static PushableBolder Boulder() => Shared<PushableBolder>().Single();

    static GateTriggerScript BluePlate() => SceneDirector.FindAll<GateTriggerScript>()
        .Single(plate => plate.eventToTrigger == Events.GateTriggeredBlue);

    static GateBlockScript BlueGate() => SceneDirector.FindAll<GateBlockScript>()
        .Single(gate => gate.OpenTriggerEvent == Events.GateTriggeredBlue);

    static CarryableObject Block() => Shared<CarryableObject>().Single();

    static ToggleableWallBlockScript PinkWall() =>
        Shared<ToggleableWallBlockScript>().Single(wall => wall.EventToListen == Events.WallToggledPink);

    static GateBlockScript PinkGate(float x) => SceneDirector.FindAll<GateBlockScript>()
        .Where(gate => gate.OpenTriggerEvent == Events.GateTriggeredPink)
        .MinBy(gate => MathF.Abs(gate.Node.Position.X - (Shrine.X + x)))!;

    static VanishingBlockScript Slab(int index) => SceneDirector.FindAll<VanishingBlockScript>()
        .OrderBy(slab => slab.Node.Position.Z).ElementAt(index);

    static PlayerSimpleKCC Own() => PhotonFusionManager.Instance!.NetworkPlayer!.Node.Require<PlayerSimpleKCC>();
}
