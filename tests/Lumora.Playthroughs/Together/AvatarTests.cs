using Lumora.Engine.Cameras;
using Lumora.Game.Activities;
using Lumora.Game.Activities.Combat;
using Lumora.Game.GameCore;
using Lumora.Game.Items;
using Lumora.Game.Players;

namespace Lumora.Playthroughs.Together;

[Chapter("together")]
public class AvatarTests
{
    const string StoneAxe = "06a3c4fb-5792-41f5-ad10-4dd3da7db605";
    const string StonePickaxe = "0ae90f4e-ae85-4ad2-babf-d7a7940d6d2f";

    [Fact]
    public async Task The_islander_stands_on_their_island_under_their_name_and_level()
    {
        await using var player = await AvatarRig.OnTheirIsland();

        await player.Sees("Marisol");
        Assert.Equal("Marisol", await player.Read(() => AvatarRig.Avatar.UserName));
        Assert.Equal("1", await player.Read(() => AvatarRig.Avatar.playerTag!.playerLevel!.Text.PlainText));
        // Up the way inland, from the side where the welcome board stands clear of the frame, once the greeting
        // toasts that would cover the tag have gone.
        await player.Until(() => Game.UI.UIManager.Instance!.ToastHandler!.Showing == null, within: 12);
        await player.Arrange(() => FrameAvatar(4.3f, 35, aim: 0.7f));
        await player.Wait(0.3f);
        await player.Picture("avatar-with-name-tag");
    }

    [Fact]
    public async Task What_the_player_takes_up_shows_in_the_hand_until_it_is_put_away()
    {
        await using var player = await AvatarRig.OnTheirIsland();

        // The hotbar's equip action raises this when the axe's slot is chosen.
        await player.Arrange(() =>
        {
            MasterCatalogManager.Instance!.GetItemAsset(out var axe, StoneAxe);
            EventManager.TriggerEvent(Events.EquipItem, axe);
        });
        await player.Wait(0.5f);
        Assert.Equal("Stone Axe", await player.Read(() => AvatarRig.Avatar.Node.GetInChildren<EquipItemController>()!.HeldModel?.Name));
        await player.Until(() => Game.UI.UIManager.Instance!.ToastHandler!.Showing == null, within: 12);
        await player.Arrange(() => FrameAvatar(4, 35, aim: 0.6f));
        await player.Picture("axe-in-hand");

        await player.Arrange(() => EventManager.TriggerEvent(Events.UnequipItem));
        Assert.Null(await player.Read(() => AvatarRig.Avatar.Node.GetInChildren<EquipItemController>()!.HeldModel?.Name));

        // A long tool is held on the layer of both hands.
        await player.Arrange(() =>
        {
            MasterCatalogManager.Instance!.GetItemAsset(out var pickaxe, StonePickaxe);
            EventManager.TriggerEvent(Events.EquipItem, pickaxe);
        });
        await player.Wait(0.5f);
        await player.Until(() => Game.UI.UIManager.Instance!.ToastHandler!.Showing == null, within: 12);
        await player.Arrange(() => FrameAvatar(4, 35, aim: 0.6f));
        await player.Picture("pickaxe-in-hand");
    }

