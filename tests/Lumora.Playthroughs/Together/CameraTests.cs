using Lumora.Content.Characters;
using Lumora.Engine.Physics;
using Lumora.Game.Players;
using Lumora.Playthroughs.Building;
using static Lumora.Playthroughs.Together.IslandSteps;

namespace Lumora.Playthroughs.Together;

[Chapter("together")]
public class CameraTests
{
    [Fact]
    public async Task A_drag_turns_the_camera_and_the_wheel_zooms_it_within_its_range()
    {
        await using var player = await OnTheIsland();
        await AvatarRig.AfterTheWelcome(player);
        var before = await player.Read(() => FollowCamera.Horizontal);
        // Half the screen's width turns the view about half a turn, however many frames the drag takes.
        await player.Drag(new(960, 420), new(320, 420), seconds: 0.5f);
        var turned = await player.Read(() => Scalar.DeltaAngle(before, FollowCamera.Horizontal));
        Assert.InRange(MathF.Abs(turned), 160, 180);
        await player.Wait(1);
        await player.Picture("turning-the-camera");

        await player.Scroll(30);
        await player.Wait(1);
        Assert.Equal(1.5f, await player.Read(() => CinemachineTouchField.Current!.touchZoomHandler!.ZoomValue), 0.01f);
        Assert.InRange(await player.Read(() => CameraDistance), 3.6f, 6.5f);
        await player.Picture("zoomed-in");

        await player.Scroll(-40);
        await player.Wait(1);
        Assert.Equal(-1.75f, await player.Read(() => CinemachineTouchField.Current!.touchZoomHandler!.ZoomValue), 0.01f);
        Assert.InRange(await player.Read(() => CameraDistance), 9.5f, 14);
        Assert.Equal(0, await player.Read(() => CameraPivotSliderHandler.Current!.slider.Value), 0.01f);
        await player.Picture("zoomed-out");

        // The wheel and the pivot slider are one zoom: each follows the other.
        await player.Scroll(30);
        await player.Wait(1);
        Assert.Equal(1, await player.Read(() => CameraPivotSliderHandler.Current!.slider.Value), 0.01f);
        await player.Arrange(() => CameraPivotSliderHandler.Current!.slider.Value = 0.5f);
        await player.Wait(0.2f);
        Assert.Equal(-0.125f, await player.Read(() => CinemachineTouchField.Current!.touchZoomHandler!.ZoomValue), 0.01f);
        await player.Scroll(-1);
        await player.Wait(0.5f);
        Assert.InRange(await player.Read(() => CameraPivotSliderHandler.Current!.slider.Value), 0.4f, 0.5f);
    }

    // Walking to the side or back toward the camera, the keys keep their meaning: the view does not swing round
    // behind the avatar on its way.
    [Fact]
    public async Task Walking_sideways_and_back_keeps_the_view_where_it_looks()
    {
        await using var player = await OnTheIsland();
        await AvatarRig.AfterTheWelcome(player);
        var (foot, seaward) = await player.Read(() => FootOfABank(Steering.Character.Position));
        var log = new List<string>();
        var before = await player.Read(() => Camera.Main!.Node.Forward.Yaw);
        foreach (var key in new[] { Key.D, Key.A, Key.S })
        {
            await player.Hold(2.5f, key);
            await player.Wait(0.5f);
            var (view, orbit) = await player.Read(() => (Camera.Main!.Node.Forward.Yaw, FollowCamera.Horizontal));
            log.Add($"{key}: view {Scalar.DeltaAngle(before, view):F1}, orbit {orbit:F1}");
        }
        var after = await player.Read(() => Camera.Main!.Node.Forward.Yaw);
        Assert.True(MathF.Abs(Scalar.DeltaAngle(before, after)) < 15, string.Join("; ", log));

        // Along the foot of a bank and back, then backing up into it: the bank presses the camera, and the view once
        // swung round by 45 degrees on the way, so that S walked the player along the shore instead.
        await player.WalkTo(foot, within: 0.6f);
        await TurnCameraTo(player, seaward);
        foreach (var key in new[] { Key.D, Key.A, Key.S })
        {
            var start = await player.Read(() => FollowCamera.Horizontal);
            var most = 0f;
            for (var held = 0; held < 12; held++)
            {
                await player.Hold(0.5f, key);
                most = MathF.Max(most, MathF.Abs(await player.Read(() => Scalar.DeltaAngle(start, FollowCamera.Horizontal))));
            }
            Assert.True(most < 15, $"Holding {key} by the bank at {foot} swung the view by {most:F0} degrees.");
        }
    }

