using Lumora.Game.Building;
using Lumora.Game.Players;
using Lumora.Game.Tests.Players;

namespace Lumora.Game.Tests.Building;

/// <summary>The plate over a site at work, which shows through all before it, and so must not stand over the player.</summary>
public sealed class BuildingStatusTests : AvatarTest
{
    const float Rest = 2.3f;

    [Theory]
    [InlineData(0, 3, true)] // working behind the site, as the camera sees it
    [InlineData(4, 0, false)] // beside it, clear of the plate
    public void The_plate_rises_over_the_player_only_where_it_would_cover_them(float x, float z, bool rises)
    {
        Ground(Vector3.Zero, size: 16);
        var avatar = SpawnAvatar(at: new Vector3(x, 0, z));
        var camera = Spawn(new Node("Camera").With(new Camera()).At(0, 3.5f, -7).Turned(0, pitch: 15)).Require<Camera>();
        var status = Spawn(BuildingStatusScript.Build().At(0, Rest, 0)).Require<BuildingStatusScript>();
        Loop.Invoke(() =>
        {
            PlayerManager.Instance!.LocalPlayer = avatar;
            status.visualParent!.Active = true;
        });
        Step(90);

        var plate = status.Node.Position.Y;
        Assert.Equal(rises, plate > Rest + 0.3f);
        if (rises)
        {
            // The plate's lower edge stands over the top of the player's name tag, on the screen.
            var tag = avatar.Node.GetInChildren<PlayerTagUI>()!.Node.Position + Vector3.Up * 0.3f;
            var lowerEdge = status.Node.Position - Vector3.Up * status.visualParent!.Size.Y / 150 / 2;
            Assert.True(camera.WorldToScreen(lowerEdge).Y > camera.WorldToScreen(tag).Y - 1);
        }
        else
        {
            Assert.Equal(Rest, plate, 0.05f);
        }
    }
}
