using Lumora.Game.Activities;
using static Lumora.Playthroughs.Activities.ShipSteps;

namespace Lumora.Playthroughs.Activities;

/// <summary>Two players in the port: one may not board the other's ship, and sinks it with ten cannon hits.</summary>
[Chapter("activities")]
public class CannonTests
{
    [Fact]
    public async Task A_second_player_cannot_board_a_ship_that_is_not_theirs_and_sinks_it_with_ten_cannon_hits()
    {
        await using var marisol = await InThePortWith([(Raft, 1)]);
        await using var tomas = await InThePortWith([(RowingBoat, 1)], "tomas", "Tomas", beside: marisol);
        await Launch(marisol, "Raft");
        await tomas.Until(() => Theirs() != null, within: Playtester.RoomLag);

        // Tomas walks out to Marisol's raft and is told whose it is.
        await OutOnThePier(tomas);
        await World.PortSteps.Approach(tomas, "Ship: Raft", within: 3.5f);
        await tomas.Press(Key.E);
        await tomas.Sees(ShipController.SomeoneElsesShip, within: 2);
        // The toast is read as soon as it is made, while it still grows from a dot: the picture waits for its full size.
        await tomas.Wait(0.8f);
        await tomas.Picture("not-your-ship");
        Assert.False(await tomas.Read(() => Theirs()!.IsBoarded));

        // He launches his own boat, which finds open water beside hers, and boards it.
        await Launch(tomas, "Rowing Boat");
        await OutOnThePier(tomas);
        await Board(tomas, "Ship: Rowing Boat");
        // He brings his bow round to face her raft a few lengths off, and keeps it on her as the hits rock her.
        var target = await marisol.Read(() => Own()!.Node.Position);
        // South of her, or round her to the first side where nothing stands behind his boat: the harbour's lighthouse
        // there would fill the view that follows him.
        var turn = await tomas.Read(() => OpenSide(Theirs()!.Node.Position));
        Task Aim() => tomas.Arrange(() =>
        {
            var own = Own()!.Node;
            var her = Theirs()!.Node.Position;
            var start = her + turn * new Vector3(1, 0, -7.5f);
            own.Position = start with { Y = own.Position.Y };
            own.Rotation = Quaternion.LookRotation((her - start).Level.Normalized);
        });
        await Aim();
        await tomas.Wait(0.6f);
        var (ahead, toHer) = await tomas.Read(() => (Own()!.Node.Forward, (Theirs()!.Node.Position - Own()!.Node.Position).Level));
        Assert.True(Vector3.Dot(ahead, toHer.Normalized) > 0.9f, $"Facing {ahead}, she is {toHer} away.");

        // Shot after shot, no faster than the cannon reloads: a press while it reloads fires nothing, each ball
        // strikes and takes ten points, and the tenth hit sinks her. Her screen shows each ball a moment behind his,
        // by as long as the room takes to carry it, which a busy machine draws out: she counts the hit once her copy
        // of the ball has come and gone, however late.
        var hitPoints = new List<float> { 100 };
        var view = (From: Vector3.Zero, At: Vector3.Zero);
        var shots = 0;
        while (await marisol.Read(() => Own() != null) && shots < 12)
        {
            await Aim();
            await tomas.Wait(0.1f);
            var before = hitPoints[^1];
            await tomas.Press(Key.LeftCtrl);
            shots++;
            await tomas.Wait(0.08f);
            var fired = await tomas.Read(() => SceneDirector.FindAll<CannonBall>().Count == 1);
            if (shots == 1)
            {
                Assert.True(fired);
                await marisol.Until(() => SceneDirector.FindAll<CannonBall>().Count == 1, within: Playtester.RoomLag);
                view = await tomas.Read(() => Across(Own()!.Node.Position, Theirs()!.Node.Position));
                await World.OuterIslandSteps.LookAt(tomas, view.From, view.At);
                await tomas.Picture("the-cannon-fires");
                await World.OuterIslandSteps.LookBack(tomas);
                await tomas.Press(Key.LeftCtrl);
            }
            await tomas.Wait(0.45f);
            // Once her copy of the ball shows, it is followed until it has struck or gone. A ball that the rocking
            // carries off her raft only falls in the sea, and one that the room brings too late to show in a few seconds
            // counts when it lands: the next shot goes.
            for (var wait = 0; fired && wait < 30 && await marisol.Read(() => (Own()?.hitPoints ?? 0) >= before &&
                SceneDirector.FindAll<CannonBall>().Count == 0); wait++)
                await marisol.Wait(0.1f);
            await marisol.Until(() => SceneDirector.FindAll<CannonBall>().Count == 0, within: Playtester.RoomLag);
            // The tenth hit sinks her at once, though the raft can linger a moment before it goes. A ball carried later
            // than the wait above can still land in the half second after it.
            var now = await marisol.Read(() => Own()?.hitPoints ?? 0);
            if (now > 0)
            {
                await tomas.Wait(0.5f);
                now = await marisol.Read(() => Own()?.hitPoints ?? 0);
            }
            if (now <= 0)
            {
                await marisol.Picture("her-raft-goes-down");
                break;
            }
            hitPoints.Add(now);
            if (shots == 5)
            {
                await World.OuterIslandSteps.LookAt(marisol, target + turn * new Vector3(6, 3.5f, -5),
                    target + turn * new Vector3(0, 0.5f, -3));
                await marisol.Picture("her-raft-under-fire");
                // She sees him in his boat, carried on its seat, not standing where he boarded.
                var (seat, him) = await marisol.Read(() => (Theirs()!.playerTransformParent.Position,
                    SceneDirector.FindAll<Game.Players.PlayerSimpleKCC>().Single(kcc => !kcc.HasInputAuthority).Node.Position));
                Assert.True(Vector3.Distance(seat, him) < 1, $"He is at {him}, his seat at {seat}.");
                // And seated there, on his own screen and on hers.
                var own = await tomas.Read(() => SceneDirector.FindAll<Game.Players.PlayerSimpleKCC>()
                    .Single(kcc => kcc.HasInputAuthority).avatar.GetInChildren<Lumora.Engine.Animation.Animator>()!.GetState().Name);
                Assert.Equal(("Sitting", "Sitting"), (own, await marisol.Read(() => SceneDirector.FindAll<Game.Players.PlayerSimpleKCC>()
                    .Single(kcc => !kcc.HasInputAuthority).avatar.GetInChildren<Lumora.Engine.Animation.Animator>()!.GetState().Name)));
                await World.OuterIslandSteps.LookAt(marisol, seat + new Vector3(-4, 3, 4), seat);
                await marisol.Picture("he-fires-from-his-boat");
                await World.OuterIslandSteps.LookAt(marisol, target + turn * new Vector3(6, 3.5f, -5),
                    target + turn * new Vector3(0, 0.5f, -3));
            }
        }
        Assert.All(hitPoints.Zip(hitPoints.Skip(1)), pair => Assert.Contains(pair.First - pair.Second, new[] { 0f, 10 }));
        Assert.Equal([100f, 90, 80, 70, 60, 50, 40, 30, 20, 10], hitPoints.Distinct());
        Assert.InRange(shots, 10, 12);
        // The sunk raft goes once it has settled, and the room carries that to him: a busy machine draws both out.
        await marisol.Until(() => Own() == null, within: Playtester.RoomLag);
        await tomas.Until(() => Theirs() == null, within: Playtester.RoomLag);
        await World.OuterIslandSteps.LookAt(tomas, view.From, view.At);
        await tomas.Picture("her-raft-is-sunk");
        await World.OuterIslandSteps.LookBack(tomas);
        await World.OuterIslandSteps.LookBack(marisol);
        // She was ashore, and stays there.
        Assert.True((await marisol.Position()).Z > -16);

        // Struck down at sea, Tomas leaves his boat and wakes ashore with his own controls back.
        await tomas.Arrange(() => Game.Players.PlayerManager.Instance!.Player!
            .Damage(new Game.Activities.Combat.DamagePayload(999, Vector3.Forward, 2, false, default)).Forget("A mortal blow"));
        await tomas.Until(() => Own()?.IsBoarded == false, within: 2);
        await tomas.Until(() => Game.Players.ActionMapChanger.ActiveActionMap == Game.Players.ActionMapChanger.Inputs!.Player.Get()
            && Game.Players.ActionMapChanger.ActiveActionMap.Enabled, within: 8);
        Assert.NotEqual(Game.Players.PlayerSimpleKCC.MovementMode.Boat, await tomas.Read(() =>
            SceneDirector.FindAll<Game.Players.PlayerSimpleKCC>().Single(kcc => kcc.HasInputAuthority).PlayerMovementMode));
    }

