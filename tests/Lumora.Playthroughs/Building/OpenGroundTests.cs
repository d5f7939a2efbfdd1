using Lumora.Content.Islands;
using Lumora.Game.Building;
using static Lumora.Playthroughs.Building.BuildingSteps;

namespace Lumora.Playthroughs.Building;

/// <summary>
/// A newcomer placing their first storage hut from where they land: the hint says which way open ground lies, a
/// green mat shows it clear of the signs and the camp, walking there turns the ghost green, and walking back towards the camera never fills the view
/// with the ghost.
/// </summary>
[Chapter("building")]
public class OpenGroundTests
{
    [Fact]
    public async Task A_newcomer_is_shown_open_ground_for_the_storage_hut_and_walks_there_to_set_it_down()
    {
        await using var player = await ConstructionSteps.OnTheIsland("open-ground");
        await StartsPlacing(player, "Storage Hut");
        await player.Wait(1);
        await player.Picture("placing-from-the-landing");

        // Towards the camera: wherever the camera comes within the ghost, the ghost makes way.
        var seenInside = false;
        for (var step = 0; step < 6; step++)
        {
            await player.Hold(0.25f, Key.S);
            await player.Wait(0.3f);
            await player.Until(() => CameraInGhost() == Handler!.GhostMakesWay, within: 1);
            seenInside |= await player.Read(CameraInGhost);
            if (step == 2)
                await player.Picture("walking-towards-the-camera");
        }

        Console.WriteLine($"The camera came within the ghost: {seenInside}.");
        await player.Hold(1.5f, Key.W);

        // Refused where they stand, they are told where the ground that takes it lies, and follow the mat there.
        for (var walk = 0; walk < 5 && !await player.Read(() => GhostAllowed); walk++)
        {
            await player.Until(() => Handler!.OpenGround != null, within: 2);
            await player.Sees("Open ground: the green mat");
            if (walk == 0)
                await player.Picture("the-green-mat-shows-open-ground");
            // Towards the mat's middle, stopping as soon as the ghost ahead turns green.
            var (from, mat) = await player.Read(() => (Steering.Character.Position, Handler!.openGroundMark!.Position));
            for (var part = 1; part <= 8 && !await player.Read(() => GhostAllowed); part++)
            {
                await player.WalkTo(Vector3.Lerp(from, mat, part / 8f), within: 0.4f);
                await player.Wait(0.3f);
            }
        }
        await player.Until(() => GhostAllowed, within: 2);
        await player.Sees("Place here");
        Assert.False(await player.Read(() => Handler!.openGroundMark!.Active));
        await player.Picture("the-ghost-turns-green-on-open-ground");
        var foundation = GridObjects.All.Single(kind => kind.Title == "Storage Hut Foundation").GUID;
        await player.Press(Key.F);
        await player.Until(() => Standing(foundation) == 1, within: 5);
        await player.Until(() => !BuildingManager.Instance!.Placing && !Handler!.openGroundMark!.Active, within: 2);
        // The mat led to ground where nothing by the landing stands in the hut.
        Assert.Empty(await player.Read(() => SceneryInside(foundation)));
    }

    static bool CameraInGhost() => Handler!.GhostRoom() is { } room && room.Contains(Camera.Main!.Node.Position);
}
