/*
 * Places a camera, a player and one fading object in a physics scene, lets the transparency
 * controller run for a moment and checks whether the object has faded. The constructor registers
 * the player with the character manager before any controller is initialized. Each test sets the
 * positions first and then spawns and initializes its own controller, or moves the camera
 * afterwards to watch the fade being undone. The outcome is read from the alpha of the mesh tint,
 * from the object's own flag or from the controller's list of faded objects.
 */
using Lumora.Engine.Physics;
using Lumora.Game.Players;

namespace Lumora.Game.Tests.Players;

public class OcclusionTests : LoopTest
{
    readonly Node _camera;
    readonly Node _player;

    public OcclusionTests()
    {
        _camera = Spawn(new Node("Camera").With(new Camera()));
        _player = Spawn(new Node("Player") { Layer = GameLayers.Player }
            .With(new CharacterController(height: 1.5f), new PlayerAvatar()));
        // The managers are reached through their static instances, so both have to be spawned
        // before the player can be registered with them.
        Spawn(new Node("Character Manager").With(new CharacterManager()));
        Spawn(new Node("Player Manager").With(new PlayerManager()));
        PlayerManager.Instance!.Initialize();
        CharacterManager.Instance!.SpawnLocalPlayerUtilities(_player);
        Step();
    }

    /// <summary>A wall across the x axis, with its collider on its own node or on a child.</summary>
    static FadingObject Wall(float x, bool colliderOnChild = false)
    {
        // The box is 3 high and its centre is raised by 1.5, so the wall stands on the ground and
        // covers z from -1.5 to 1.5.
        var collider = new BoxCollider(new(0.3f, 3, 3)) { Center = new(0, 1.5f, 0) };
        var wall = new Node("Wall").At(x, 0, 0).With(new MeshRenderer(null), new FadingObject());
        Spawn(colliderOnChild ? wall.With(new Node("Solid").With(collider)) : wall.With(collider));
        return wall.Require<FadingObject>();
    }

    static float Alpha(FadingObject wall) => wall.Node.Require<MeshRenderer>().Tint.A;

    /// <summary>
    /// Puts both on the x axis with the camera 2 up, so an object centred on that axis between them
    /// is in the way.
    /// </summary>
    void Look(float cameraX, float playerX)
    {
        _camera.Position = new(cameraX, 2, 0);
        _player.Position = new(playerX, 0, 0);
    }

    [Theory]
    [InlineData(-9, true)]
    [InlineData(-4, false)]
    public void A_wall_between_camera_and_player_fades_only_beyond_the_cameras_own_room(float cameraX, bool fades)
    {
        // The wall is 1.5 in front of the camera in both cases. Only its distance to the player
        // differs: from -7.5 to 1 is 8.5 and it fades, from -2.5 to 1 is 3.5 and it stays solid.
        var wall = Wall(cameraX + 1.5f);
        Look(cameraX, 1);
        Spawn(new Node("Occlusion").With(new TransparencyController())).Require<TransparencyController>()
            .Initialize(null);
        Run(0.4f);

        Assert.Equal(fades ? 0.1f : 1, Alpha(wall), 0.01f);
        Assert.Equal(fades ? 1 : 0, wall.IsFaded ? 1 : 0);
    }

    /// <summary>
    /// The angle off the line does not decide alone. The crown 2.5 ahead and 1.2 aside is about 26
    /// degrees off and fades, the one 6 ahead and 2.5 aside is only about 23 degrees off and stays,
    /// so the distance from the camera counts as well.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 1.2f, true)]
    [InlineData(2.5f, -1.2f, true)]
    [InlineData(4.3f, 1.6f, true)]
    [InlineData(6, 2.5f, false)]
    public void A_crown_close_to_the_camera_fades_off_the_line_to_the_player_too(float ahead, float aside, bool fades)
    {
        Look(-9, 1);
        // The camera has to be turned before the crown is placed, since the crown's position is
        // worked out from its forward and right directions.
        _camera.LookAt(_player.Position + new Vector3(0, 1, 0));
        var crown = new Node("Crown").At(_camera.Position + _camera.Forward * ahead + _camera.Right * aside)
            .With(new MeshRenderer(null), new SphereCollider(0.8f), new FadingObject());
        Spawn(crown);
        Spawn(new Node("Occlusion").With(new TransparencyController())).Require<TransparencyController>()
            .Initialize(null);
        Run(0.4f);

        Assert.Equal(fades, crown.Require<FadingObject>().IsFaded);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(-1.2f, true)]
    [InlineData(-3.5f, false)]
    public void An_awning_over_the_player_fades_however_near_to_them_it_stands(float awningX, bool fades)
    {
        // The camera looks down from 6 up. With the awning 3.5 towards the camera, its box ends at
        // x -1.65 and its top is at 2.4, while the line to the player's position is still 2.65 up
        // there and passes over it.
        _camera.Position = new(-5, 6, 0);
        _player.Position = new(1, 0, 0);
        var awning = new Node("Awning").At(1 + awningX, 2.25f, 0)
            .With(new MeshRenderer(null), new BoxCollider(new(1.7f, 0.3f, 2.4f)) { IsTrigger = true }, new FadingObject());
        Spawn(awning);
        Spawn(new Node("Occlusion").With(new TransparencyController())).Require<TransparencyController>()
            .Initialize(null);
        Run(0.4f);

        Assert.Equal(fades, awning.Require<FadingObject>().IsFaded);
    }