    /// <summary>
    /// A view of his boat and her raft side by side, from the spot beside them, clear of the shore's walls, that looks
    /// furthest away from the harbour's lighthouse: the view that follows him had it close beside his boat, where it
    /// filled a quarter of the frame.
    /// </summary>
    static (Vector3 From, Vector3 At) Across(Vector3 mine, Vector3 her)
    {
        var at = Vector3.Lerp(mine, her, 0.5f) with { Y = 0.6f };
        var across = Vector3.Cross(Vector3.UnitY, (her - mine).Level.Normalized);
        var lighthouse = SceneDirector.FindByName("Lighthouse")!.Position;
        static float Between(Vector3 one, Vector3 other) =>
            MathF.Acos(Math.Clamp(Vector3.Dot(one.Level.Normalized, other.Level.Normalized), -1, 1));
        return new[] { -30f, 0, 30, 150, 180, 210 }
            .Select(turn => at + Quaternion.Euler(0, turn, 0) * across * 8.5f + Vector3.UnitY * 4.2f)
            .OrderBy(from => Engine.Physics.Colliders.SphereCast(new Ray(at + Vector3.UnitY, (from - at - Vector3.UnitY).Normalized),
                0.4f, (from - at - Vector3.UnitY).Length(), out _, triggers: Engine.Physics.Triggers.Ignore) ? 1 : 0)
            .ThenByDescending(from => Between(at - from, lighthouse - from))
            .Select(from => (from, at)).First();
    }

    /// <summary>The first turn about her, from the south, whose spot for his boat has open water a dozen metres behind.</summary>
    static Quaternion OpenSide(Vector3 her) => new[] { 0f, 90, -90, 180 }.Select(yaw => Quaternion.Euler(0, yaw, 0))
        .FirstOrDefault(turn =>
        {
            var start = her + turn * new Vector3(1, 2, -7.5f);
            var behind = (turn * new Vector3(0, 0.4f, -1)).Normalized;
            return !Engine.Physics.Colliders.SphereCast(new Ray(start, behind), 0.5f, 12, out _,
                triggers: Engine.Physics.Triggers.Ignore);
        }, Quaternion.Identity);
}