    // Sideways along the port's quay into the corner between a house and the arena's wall, the house right behind
    // presses the camera in: the view once spun round there by 40 degrees, and D no longer walked the way it had; then
    // it hung 2.4 m straight over the head and looked down on the hair; then it came in close behind the head and
    // showed the way ahead without the player. It looks through the house instead, which fades. Standing there, it
    // turned round to the open side after a moment all the same, by some 100 degrees.
    [Fact]
    public async Task Walking_sideways_into_a_corner_of_the_port_keeps_the_view_facing_the_same_way()
    {
        await using var player = await World.PortSteps.InThePort();
        await player.Wait(1);
        var start = await player.Read(() => Camera.Main!.Node.Right.Yaw);
        var (turned, steepest, highest) = (0f, 0f, 0f);
        var unseen = new List<string>();
        await using (await player.Hold(Key.D))
        {
            for (var step = 0; step < 100; step++)
            {
                await player.Wait(0.1f);
                var (right, down, over) = await player.Read(() => (Camera.Main!.Node.Right.Yaw,
                    MathF.Asin(-Camera.Main.Node.Forward.Y) * Scalar.RadiansToDegrees,
                    Camera.Main.Node.Position.Y - Steering.Character.Position.Y));
                turned = MathF.Max(turned, MathF.Abs(Scalar.DeltaAngle(start, right)));
                // Only where the house presses it in: out on the quay the view is the player's own.
                if (await player.Read(() => Vector3.Distance(Camera.Main!.Node.Position, Steering.Character.Position)) < 4)
                    (steepest, highest) = (MathF.Max(steepest, down), MathF.Max(highest, over));
                if (await player.Read(HeadOnScreen) is { } head)
                    unseen.Add($"{step / 10f:F1} s at {head}");
            }
        }
        await player.Picture("sideways-into-the-corner-by-the-arena");
        Assert.True(turned < 15, $"Holding D along the quay turned the view by {turned:F0} degrees.");

        var turnedStanding = 0f;
        for (var step = 0; step < 50; step++)
        {
            await player.Wait(0.1f);
            var right = await player.Read(() => Camera.Main!.Node.Right.Yaw);
            turnedStanding = MathF.Max(turnedStanding, MathF.Abs(Scalar.DeltaAngle(start, right)));
            if (await player.Read(HeadOnScreen) is { } head)
                unseen.Add($"{step / 10f:F1} s after stopping at {head}");
        }
        await player.Picture("standing-in-the-corner-by-the-arena");
        Assert.True(turnedStanding < 15, $"Standing in the corner turned the view by {turnedStanding:F0} degrees.");
        Assert.True(steepest is > 0 and < 60, $"Pressed in by the corner, the view looked {steepest:F0} degrees down.");
        Assert.True(highest < 3.3f, $"Pressed in by the corner, the camera rose {highest:F1} m over the feet.");
        Assert.True(unseen.Count == 0, $"The player's head was out of the picture: {string.Join("; ", unseen)}.");
        Assert.Null(await player.Read(HeadOnScreen));
    }

    // Walking on past the back of the smith's forge, whose hood stands higher than the eye, the camera once rose over
    // the hood to 2.7 m from the head and looked down on the hair; turned to look east from the lane beyond, with the
    // auction hall right behind, it came in 1.1 m behind the head, all hair. It looks through both as through a house.
    [Fact]
    public async Task Walking_past_the_back_of_the_forge_keeps_the_camera_back()
    {
        await using var player = await World.PortSteps.InThePort();
        var (from, to) = (new Vector3(19.8f, 0, 13.3f), new Vector3(23.3f, 0, 15.3f));
        await player.WalkTo(from, within: 0.8f);
        var nearest = float.MaxValue;
        for (var step = 1; step <= 6; step++)
        {
            await player.WalkTo(Vector3.Lerp(from, to, step / 6f), within: 0.5f);
            nearest = MathF.Min(nearest, await player.Read(() => CameraDistance));
        }
        await player.Picture("past-the-back-of-the-forge");
        Assert.True(nearest > 6, $"Past the forge the camera came within {nearest:F1} m of the head.");

        await player.WalkTo(new Vector3(23.1f, 0, 18.8f), within: 0.5f);
        await TurnCameraTo(player, 90);
        await player.Wait(2);
        await player.Picture("the-auction-hall-behind");
        var distance = await player.Read(() => CameraDistance);
        Assert.True(distance > 6, $"With the auction hall behind, the camera stood {distance:F1} m from the head.");
    }

