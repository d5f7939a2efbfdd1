using Lumora.Engine.Cameras;

namespace Lumora.Playthroughs.Islands;

/// <summary>The places beyond the islands, each seen from afar and from where its visitors land.</summary>
[Chapter("islands")]
public class PlacesTests
{
    public static readonly TheoryData<string, Vector3, Vector3> Views = new()
    {
        { "PortVerod", new(-30, 26, -42), new(0, 2, 14) },
        { "Rurezo", new(-40, 40, -58), new(8, 2, 20) },
        { "TheArena", new(-26, 24, -46), new(0, 1, 0) },
    };

    [Theory, MemberData(nameof(Views))]
    public async Task Each_place_has_land_of_its_own(string place, Vector3 from, Vector3 at)
    {
        await using var player = await Play.InScene(place);
        await player.Wait(1);
        await player.Picture($"{place}-arriving");
        Assert.InRange((await player.Position()).Y, 0.3f, 3);

        await player.Arrange(() =>
        {
            var camera = Camera.Main!;
            camera.Node.Require<CameraBrain>().Enabled = false;
            (camera.Node.Position, camera.Node.Rotation) = (from, Quaternion.LookRotation(at - from));
        });
        await player.Wait(0.5f);
        await player.Picture($"{place}-from-afar");
    }
}
