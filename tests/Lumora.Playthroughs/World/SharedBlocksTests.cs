using Lumora.Game.Building;
using Lumora.Game.Players;
using static Lumora.Playthroughs.World.OuterIslandSteps;

namespace Lumora.Playthroughs.World;

/// <summary>Two players on the outer island share its shrine: one block, one wall, one gate that needs them both.</summary>
[Chapter("world")]
public class SharedBlocksTests
{
    static readonly Vector3 Shrine = new(20, 0, 4);

    [Fact]
    public async Task Two_players_open_the_shrine_together_and_only_one_holds_the_block()
    {
        await using var marisol = await OnTheOuterIsland();
        await using var tomas = await OnTheOuterIsland("tomas", "Tomas", beside: marisol);
        foreach (var player in new[] { marisol, tomas })
        {
            await player.Until(() => SceneDirector.FindAll<PlayerAvatar>().Count == 2, within: 20);
            // One shared copy of each block, whoever spawned it; every local copy is hidden.
            await player.Until(() => Shared<CarryableObject>().Count == 1 && Shared<ToggleableWallBlockScript>().Count == 2 &&
                SceneDirector.FindAll<CarryableObject>().Count == 1, within: 10);
        }

        // Tomas holds the plate down, and the gate rises for both of them.
        await tomas.WalkTo(Shrine + new Vector3(-2, 0, -9.5f), within: 1);
        await tomas.WalkTo(Shrine + new Vector3(-2.6f, 0, -6.2f), within: 0.3f);
        foreach (var player in new[] { marisol, tomas })
            await player.Until(() => GateIsOpen(), within: 5);

        // Marisol walks in through it and pulls the lever that sinks the wall before the idol.
        await marisol.WalkTo(Shrine + new Vector3(0, 0, -9), within: 1);
        await marisol.WalkTo(Shrine + new Vector3(0, 0, -1.5f), within: 0.6f);
        await marisol.WalkTo(Shrine + new Vector3(-2, 0, 1.2f), within: 0.5f);
        await marisol.Press(Key.E);
        foreach (var player in new[] { marisol, tomas })
            await player.Until(() => BlueWall().IsOn && BlueWall().Node.FindDescendant("Slab")!.LocalPosition.Y < -1.4f,
                within: 5);
        await marisol.Picture("the-wall-sinks-for-marisol");
        await LookAt(tomas, Shrine + new Vector3(-6, 7, -12), Shrine + new Vector3(0, 0.5f, 0));
        await tomas.Wait(0.3f);
        await tomas.Picture("tomas-holds-the-plate-while-marisol-opens-the-shrine");
        await LookBack(tomas);

        // Behind the wall, before the idol, stands the ancient chest; it keeps its lid shut, and Later steps back.
        await marisol.WalkTo(Shrine + new Vector3(0, 0, 0.5f), within: 0.4f);
        await marisol.WalkTo(Shrine + new Vector3(0, 0, 1.4f), within: 0.3f);
        await marisol.Press(Key.E);
        await marisol.Sees("Ancient Chest", within: 3);
        await marisol.Sees("A chest from the deep!");
        await marisol.Wait(0.4f);
        await marisol.Picture("the-ancient-chest");
        await marisol.Click("Later");
        await marisol.DoesNotSee("Ancient Chest", within: 2);

        // Tomas steps off, and the gate drops again for both.
        await tomas.WalkTo(Shrine + new Vector3(1.5f, 0, -7.5f), within: 0.8f);
        foreach (var player in new[] { marisol, tomas })
            await player.Until(() => !GateIsOpen(), within: 5);

        // He picks the block up; Marisol, come out again, cannot take it from him.
        await tomas.Press(Key.E);
        await tomas.Until(() => Block().IsCarrying && Block().Carrier != null, within: 3);
        await marisol.WalkTo(Shrine + new Vector3(0, 0, -1.5f), within: 0.6f);
        await tomas.WalkTo(Shrine + new Vector3(0, 0, -9), within: 1);
        await marisol.Until(() => Block().IsCarrying, within: 3);
        // On her screen too the block goes where he goes.
        await marisol.Until(() => Vector3.Distance(Block().Node.Position, Other().Position) < 1.5f, within: 3);
        await marisol.Arrange(() => Block().RequestCarry(Own()));
        await marisol.Wait(1);
        Assert.False(await marisol.Read(() => Block().Carrier != null));
        Assert.True(await tomas.Read(() => Block().Carrier != null));
        await LookAt(marisol, Shrine + new Vector3(3, 3, -13), await tomas.Read(() => Own().Node.Position));
        await marisol.Wait(0.3f);
        await marisol.Picture("tomas-carries-the-block");
        await LookBack(marisol);

        // Dropped, it is free; then both reach for it in the same moment, and exactly one of them holds it.
        await tomas.Press(Key.E);
        foreach (var player in new[] { marisol, tomas })
            await player.Until(() => !Block().IsCarrying, within: 3);
        await marisol.Arrange(() => Block().RequestCarry(Own()));
        await tomas.Arrange(() => Block().RequestCarry(Own()));
        await marisol.Wait(1.5f);
        var holders = (await marisol.Read(() => Block().Carrier != null ? 1 : 0)) +
            (await tomas.Read(() => Block().Carrier != null ? 1 : 0));
        Assert.Equal(1, holders);
        // The relay's turns take real time, which the stepped clock does not wait for: on a busy machine the holder's
        // news may still be on its way after the game's second and a half.
        foreach (var player in new[] { marisol, tomas })
            await player.Until(() => Block().IsCarrying, within: 3);
    }

    static List<T> Shared<T>() where T : Engine.Net.Rooms.NetworkBehaviour =>
        SceneDirector.FindAll<T>().Where(part => part.Node.Get<Engine.Net.Rooms.NetworkObject>() is { IsValid: true })
            .ToList();

    static CarryableObject Block() => Shared<CarryableObject>().Single();

    static ToggleableWallBlockScript BlueWall() =>
        Shared<ToggleableWallBlockScript>().Single(wall => wall.EventToListen == Game.GameCore.Events.WallToggledBlue);

    static bool GateIsOpen() => SceneDirector.FindAll<GateBlockScript>()
        .Single(gate => gate.OpenTriggerEvent == Game.GameCore.Events.GateTriggeredBlue)
        .Node.FindDescendant("Bars")!.LocalPosition.Y < -1.8f;

    static Node Other() => SceneDirector.FindAll<PlayerAvatar>().Single(avatar => !avatar.IsLocalPlayer).Node;

    static PlayerSimpleKCC Own() => PhotonFusionManager.Instance!.NetworkPlayer!.Node.Require<PlayerSimpleKCC>();
}
