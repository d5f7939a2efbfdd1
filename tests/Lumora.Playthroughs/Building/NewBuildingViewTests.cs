using Lumora.Game.Building;
using Lumora.Playthroughs.Together;
using static Lumora.Playthroughs.Building.BuildingSteps;

namespace Lumora.Playthroughs.Building;

/// <summary>
/// A newcomer who looks across their workshop's site at themselves while it goes up: once the walls stand in the way,
/// the view swings round to the open side rather than sitting on top of the islander's head.
/// </summary>
[Chapter("building")]
public class NewBuildingViewTests
{
    const string Stone = "1e86408f-a527-4ba2-924b-c2344fedc724";

    [Fact]
    public async Task A_view_across_the_site_turns_to_the_open_side_once_the_workshop_stands_in_its_way()
    {
        await using var player = await ConstructionSteps.OnTheIsland("newcomer", (ConstructionSteps.Wood, 10), (Stone, 6));
        await StartsPlacing(player, "Workshop");
        await FirstWorkshopTests.FaceWhereItMayGo(player);
        await player.Press(Key.F);
        await player.Until(() => !BuildingManager.Instance!.Placing, within: 5);
        var site = await ConstructionSteps.FillsTheWorkshopsSite(player);
        await player.Click("Build");
        // The view dragged round to look over the low site at the islander, who stays by it while the work goes on.
        var across = await player.Read(() => (Steering.Character.Position - site).Yaw);
        await IslandSteps.TurnCameraTo(player, across);
        Assert.True(await player.Read(() => HeadToCamera() > 5), "The low site already stood in the view.");

        await player.Until(() => FirstWorkshopTests.Standing("Workshop"), within: 20);
        await player.Wait(1.5f);
        await player.Picture("the-view-swings-clear-of-the-new-workshop");
        var distance = await player.Read(HeadToCamera);
        Assert.True(distance > 5, $"The camera stayed {distance:F1} m from the head, pressed against the new workshop.");
    }

    static float HeadToCamera() =>
        Vector3.Distance(Camera.Main!.Node.Position, Steering.Character.Position + Vector3.Up * 1.4f);
}
