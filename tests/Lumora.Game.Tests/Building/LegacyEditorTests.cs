/*
 * Tests how a construction site takes over the controls and how a prop on the board is picked up,
 * snapped to tiles, turned and dropped. The constructor spawns a camera and the board; Site, or
 * the last test by itself, then wires an editor to that same grid and surface. Point, Hold and
 * Turn call the action handlers directly with made-up input, so no device takes part. Point comes
 * before Hold, because a prop is picked up where the pointer last was, and Step follows Point,
 * because a held prop catches up with the pointer on a frame.
 */
using Lumora.Engine.Input;
using Lumora.Engine.Physics;
using Lumora.Game.Building;

namespace Lumora.Game.Tests.Building;

// A board of 8 by 6 tiles from (0, 0, 0), seen from straight above, with props on their own layer.
public class LegacyEditorTests : LoopTest
{
    static readonly Layer Props = new(12);
    static readonly Material Placeable = new("Placeable"), Unplaceable = new("Unplaceable");

    readonly TileGrid _tiles = new();
    /// <summary>
    /// The box is 0.05 short of 8 by 6, so it runs from 0.025 to 7.975 in x and to 5.975 in z. Its
    /// corners therefore fall inside the outermost tiles, (0, 0) and (7, 5), and not on the edge,
    /// where 8 and 6 would already belong to the next tile. Its top lies at height 0.
    /// </summary>
    readonly BoxCollider _surface = new(new Vector3(7.95f, 0.2f, 5.95f)) { Center = new Vector3(4, -0.1f, 3) };

    public LegacyEditorTests()
    {
        Spawn(new Node("Camera").With(new Camera { OrthographicSize = 6 }).At(4, 20, 3).Turned(0, pitch: 90));
        Spawn(new Node("Board") { Layer = GameLayers.Ground }.With(_surface, new Node("Tiles").With(_tiles)));
    }

    /// <summary>
    /// Everything the site works with is set before its node is spawned, and one frame passes
    /// before the caller gets it.
    /// </summary>
    T Site<T>(T site) where T : InteractableConstructionSite
    {
        site.Bound(ConstructionModeInputs.Create());
        (site.grid, site.tilemap, site.placemenCollider) = (_tiles, _tiles, _surface);
        (site.placementLayerMask, site.collisionLayerMask) = (GameLayers.Ground, Props);
        Spawn(new Node("Editor").With(site));
        Step();
        return site;
    }

    /// <summary>
    /// The prop stands in the middle of its tile, so tile (1, 1) gives (1.5, 0.5, 1.5). With a
    /// width of 0.9 it ends at 1.95 where a prop on tile 2 starts at 2.05, so neighbours do not
    /// overlap.
    /// </summary>
    static MovableObject Prop(int x, int y)
    {
        var prop = new MovableObject { placeable = Placeable, unplaceable = Unplaceable };
        Spawn(new Node("Prop") { Layer = Props }.At(x + 0.5f, 0.5f, y + 0.5f)
            .With(new BoxCollider(0.9f, 1, 0.9f), prop, new MeshRenderer(null, Placeable)));
        return prop;
    }

    static Vector2 Screen(float x, float z) => Camera.Main!.WorldToScreen(new Vector3(x, 0, z)).AsVector2();

    static void Point(InteractableConstructionSite site, float x, float z) =>
        site.PositionAction(new InputContext(site.positionAction, InputPhase.Performed, InputDevice.Mouse, Screen(x, z)));

    /// <summary>
    /// The same action picks a prop up and, once one is held, tries to put it down, so a second
    /// call is the drop.
    /// </summary>
    static void Hold(InteractableConstructionSite site) =>
        site.MoveBuildingAction(new InputContext(site.holdBuilding, InputPhase.Performed, InputDevice.Mouse, Vector2.One));