    [Fact]
    public async Task A_fallen_islander_wakes_at_the_spawn_point_moves_again_and_heals()
    {
        await using var player = await AvatarRig.OnTheirIsland();
        // The welcome home comes up a moment after the arrival and stays some seconds: it has gone before the blow, so that
        // it stands over neither the fall nor the waking.
        await player.Wait(4);
        await player.Until(() => !Game.UI.UIManager.Instance!.FullScreenNotificationMessage!.Active, within: 10);
        var spawn = await player.Position();
        await player.Arrange(() => AvatarRig.Avatar.Node.Require<PlayerSimpleKCC>().KCC.SetPosition(spawn + new Vector3(4, 0, 3)));
        await player.Wait(0.5f);

        // An enemy's blow, until there are enemies.
        await player.Arrange(() => AvatarRig.Avatar.Damage(new DamagePayload(999, Vector3.Forward, 2, false, default))
            .Forget("A mortal blow"));
        await player.Until(() => PlayerManager.Instance!.Player!.playerState == PlayerModel.PlayerState.Dead, within: 2);
        Assert.False(await player.Read(() => ActionMapChanger.ActiveActionMap?.Enabled ?? false));
        // Late enough in the fall to show the islander down, still well before the wake at the spawn point.
        await player.Wait(0.9f);
        // From whichever side nothing stands between the camera and the islander on the ground, feet to head.
        await player.Arrange(() =>
        {
            var (fallen, head) = (AvatarRig.Avatar.Node.Position + Vector3.Up * 0.3f,
                AvatarRig.Avatar.Node.FindDescendant("Head")!.Position);
            var body = Vector3.Lerp(fallen, head, 0.5f);
            // And the ground a step round her, from high enough to see her whole over what stands about.
            var around = Enumerable.Range(0, 4).Select(i => body + Quaternion.Euler(0, 90 * i, 0) * Vector3.Forward * 1.2f);
            var spots = Enumerable.Range(0, 16).Select(i => body
                + new Vector3(MathF.Cos(i * MathF.Tau / 16), 0, MathF.Sin(i * MathF.Tau / 16)) * 4 + Vector3.Up * 3.4f);
            Islands.IslandTests.LookFrom(
                Islands.IslandTests.ClearestOf(spots, [fallen, body, head, .. around], AvatarRig.Avatar.Node), body);
        });
        await player.Wait(0.1f);
        await player.Picture("struck-down");
        await player.Arrange(Islands.IslandTests.LookAsThePlayer);

        await player.Wait(2.1f);
        Assert.True(Vector3.Distance(spawn, await player.Position()) < 0.3f);
        Assert.Equal(PlayerModel.PlayerState.Alive, await player.Read(() => PlayerManager.Instance!.Player!.playerState));
        await player.Wait(0.5f);
        await player.Picture("waking-at-the-spawn-point");

        await player.Wait(0.5f);
        Assert.True(await player.Read(() => ActionMapChanger.ActiveActionMap?.Enabled ?? true));
        await player.Wait(1.2f);
        Assert.Equal(50, await player.Read(() => PlayerManager.Instance!.Player!.GameAttributes!.Health));
    }

    [Fact]
    public async Task The_islander_runs_down_the_beach_into_the_sea_swims_and_runs_back_up_onto_the_land()
    {
        await using var player = await AvatarRig.OnTheirIsland();
        var spawn = await player.Position();

        // The player arrives facing inland, with the sea behind, under the camera, and a boulder back to the left.
        await using (await player.Hold(Key.S, Key.D))
        {
            await player.Until(() => Mode() == PlayerSimpleKCC.MovementMode.Swimming, within: 25);
            await player.Wait(1);
            await player.Picture("swimming-off-the-island");
        }
        var afloat = await player.Position();
        Assert.InRange(afloat.Y, -0.75f, 0);
        await player.Press(Key.Space);
        await player.Wait(0.3f);
        Assert.Equal(afloat.Y, (await player.Position()).Y, 0.05f);

        await using (await player.Hold(Key.W, Key.D))
            await player.Until(() => Mode() == PlayerSimpleKCC.MovementMode.Walking && Steering.Character.Position.Y > 0.3f, within: 25);
        await player.WalkTo(spawn, within: 1);
        Assert.True((await player.Position()).Y > 0.3f);
    }

    [Fact]
    public async Task A_run_stops_while_the_settings_are_open_and_goes_on_once_they_close()
    {
        await using var player = await AvatarRig.OnTheirIsland();

        await using (await player.Hold(Key.W))
        {
            await player.Wait(0.5f);
            await player.Click("Settings");
            await player.Sees("Music");
            var held = await player.Position();
            await player.Press(Key.Space);
            await player.Wait(1);
            Assert.True((await player.Position() - held).Length() < 0.1f);

            await player.Press(Key.Escape);
            await player.DoesNotSee("Music", within: 1);
            var freed = await player.Position();
            await player.Wait(0.5f);
            Assert.True((await player.Position() - freed).Level.Length() > 0.8f);
        }
    }