    /// <summary>Where the player's head shows, when that is off the screen or behind the camera; null when it is in view.</summary>
    static string? HeadOnScreen()
    {
        var head = Camera.Main!.WorldToScreen(Steering.Character.FindDescendant(Rig.Head)!.Position);
        var size = Camera.Main.ViewSize;
        return head is { Z: > 0, X: >= 0, Y: >= 0 } && head.X <= size.X && head.Y <= size.Y ? null : $"{head:F0}";
    }

    /// <summary>
    /// The nearest low, dry spot by the shore with ground at least 1.8 m higher 4 m inland, and the heading from there
    /// to the sea, along which a camera looks down from the bank.
    /// </summary>
    static (Vector3 Foot, float Seaward) FootOfABank(Vector3 near)
    {
        var found = new List<(Vector3, float)>();
        for (var x = -40; x <= 40; x += 2)
        {
            for (var z = -40; z <= 40; z += 2)
            {
                var spot = new Vector3(x, 0, z);
                if (GroundAt(spot) is not { } low || low is < 0.4f or > 1.5f)
                    continue;
                foreach (var yaw in (ReadOnlySpan<float>)[0, 45, 90, 135, 180, 225, 270, 315])
                {
                    if (GroundAt(spot - Quaternion.Euler(0, yaw, 0) * Vector3.Forward * 4) > low + 1.8f)
                    {
                        found.Add((spot with { Y = low }, yaw));
                        break;
                    }
                }
            }
        }
        return found.MinBy(spot => Vector3.Distance(spot.Item1.Level, near.Level));
    }

    static float? GroundAt(Vector3 spot) => IsDry(spot)
        && Colliders.Raycast(new Ray(spot.Level + Vector3.Up * 30, Vector3.Down), 40, out var hit, triggers: Triggers.Ignore)
            ? hit.Point.Y
            : null;

    [Fact]
    public async Task A_tree_in_the_way_fades_and_comes_back_a_second_after_it_clears()
    {
        await using var player = await OnTheIsland();
        var tree = await player.Read(() => NearestTreeWithGroundNorthOfIt().Position);
        await player.WalkTo(tree + new Vector3(0, 0, Behind));
        // Fully out, the camera stands far enough back for the faded crown to lie across the view.
        await player.Scroll(-40);
        await AvatarRig.AfterTheWelcome(player);
        await TurnCameraTo(player, 0);
        await PictureBeforeTheFade(player, "a-tree-in-the-way", clear: -90, behind: 0, () => AlphaOf(tree));
        await player.Wait(0.5f);
        Assert.Equal(0.1f, await player.Read(() => AlphaOf(tree)), 0.01f);
        await player.Picture("a-faded-tree");

        // The camera comes two thirds of the way round to the west, and the tree is out of the way, though still in
        // the picture beside the player: a quarter turn left it out of the frame.
        await player.Drag(new(640, 420), new(640 - 60 * 4.4f, 420), seconds: 0.3f);
        await player.Wait(0.5f);
        Assert.Equal(0.1f, await player.Read(() => AlphaOf(tree)), 0.01f);
        await player.Wait(0.8f);
        Assert.Equal(1, await player.Read(() => AlphaOf(tree)), 0.01f);
        await player.Picture("the-tree-back");
    }

    // A tree that gives wood has its crown over the player who stands at its foot, hiding them from far back.
    [Fact]
    public async Task A_wood_trees_crown_over_the_player_fades_when_the_camera_is_out()
    {
        await using var player = await OnTheIsland();
        await AvatarRig.AfterTheWelcome(player);
        MeshRenderer Tree(Vector3 near) => SceneDirector.FindAll<MeshRenderer>()
            .Where(renderer => renderer.Node.IsActiveInHierarchy && renderer.Node.Name == "Hardwood Tree")
            .MinBy(renderer => Vector3.Distance(renderer.Node.Position.Level, near.Level))!;
        var tree = await player.Read(() => Tree(Steering.Character.Position).Node.Position);
        // Whole as the player comes up to it, from a camera behind them that its crown does not stand before.
        // Out and tipped low, so that the crown stands in the picture rather than over its top.
        await player.WalkTo(tree + new Vector3(0, 0, 5.5f), within: 0.3f);
        await player.Scroll(-40);
        await TurnCameraTo(player, 180);
        await player.Drag(new(640, 300), new(640, 520), seconds: 0.3f);
        await player.Until(() => Tree(tree).Tint.A == 1, within: 3);
        await player.Picture("a-wood-tree-ahead");

        await player.Drag(new(640, 520), new(640, 300), seconds: 0.3f);
        await player.WalkTo(tree + new Vector3(0, 0, 1.5f), within: 0.3f);
        await TurnCameraTo(player, 0);
        Assert.Equal(0.1f, await player.Read(() => Tree(tree).Tint.A), 0.01f);
        await player.Picture("a-faded-wood-tree");
    }

