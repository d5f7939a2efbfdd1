using Lumora.Engine.Hosting;
using Lumora.Game.Activities;
using static Lumora.Playthroughs.Activities.FightSteps;
using static Lumora.Playthroughs.World.OuterIslandSteps;

namespace Lumora.Playthroughs.Activities;

/// <summary>The open sea beyond the shallows, where sharks hunt swimmers.</summary>
[Chapter("activities")]
public class SharkTests
{
    [Fact]
    public async Task A_swimmer_far_out_is_caught_by_a_shark_and_washed_up_at_the_landing_unhurt()
    {
        await using var player = await OnTheOuterIsland();
        var landing = await player.Position();
        await player.WalkTo(new Vector3(-8, 0, -19), within: 1);
        // A player who swims out faces the way they swim, with the camera behind them and the open sea ahead.
        await Together.IslandSteps.TurnCameraTo(player, 180);

        // Within the shallows no shark comes; well out beyond them one rises ten metres off.
        await player.WalkTo(new Vector3(-8, 0, -30), within: 1);
        await player.Wait(2);
        Assert.Null(await player.Read(Hunter));
        await player.WalkTo(new Vector3(-8, 0, -37), within: 1.2f);
        await player.Until(() => Hunter() != null, within: 3);
        var (shark, swimmer) = await player.Read(() => (Hunter()!.Node.Position, Steering.Character.Position));
        Assert.InRange(Vector3.Distance(shark.Level, swimmer.Level), 8, 12);
        // Pictured as it closes in, when its fin stands out from the swell.
        await player.Until(() => Vector3.Distance(Hunter()!.Node.Position.Level, Steering.Character.Position.Level) < 5,
            within: 4);
        // It rises ahead, so the follow camera behind the swimmer has it in sight, beyond them, as it comes.
        Assert.True(await player.Read(() => InView(Hunter()!.Node.Position) && InView(Steering.Character.Position)
                && Vector3.Dot((Steering.Character.Position - Camera.Main!.Node.Position).Level,
                    (Hunter()!.Node.Position - Steering.Character.Position).Level) > 0),
            "The shark is not ahead of the swimmer in the player's view.");
        // Pictured a moment later, nearer, from low beside them, with the fin that cuts the swell side on: from the
        // follow camera high over the swimmer, it was only a speck.
        await player.Until(() => Vector3.Distance(Hunter()!.Node.Position.Level, Steering.Character.Position.Level) < 3.4f,
            within: 2);
        await Beside(player, await player.Read(() => Hunter()!.Node.Position), await player.Position());
        await player.Picture("a-shark-rises-and-gives-chase");
        await LookBack(player);

        var health = await player.Read(() => Health);
        await PictureTheBite(player, "caught-by-a-shark");

        await player.Until(() => Vector3.Distance(Steering.Character.Position, landing) < 3, within: 8);
        // Back at the landing, the player is told what happened out there.
        await player.Sees(Game.Players.PlayerSimpleKCC.WashedAshore, within: 2);
        await player.Wait(0.8f);
        await player.Picture("told-why-at-the-landing");
        await player.Wait(2.7f);
        var back = await player.Position();
        await player.Hold(1, Key.W);
        Assert.True(Vector3.Distance(await player.Position(), back) > 1, "The controls did not come back.");
        Assert.Equal(health, await player.Read(() => Health));
        await player.Picture("washed-up-at-the-landing");
    }

    [Fact]
    public async Task A_swimmer_who_strays_onto_the_west_reef_is_met_there_by_a_shark_though_the_shallows_are_near()
    {
        await using var player = await OnTheOuterIsland();
        var landing = await player.Position();
        // Round the south-west shore by sea, always within the shallows' reach, and north to the buoys of the reef.
        foreach (var (x, z) in new[] { (-8f, -19f), (-8f, -26f), (-44f, -26f), (-60f, -12f), (-63f, 8f) })
            await player.WalkTo(new Vector3(x, 0, z), within: 1.2f);
        Assert.Null(await player.Read(Hunter));
        await player.WalkTo(new Vector3(-63, 0, 20), within: 1.2f);
        await player.Until(() => Hunter() != null, within: 2);
        Assert.True(await player.Read(() => SceneDirector.Find<SharkEnabler>()!._canSpawn));

        await PictureTheBite(player, "caught-on-the-west-reef");
        await player.Until(() => Vector3.Distance(Steering.Character.Position, landing) < 3, within: 8);
    }