    static void Turn(InteractableConstructionSite site, float y) =>
        site.RotateAction(new InputContext(site.rotateAction, InputPhase.Performed, InputDevice.Mouse, new Vector2(0, y)));

    [Fact]
    public void Using_the_site_swaps_the_controls_and_its_exit_key_swaps_them_back()
    {
        var site = Site(new InteractableConstructionSite());
        // Switched on by hand, so that the false expected below shows a real swap.
        site.actionAsset["Player"].Enable();
        site.Interact(null);
        Assert.True(site._interacting);
        Assert.Equal((false, true), (site.actionAsset["Player"].Enabled, site.actionAsset["ConstructionMode"].Enabled));
        Assert.Same(Camera.Main, site._cam);

        site.ExitConstructionModeAction(new InputContext(site.exitConstructionMode, InputPhase.Performed,
            InputDevice.Keyboard, Vector2.One));
        Assert.False(site._interacting);
        Assert.Equal((true, false), (site.actionAsset["Player"].Enabled, site.actionAsset["ConstructionMode"].Enabled));

        site.AllowInteraction = false;
        site.Interact(null);
        Assert.False(site._interacting);
    }

    [Fact]
    public void A_held_prop_snaps_to_the_tile_under_the_pointer_only_when_the_pointer_crosses_into_another()
    {
        var site = Site(new InteractableConstructionSite());
        var prop = Prop(1, 1);
        site.Interact(null);
        Point(site, 1.5f, 1.5f);
        Hold(site);
        Assert.Same(prop, site._objectBeingMoved);

        // (3.2, 2.8) lies in tile (3, 2), whose middle is (3.5, 2.5); the prop keeps its height of
        // 0.5.
        Point(site, 3.2f, 2.8f);
        Step();
        AssertNear(new Vector3(3.5f, 0.5f, 2.5f), prop.Node.Position);
        // Nudging the prop off the middle makes a second snap visible. (3.9, 2.1) is still in tile
        // (3, 2), so the prop must stay at 3.4, while 4.1 crosses into tile 4 and pulls it to 4.5.
        prop.Node.Position = new Vector3(3.4f, 0.5f, 2.4f);
        Point(site, 3.9f, 2.1f);
        Step();
        AssertNear(new Vector3(3.4f, 0.5f, 2.4f), prop.Node.Position);
        Point(site, 4.1f, 2.1f);
        Step();
        AssertNear(new Vector3(4.5f, 0.5f, 2.5f), prop.Node.Position);

        // Leaving and coming back forgets the tile, so the first frame snaps even onto the same one.
        EventManager.TriggerEvent(Events.StopInteracting);
        Assert.True(site.Holding);
        prop.Node.Position = new Vector3(4.2f, 0.5f, 2.2f);
        site.Interact(null);
        Point(site, 4.1f, 2.1f);
        Step();
        AssertNear(new Vector3(4.5f, 0.5f, 2.5f), prop.Node.Position);
    }