    [Fact]
    public async Task Walking_into_the_cottage_hides_its_roof_until_the_player_walks_out()
    {
        await using var player = await ConstructionSteps.OnTheIsland("marisol", (ConstructionSteps.BeachCottage, 1));
        await ConstructionSteps.PlaceNearby(player, "Beach Cottage", force: "");
        var (door, inside) = await player.Read(() => (Cottage.TransformPoint(new(0, 0, 3.5f)), Cottage.Position));
        await player.WalkTo(door);
        await TurnCameraTo(player, -90);
        await player.Picture("at-the-cottage-door");

        await player.WalkTo(inside);
        await player.Wait(0.5f);
        Assert.False(await player.Read(() => Roof.Active));
        Assert.True(await player.Read(() => PlayerManager.Instance!.PlayerIsInHouse));
        await player.Picture("inside-the-cottage");

        await player.WalkTo(door);
        await player.Wait(0.5f);
        Assert.True(await player.Read(() => Roof.Active));
        Assert.False(await player.Read(() => PlayerManager.Instance!.PlayerIsInHouse));

        // With the cottage between the camera and the player, the camera comes in front of it but stays off the head.
        await TurnCameraTo(player, await player.Read(() => Cottage.Forward.Yaw));
        await player.Wait(1);
        Assert.InRange(await player.Read(() => CameraDistance), 1.8f, 14);
        await player.Picture("the-cottage-behind-the-camera");
    }

    [Fact]
    public async Task Touch_shows_the_stick_and_buttons_which_write_the_on_screen_input()
    {
        await using var player = await OnTheIsland(touch: true);
        await AvatarRig.AfterTheWelcome(player);
        await player.Picture("touch-controls");

        var stick = await player.Find("Joystick");
        await using (await player.HoldAt(stick))
        {
            await player.PointAt(stick + new Vector2(40, 0));
            await player.PointAt(stick + new Vector2(90, 0));
            Assert.Equal(new Vector2(1, 0), await player.Read(() => UICanvasControllerInput.Instance!.MoveDirection));
            await player.Picture("holding-the-stick");
        }
        Assert.Equal(Vector2.Zero, await player.Read(() => UICanvasControllerInput.Instance!.MoveDirection));

        await using (await player.HoldAt(await player.Find("Jump")))
            Assert.True(await player.Read(() => UICanvasControllerInput.Instance!.IsJumping));
        Assert.False(await player.Read(() => UICanvasControllerInput.Instance!.IsJumping));

        // A finger held still for a moment, then drawn across the field, turns the camera.
        var before = await player.Read(() => FollowCamera.Horizontal);
        await using (await player.HoldAt(new(640, 300)))
        {
            await player.Wait(0.3f);
            await player.Drag(new(640, 300), new(840, 300), seconds: 0.4f);
        }
        Assert.InRange(await player.Read(() => Scalar.DeltaAngle(before, FollowCamera.Horizontal)), 30, 60);
    }

    [Fact]
    public async Task On_a_phone_a_pinch_zooms_within_range_and_the_stick_walks_again_after_a_menu()
    {
        await using var player = await OnTheIsland(touch: true);
        await AvatarRig.AfterTheWelcome(player);
        float Zoom() => CinemachineTouchField.Current!.touchZoomHandler!.ZoomValue;

        await player.Pinch(new(640, 300), fromGap: 80, toGap: 400, seconds: 1);
        Assert.InRange(await player.Read(Zoom), 1.2f, 1.5f);
        await player.Pinch(new(640, 300), fromGap: 400, toGap: 80, seconds: 1);
        Assert.InRange(await player.Read(Zoom), -1.75f, -1.4f);

        await player.Click("Settings");
        await player.Sees("Settings");
        await player.Press(Key.Escape);
        await player.Wait(1);
        var before = await player.Position();
        await using (await player.HoldAt(await player.Find("Joystick")))
        {
            await player.PointAt(await player.Find("Joystick") + new Vector2(0, -90));
            await player.Wait(1);
        }
        Assert.True(Vector3.Distance(before, await player.Position()) > 1.5f);
    }