    [Fact]
    public async Task A_swimmer_on_the_east_patch_is_followed_by_its_own_shark_and_bitten()
    {
        await using var player = await OnTheOuterIsland();
        var landing = await player.Position();
        // Round the south-east shore by sea, within the shallows' reach, to the patch between its buoys.
        foreach (var (x, z) in new[] { (2f, -19f), (10f, -26f), (40f, -24f), (58f, -10f) })
            await player.WalkTo(new Vector3(x, 0, z), within: 1.2f);
        Assert.False(await player.Read(() => SceneDirector.Find<SharkNavigation>()!.shark!.Active));
        // The shark may bite while the player still swims in: the walk stops there, for the picture of the throw.
        await player.WalkTo(new Vector3(63, 0, 0), within: 1.2f, givesUp: () => Thrown() > 0);
        await player.Until(() => SceneDirector.Find<SharkNavigation>()!.shark!.Active, within: 2);

        await player.Until(() => SceneDirector.Find<SharkNavigation>()!._animator!.GetBool(SharkController.IsAttack), within: 15);
        // Pictured as the swimmer is thrown, by their own reaction: this shark may bite on surfacing, and once the
        // throw is over the swimmer lies flat under the swell, out of sight.
        await player.Until(() => Thrown() >= 0.4f, within: 1);
        await Above(player, await player.Read(() => SceneDirector.Find<SharkNavigation>()!._agent!.Node.Position),
            await player.Position());
        await player.Picture("bitten-on-the-east-patch");
        await LookBack(player);
        await player.Until(() => Vector3.Distance(Steering.Character.Position, landing) < 3, within: 8);
    }

    [Fact]
    public async Task Buoys_mark_the_outer_islands_shark_reefs_and_the_east_patch_keeps_its_own_shark_hidden()
    {
        await using var player = await OnTheOuterIsland();
        var buoy = await player.Read(() => SceneDirector.FindAll<Lumora.Engine.Animation.Animator>()
            .First(animator => animator.Node.Name == "Shark Buoy").Node.Position);
        await Islands.TravelSteps.UntilToastsAreGone(player);
        await LookAt(player, buoy + new Vector3(-5, 2.2f, -5), buoy + new Vector3(6, 0.3f, 4));
        await player.Wait(3);
        await player.Picture("a-buoy-off-a-shark-reef");
        Assert.True(await player.Read(() => SceneDirector.Find<SharkEnabler>() != null));
        Assert.False(await player.Read(() => SceneDirector.Find<SharkNavigation>()!.shark!.Active));
    }

    // How far the player's reaction to a bite has played, as a fraction of it; 0 before it starts.
    static float Thrown() => SceneDirector.Find<Game.Players.PlayerSimpleKCC>()!.animator!.GetState() is
    { Name: nameof(Game.Players.AnimationSheet.AnimationEnum.SharkAttackReact) } state
        ? state.NormalizedTime
        : 0;

    static SharkController? Hunter() => SceneDirector.FindAll<SharkController>().FirstOrDefault(shark => shark.IsHunting);

    /// <summary>Waits for the shark's bite and pictures it from above, shark and swimmer side by side.</summary>
    static async Task PictureTheBite(Playtester player, string name)
    {
        await player.Until(() => Hunter()?.animator?.GetBool(SharkController.IsAttack) == true, within: 10);
        await player.Wait(0.6f);
        await Above(player, await player.Read(() => Hunter()!.Node.Position), await player.Position());
        await player.Picture(name);
        await LookBack(player);
    }

    /// <summary>Whether a point stands in front of the camera, within the middle nine tenths of the screen.</summary>
    static bool InView(Vector3 point)
    {
        var camera = Camera.Main!;
        var screen = camera.WorldToScreen(point);
        var size = Host.Current.ScreenSize;
        return screen.Z > 0 && screen.X > size.X * 0.05f && screen.X < size.X * 0.95f
            && screen.Y > size.Y * 0.05f && screen.Y < size.Y * 0.95f;
    }

    static Task Beside(Playtester player, Vector3 shark, Vector3 swimmer)
    {
        // Aimed a little nearer the shark, and far enough off that the swimmer's name stays clear of the corner's
        // panels: close in, the swimmer filled the right edge of the picture.
        var middle = Vector3.Lerp(swimmer, shark, 0.6f) with { Y = 0.2f };
        var across = Vector3.Cross(Vector3.UnitY, (swimmer - shark).Level.Normalized);
        return LookAt(player, middle + across * 5 + Vector3.UnitY * 1.4f, middle);
    }

    static Task Above(Playtester player, Vector3 shark, Vector3 swimmer)
    {
        var middle = (shark + swimmer) / 2;
        var across = Vector3.Cross(Vector3.UnitY, (swimmer - shark).Level.Normalized);
        if (across.Z > 0)
            across = -across;
        return LookAt(player, middle + across * 9.5f + Vector3.UnitY * 5, middle);
    }
}