    [Theory]
    [InlineData(1, 22.5f)]
    [InlineData(0, -22.5f)]
    [InlineData(-1, -22.5f)]
    public void Rotate_turns_a_held_prop_a_step_each_way_and_zero_counts_as_back(float y, float degrees)
    {
        var site = Site(new InteractableConstructionSite());
        var prop = Prop(2, 2);
        site.Interact(null);
        // Nothing is held yet, so this turn must leave the prop as it is.
        Turn(site, 1);
        Assert.Equal(Quaternion.Identity, prop.Node.Rotation);

        Point(site, 2.5f, 2.5f);
        Hold(site);
        Turn(site, y);
        var expected = Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(degrees));
        // The dot product of two unit quaternions is the cosine of half the angle between them. A
        // missing turn of 22.5 degrees would give about 0.981 and a turn the wrong way about
        // 0.924, both below the limit.
        Assert.True(Quaternion.Dot(expected, prop.Node.Rotation) > 0.9999f);
    }

    [Fact]
    public void An_overlapping_prop_turns_unplaceable_and_cannot_be_dropped_until_it_moves_to_a_free_tile()
    {
        var site = Site(new InteractableConstructionSite());
        var held = Prop(1, 1);
        Prop(3, 1);
        site.Interact(null);
        Point(site, 1.5f, 1.5f);
        Hold(site);

        Point(site, 3.5f, 1.5f);
        Step();
        Assert.Equal(Unplaceable, held.Renderer!.Material);
        // This drop is refused because the prop still overlaps its neighbour, so the same prop can
        // be moved on without a new pick-up.
        Hold(site);
        Assert.True(site.Holding);

        Point(site, 2.5f, 1.5f);
        Step();
        Assert.Equal(Placeable, held.Renderer!.Material);
        Hold(site);
        Assert.False(site.Holding);
        AssertNear(new Vector3(2.5f, 0.5f, 1.5f), held.Node.Position);
    }

    [Fact]
    public void The_land_tile_editor_finds_its_tiles_strews_five_props_over_them_and_sets_a_held_collider_aside()
    {
        var border = new Node("Border").Inactive();
        var kinds = new[] { "Crate", "Bush" }.Select(name => new Template(name, () => new Node(name) { Layer = Props }
            .With(new BoxCollider(0.9f, 1, 0.9f), new MovableObject()))).ToList();
        var editor = new InteractableLandTileEditor { borderCollider = border, objectPrefabs = kinds };
        editor.Bound(ConstructionModeInputs.Create());
        (editor.grid, editor.tilemap, editor.placemenCollider) = (_tiles, _tiles, _surface);
        editor.FindColliderCorners();
        Assert.Equal((new Vector3Int(0, 0, 0), new Vector3Int(7, 5, 0)),
            (editor._tileCoordinateMinimums, editor._tileCoordinateMaximums));
        // Both ends are inclusive. The board's z is held in the cell's Y, which is why Y stops at
        // 5 and Z stays 0.
        for (var i = 0; i < 50; i++)
            Assert.True(editor.GetRandomGridTile() is { X: >= 0 and <= 7, Y: >= 0 and <= 5, Z: 0 });

        (editor.placementLayerMask, editor.collisionLayerMask) = (GameLayers.Ground, Props);
        var node = Spawn(new Node("Editor").With(editor, border));
        Step();
        // The border hangs under the same node, so the props are told apart by their component.
        var props = node.Children.Where(child => child.Get<MovableObject>() != null).ToList();
        Assert.Equal(5, props.Count);
        Assert.Equal(["Crate", "Bush"], props.Take(2).Select(prop => prop.Name));
        // A collider one unit high and scaled by s rests on the ground when its middle is at s /
        // 2, whatever scale the prop was given.
        Assert.All(props, prop => Assert.Equal(0.5f * prop.LocalScale.Y, prop.Position.Y, 0.001f));

        editor.Interact(null);
        Assert.True(border.Active);
        var first = props[0].Require<MovableObject>();
        Point(editor, props[0].Position.X, props[0].Position.Z);
        Hold(editor);
        Assert.Same(first, editor._objectBeingMoved);
        Assert.False(first.OwnCollider!.Enabled);
        var taken = props.Select(prop => _tiles.WorldToCell(prop.Position)).ToHashSet();
        // Walks the 48 tiles row by row, so i = 9 is tile (1, 1). Five props take at most five
        // tiles, so a free one is found on every run.
        var free = Enumerable.Range(0, 48).Select(i => new Vector3Int(i % 8, i / 8, 0)).First(cell => !taken.Contains(cell));
        Point(editor, free.X + 0.5f, free.Y + 0.5f);
        Step();
        Assert.Empty(editor.overlappingColliders);
        Hold(editor);
        Assert.True(first.OwnCollider.Enabled);
        EventManager.TriggerEvent(Events.StopInteracting);
        Assert.False(border.Active);
    }
}