    // Tipped down to the lowest view and zoomed right out, along the quay from one of its crates, the camera swings through
    // it: it comes in front of it rather than filling the screen with its boards.
    [Fact]
    public async Task Backed_into_a_crate_on_the_quay_the_camera_stays_out_of_it()
    {
        await using var player = await Quests.TownSteps.InPortVerod("quay-camera");
        await AvatarRig.AfterTheWelcome(player);
        await player.Scroll(-40);
        await player.Drag(new(640, 150), new(640, 650), seconds: 0.5f);
        await player.Wait(0.5f);
        Assert.Equal(0, await player.Read(() => FollowCamera.Vertical), 0.01f);
        // The lowest ring's radius, at the farthest zoom.
        var reach = await player.Read(() => FollowCamera.Bottom.Radius * FollowCamera.Zoom);
        var crate = await player.Read(() => SceneDirector.FindAll<BoxCollider>()
            .Where(box => box.Node.Name == "Crate").Select(box => box.Node.Position)
            .MinBy(place => Vector3.Distance(place.Level, Steering.Character.Position.Level)));
        // East of the crate, where no cargo of the quay stands between it and the player to hide the player from the camera.
        await player.WalkTo(crate + new Vector3(reach, 0, 0));

        foreach (var heading in new[] { -12f, -6, 0, 6, 12 })
        {
            await TurnCameraTo(player, await player.Read(() => (Steering.Character.Position - crate).Level.Yaw) + heading);
            var inside = await player.Read(() => Colliders.OverlapSphere(Camera.Main!.Node.Position, 0.05f,
                    triggers: Triggers.Ignore)
                .Where(collider => collider is not (CapsuleCollider or HeightFieldCollider) && collider.Body == null
                    && collider.Node.Get<FadingObject>() == null)
                .Select(collider => collider.Node.Name).ToList());
            if (heading == 0)
                await player.Picture("a-crate-behind-the-player");
            Assert.True(inside.Count == 0, $"the camera at {heading} degrees stands inside {string.Join(", ", inside)}");
        }
    }

    /// <summary>How far north of the tree the player stands, with the tree between them and the camera.</summary>
    const float Behind = 5.5f;

    /// <summary>
    /// Takes the picture of a tree still solid over the player, in the view that fades it: the camera is turned to the
    /// heading where the tree stands clear until it shows again, then back behind it in one frame. The next look along
    /// the line, up to a tenth of a second later, fades it; should that look fall in that very frame, it tries again.
    /// </summary>
    static async Task PictureBeforeTheFade(Playtester player, string name, float clear, float behind, Func<float> alpha)
    {
        for (var tries = 0; tries < 4; tries++)
        {
            await player.Arrange(() => FollowCamera.Horizontal = clear);
            await player.Until(() => alpha() == 1, within: 3);
            await player.Arrange(() => FollowCamera.Horizontal = behind);
            if (await player.Read(alpha) == 1)
            {
                await player.Picture(name);
                return;
            }
        }
        Assert.Fail($"Each time the camera came back, the tree had begun to fade in the same frame: {name}.");
    }

    /// <summary>
    /// The island's tree nearest the player that has dry ground <see cref="Behind"/> north of it, where the player can stand with
    /// the tree between them and a camera that looks north; one whose ground there is the beach before any other.
    /// </summary>
    static Node NearestTreeWithGroundNorthOfIt()
    {
        var player = Steering.Character.Position;
        return SceneDirector.FindAll<FadingObject>().Select(fading => fading.Node)
            .Where(node => node.IsActiveInHierarchy && node.Name != "Map Sign"
                && IsDry(node.Position + new Vector3(0, 0, Behind)) && IsDry(node.Position + new Vector3(0, 0, 3)))
            .MinBy(node => Vector3.Distance(node.Position.Level, player.Level) + (OnTheBeach(node) ? 0 : 30))!;
    }

    // Low ground by the sea is sand, against which the faded trunk still shows; on grass, green on green, it is gone.
    static bool OnTheBeach(Node tree) =>
        Colliders.Raycast(new Ray(tree.Position.Level + new Vector3(0, 30, Behind - 1), Vector3.Down), 40, out var hit,
            triggers: Triggers.Ignore) && hit.Point.Y < 1;

    static bool IsDry(Vector3 spot) =>
        Colliders.Raycast(new Ray(spot.Level + Vector3.Up * 30, Vector3.Down), 40, out var hit, triggers: Triggers.Ignore)
        && hit.Point.Y > 0.3f && hit.Node.Get<FadingObject>() == null;

    static float AlphaOf(Vector3 tree) => SceneDirector.FindAll<FadingObject>().Select(fading => fading.Node)
        .MinBy(node => Vector3.Distance(node.Position, tree))!.GetAllInChildren<MeshRenderer>()[0].Tint.A;

    static Node Cottage => SceneDirector.FindByName("Cottage")!;

    static Node Roof => Cottage.FindDescendant("Roof")!;
}
