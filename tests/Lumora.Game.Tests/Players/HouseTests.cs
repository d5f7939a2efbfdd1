/*
 * Checks what a house does to its roof, its lamp and the shared PlayerIsInHouse flag as avatars
 * enter and leave its trigger box. The constructor builds camera, ground and house once per test;
 * Walker then spawns an avatar outside the box and Enter moves it to the middle. Only an avatar
 * given the local player utilities should have an effect, so the tests vary that as well as the
 * user id.
 */
using Lumora.Engine.Physics;
using Lumora.Game.Players;

namespace Lumora.Game.Tests.Players;

public class HouseTests : AvatarTest
{
    readonly Node _roof = new("Roof");
    readonly Node _lamp = new Node("Lamp").Inactive();
    readonly Node _house;

    public HouseTests()
    {
        Spawn(new Node("Camera").With(new Camera()).At(0, 3, -8));
        Ground(Vector3.Zero, size: 20);
        // The box covers x and z from -2 to 2 and y from 0 to 3, so the origin is inside it and
        // the walkers' start at z = -8 is well outside.
        _house = Spawn(new Node("House").With(_roof, _lamp, new Node("Inside").With(
            new BoxCollider(new(4, 3, 4)) { Center = new(0, 1.5f, 0), IsTrigger = true },
            new HouseTransparencyController { gameobjectsToHideOnEnter = [_roof], gameobjectsToShowOnEnter = [_lamp] })));
        Step();
    }

    static bool InHouse => PlayerManager.Instance!.PlayerIsInHouse;

    Node Walker(string userId, bool local)
    {
        var walker = SpawnAvatar(userId, at: new(0, 0, -8)).Node;
        walker.Layer = GameLayers.Player;
        if (local)
            CharacterManager.Instance!.SpawnLocalPlayerUtilities(walker);
        return walker;
    }

    void Enter(Node walker)
    {
        // The move is a jump in position, so time has to run before the trigger can notice it and
        // the asserts can read a result.
        walker.Require<CharacterController>().SetPosition(Vector3.Zero);
        Run(0.2f);
    }

    [Fact]
    public void The_local_player_walking_in_hides_the_roof_until_they_walk_out()
    {
        var walker = Walker(LocalId, local: true);
        Enter(walker);
        Assert.False(_roof.Active);
        Assert.True(_lamp.Active);
        Assert.True(InHouse);

        walker.Require<CharacterController>().SetPosition(new(0, 0, -8));
        Run(0.2f);
        Assert.True(_roof.Active);
        Assert.False(_lamp.Active);
        Assert.False(InHouse);
    }

    [Theory]
    [InlineData("someone-else", true)]
    [InlineData(LocalId, false)]
    public void Another_players_avatar_walking_in_changes_nothing(string userId, bool local)
    {
        // The second row uses the local id without the utilities, which shows that the id alone
        // does not make an avatar count as the local player.
        Enter(Walker(userId, local));
        Assert.True(_roof.Active);
        Assert.False(InHouse);
    }

    [Fact]
    public void A_second_player_walking_in_and_out_while_the_local_player_is_inside_changes_nothing()
    {
        Enter(Walker(LocalId, local: true));
        var other = Walker("someone-else", local: false);
        Enter(other);
        other.Require<CharacterController>().SetPosition(new(0, 0, -8));
        Run(0.2f);

        Assert.False(_roof.Active);
        Assert.True(_lamp.Active);
        Assert.True(InHouse);
    }

    [Fact]
    public void A_house_that_goes_while_the_player_is_inside_lets_them_out()
    {
        Enter(Walker(LocalId, local: true));
        // No walking out happens here: the flag has to be cleared by the house going away, or it
        // would stay true with no house left.
        _house.Destroy();
        Step();
        Assert.False(InHouse);
    }
}
