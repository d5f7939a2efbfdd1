/*
 * Checks two pieces of setup around spawning: what the character manager attaches to a local
 * avatar, and which spawn point the tracker picks first. Both build small nodes by hand, invoke
 * the setup through the loop and look at the resulting hierarchy or choice.
 */
using Lumora.Game.Players;

namespace Lumora.Game.Tests.Players;

public class SpawnUtilityTests : AvatarTest
{
    [Fact]
    public void The_local_avatar_gets_its_camera_rig_behind_its_character_facing_it_and_its_utilities_on_it()
    {
        var avatar = SpawnAvatar();
        var characters = CharacterManager.Instance!;
        // Empty nodes are enough as prefabs, because only their names, parents and placement are
        // checked.
        characters.localPlayerCameraPrefab = new Template("Camera Rig", () => new Node());
        characters.localPlayerUtilitiesPrefab = new Template("Utilities", () => new Node());

        Loop.Invoke(() => characters.SpawnLocalPlayerUtilities(avatar.Node));

        var character = avatar.Node.FindDescendant(PlayerAvatar.CharacterChild)!;
        var rig = character.FindDescendant("Camera Rig")!;
        AssertNear(new Vector3(0, 1, 2), rig.LocalPosition);
        AssertNear(Vector3.Back, rig.LocalRotation * Vector3.Forward);
        Assert.Equal(avatar.Node, avatar.Node.FindDescendant("Utilities")!.Parent);
        Assert.Same(avatar, characters.PlayerAvatar);
        Assert.Null(characters.GetEyeLevelPivot());
    }

    [Fact]
    public void The_spawn_tracker_starts_from_the_point_nearest_the_default_and_the_first_of_two_as_near()
    {
        Node Point(float x) => Spawn(new Node($"Point {x}").At(x, 0, 0));
        // The distances from the default at 0 are 9, 4 and 4. The tie goes to -4 because it is
        // listed before 4, so the order of this array matters.
        var tracker = Spawn(new Node("Tracker")).Add(new SpawnPositionTracker
        {
            playerDefaultSpawnPoint = Point(0),
            playerSpawnPoints = [Point(9), Point(-4), Point(4)],
        });

        Loop.Invoke(tracker.Setup);

        Assert.Equal("Point -4", tracker.currentSpawnPoint!.Name);
        // Setup chooses a point but does not mark the tracker as initialized.
        Assert.False(tracker.isInitialized);
    }
}