    [Fact]
    public void A_crown_that_the_camera_stands_inside_fades()
    {
        // The sphere is centred on the camera's own position and is a trigger, so neither starting
        // inside a collider nor the trigger flag may hide it from the search.
        var crown = new Node("Crown").At(-6, 2, 0)
            .With(new MeshRenderer(null), new SphereCollider(2.3f) { IsTrigger = true }, new FadingObject());
        Spawn(crown);
        Look(-6, 1);
        Spawn(new Node("Occlusion").With(new TransparencyController())).Require<TransparencyController>()
            .Initialize(null);
        Run(0.4f);

        Assert.True(crown.Require<FadingObject>().IsFaded);
    }

    [Fact]
    public void A_cleared_wall_comes_back_a_second_later_and_a_wall_in_the_way_again_stays_faded()
    {
        var wall = Wall(-6);
        var controller = Spawn(new Node("Occlusion").With(new TransparencyController()))
            .Require<TransparencyController>();
        Look(-8, 1);
        controller.Initialize(null);
        Run(0.4f);
        Assert.Same(wall, Assert.Single(controller.FadedObjects));

        Look(-8, 1);
        // Six to the side, the line to the player passes the wall's x at a z of about 4.7, well
        // clear of its edge at 1.5.
        _camera.Position = new(-8, 2, 6);
        Run(0.5f);
        // The wall leaves the controller's list at once, but its alpha stays low until the delayed
        // fade back begins.
        Assert.Equal(0.1f, Alpha(wall), 0.01f);
        Assert.Empty(controller.FadedObjects);

        // Back in the way before the fade back is due: the pending fade back must not make it solid behind the player.
        _camera.Position = new(-8, 2, 0);
        Run(1.5f);
        Assert.Equal(0.1f, Alpha(wall), 0.01f);

        _camera.Position = new(-8, 2, 6);
        // The delay starts again from this second clearing: after 0.9 seconds the wall is still
        // faded, and after 1.3 it is solid.
        Run(0.9f);
        Assert.Equal(0.1f, Alpha(wall), 0.01f);
        Run(0.4f);
        Assert.Equal(1, Alpha(wall), 0.01f);
    }

    [Fact]
    public void A_wall_whose_collider_is_on_a_child_is_never_found()
    {
        // The fading object is looked for on the node that holds the collider and not on its
        // parents, so the tint must still be exactly 1.
        var wall = Wall(-6, colliderOnChild: true);
        Look(-8, 1);
        Spawn(new Node("Occlusion").With(new TransparencyController())).Require<TransparencyController>()
            .Initialize(null);
        Run(0.4f);
        Assert.Equal(1, Alpha(wall));
    }

    [Fact]
    public void Without_a_camera_the_controller_gives_up_after_five_tries()
    {
        _camera.Destroy();
        Spawn(new Node("Occlusion").With(new TransparencyController())).Require<TransparencyController>()
            .Initialize(null);
        // The tries take about two seconds together: nothing is logged by 1.9, one error by 2.2,
        // and two seconds later no other has followed.
        Run(1.9f);
        Assert.Empty(TakeErrors());
        Run(0.3f);
        Assert.Contains("Failed to initialize camera transform.", Assert.Single(TakeErrors()));
        Run(2);
        Assert.Empty(TakeErrors());
    }
}