    static PlayerSimpleKCC.MovementMode Mode() => AvatarRig.Avatar.Node.Require<PlayerSimpleKCC>().PlayerMovementMode;

    [Fact]
    public async Task The_islander_sits_in_the_skiff_and_steps_off_onto_the_jetty()
    {
        await using var player = await AvatarRig.OnTheirIsland();
        await Islands.TravelSteps.UntilToastsAreGone(player);

        // The skiff takes whoever walks or swims into it; the walk there is the movement's to make.
        await player.Arrange(() => SceneDirector.Find<ShipController>()!.Board());
        await player.Wait(1);
        // The skiff seats a figure in the player's place; the body itself is hidden, still active so that it sits
        // down where the others in the room see it.
        Assert.True(await player.Read(() => AvatarRig.Avatar.characterModel!.IsActiveInHierarchy
            && AvatarRig.Avatar.characterModel.GetAllInChildren<Lumora.Engine.Graphics.MeshRenderer>().All(part => !part.Enabled)));
        // The skiff's keys stand where the walker's did, and those make way for them.
        await player.Sees("Sail ahead", within: 1);
        await player.DoesNotSee("Move");
        await player.Arrange(() =>
        {
            var skiff = SceneDirector.Find<ShipController>()!.Node;
            var from = skiff.Position + new Vector3(4, 4.5f, 4);
            Camera.Main!.Node.Require<CameraBrain>().Enabled = false;
            (Camera.Main.Node.Position, Camera.Main.Node.Rotation) = (from, Quaternion.LookRotation(skiff.Position - from));
        });
        await player.Picture("in-the-skiff");

        await player.Arrange(() => SceneDirector.Find<ShipController>()!.Leave());
        await player.Wait(0.5f);
        var exit = await player.Read(() => SceneDirector.Find<ShipController>()!.GetExitPosition());
        Assert.True(Vector3.Distance(exit, await player.Position()) < 0.3f);
        Assert.True(await player.Read(() =>
            AvatarRig.Avatar.characterModel!.GetAllInChildren<Lumora.Engine.Graphics.MeshRenderer>().Any(part => part.Enabled)));
    }

    /// <summary>Looks at the avatar from a little in front, so that its face, tag and hand are in view.</summary>
    /// <param name="aim">How high over the feet the view is aimed: the higher, the lower the figure and its tag stand.</param>
    static void FrameAvatar(float distance, float yaw, float aim = 0.35f)
    {
        // Aimed below the middle of the figure, which so stands clear of the hints along the bottom, and from far
        // enough that the name over the head stands clear of the hearts along the top: on the first side, going round
        // from the one asked for a little at a time, with no trunk or wall between.
        var avatar = AvatarRig.Avatar.characterModel!;
        var at = avatar.Position + Vector3.Up * aim;
        Vector3 From(float turn) => avatar.Position + Vector3.Up * 1.3f
            + Quaternion.Euler(0, avatar.Forward.Yaw + turn, 0) * Vector3.Forward * distance;
        // Nothing round the camera, and nothing from it up to an arm's length short of the figure, so that the ground
        // that the figure stands on does not count.
        bool Open(Vector3 eye) =>
            Engine.Physics.Colliders.OverlapSphere(eye, 0.3f, triggers: Engine.Physics.Triggers.Ignore).Count == 0
            && !Engine.Physics.Colliders.SphereCast(new Ray(eye, (at - eye).Normalized), 0.3f,
                Vector3.Distance(at, eye) - 0.8f, out _, triggers: Engine.Physics.Triggers.Ignore);
        var turns = Enumerable.Range(0, 13).SelectMany(step => (float[])[yaw + 10 * step, yaw - 10 * step]);
        var from = turns.Select(From).Where(Open).Append(From(yaw)).First();
        var camera = Camera.Main!.Node;
        camera.Require<CameraBrain>().Enabled = false;
        (camera.Position, camera.Rotation) = (from, Quaternion.LookRotation(at - from));
    }
}
