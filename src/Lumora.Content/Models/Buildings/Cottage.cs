/*
 * Builds the cottage twice over from the same measures: as shapes to be seen, and as plain boxes
 * to collide with. Build puts the two together into a tree of nodes, with a trigger inside that is
 * given the roof to hide and a lamp to show. The walls and the roof are nodes of their own, marked
 * through Fading, so each can go or fade apart from the rest. A change to a measure reaches both
 * sides through the constants, but numbers written out in a shape, such as those of the doorstep,
 * have to be changed in its collider as well.
 */
using Lumora.Content.Modelling;
using Lumora.Engine.Physics;
using Lumora.Game;
using Lumora.Game.Players;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Models;

/// <summary>
/// A timber-framed cottage that the player can walk into. Its origin is on the ground in the middle, its door faces
/// forward. Inside, the roof goes and the walls between the camera and the player fade.
/// </summary>
public static class Cottage
{
    const float Width = 5;
    const float Depth = 4.4f;
    const float WallHeight = 2.6f;
    const float Thick = 0.22f;
    const float DoorWidth = 1.4f;
    const float DoorHeight = 2.2f;
    const float Pitch = 32;
    const float Overhang = 0.4f;
    /// <summary>
    /// The walls are measured from the ground and not from here, so 2.3 of their 2.6 is left above
    /// the floor.
    /// </summary>
    public const float FloorHeight = 0.3f;
    /// <summary>
    /// How far the stone under the floor goes on below the ground, so that the cottage can stand
    /// where the ground falls away by up to this much without showing a gap.
    /// </summary>
    const float Footing = 0.4f;
    const float PostWidth = 0.24f;
    /// <summary>
    /// The plaster runs from 0.3 to 2.55: its lower edge is hidden behind the stone footing, which
    /// ends at 0.32, and its upper edge stays 0.05 below the top of the wall. PanelMiddle is half
    /// way between, at 1.425.
    /// </summary>
    const float PanelHeight = WallHeight - 0.35f;
    const float PanelMiddle = 0.3f + PanelHeight / 2;

    static readonly float HalfSpan = Width / 2 + Overhang;
    /// <summary>
    /// Height of the ridge above the walls: the tangent of the pitch times the half span with its
    /// overhang, 2.9 * 0.625 = 1.81. It reads HalfSpan, which therefore has to be set first, in the
    /// line above.
    /// </summary>
    static readonly float Rise = HalfSpan * (Scalar.Sin(Pitch) / Scalar.Cos(Pitch));

    /// <summary>
    /// Wall builds along x, so this one is turned to run along z. The west and the east wall share
    /// the model.
    /// </summary>
    static readonly Model SideWall = new("Cottage Side Wall", () => Wall(Depth, window: true).Turned(90)) { FarDistance = 30 };
    static readonly Model BackWall = new("Cottage Back Wall", () => Wall(Width, window: true)) { FarDistance = 30 };
    static readonly Model FrontWall = new("Cottage Front Wall", DoorWall) { FarDistance = 30 };
    static readonly Model RoofModel = new("Cottage Roof", Roof) { FarDistance = 40 };
    static readonly Model FloorModel = new("Cottage Floor", Floor) { FarDistance = 20 };

    /// <summary>
    /// Build is handed over and not called here. It needs Glow and HaloModel, which are declared
    /// further down and so are still null while this line is run.
    /// </summary>
    public static Template Template { get; } = new("Cottage", Build);

    static Node Build()
    {
        // The collider is one box from the top of the walls to the ridge, 5.8 by 1.81 by 5.2, and
        // so also takes in the air above the slopes. This very node goes both into the
        // controller's list and into the cottage, so that what is hidden is the roof that stands
        // there.
        var roof = Fading.Mark(RoofModel.Still().Named("Roof").At(0, WallHeight, 0),
            Solid.Block(new(Width + 2 * Overhang, Rise, Depth + 0.8f), new(0, Rise / 2, 0)));
        // The trigger stops 0.15 short of the inner face of each wall: 5 - 0.44 - 0.3 = 4.26 wide
        // and 3.66 deep. From the floor it reaches up to 2.5, just under the top of the walls. It
        // must stay a trigger, as a solid box would fill the room.
        var inside = new Node("Inside").At(0, FloorHeight, 0).With(
            new BoxCollider(new(Width - 2 * Thick - 0.3f, 2.2f, Depth - 2 * Thick - 0.3f))
            {
                Center = new(0, 1.1f, 0),
                IsTrigger = true,
            },
            new HouseTransparencyController { gameobjectsToHideOnEnter = [roof] });
        // Starts inactive, so that it is dark until the controller shows it.
        var lamp = new Node("Lamp").At(0, WallHeight - 0.5f, 0).With(new PointLight(Palette.Sunlight, 4.5f, 0.8f))
            .Inactive();
        inside.Require<HouseTransparencyController>().gameobjectsToShowOnEnter.Add(lamp);

        // Each wall is moved inwards by half its thickness, so that its outer face lies on the
        // edge of the 5 by 4.4 plan. The doorstep's box is half as high as the floor, which splits
        // the climb of 0.3 into two of 0.15. The halo repeats the lantern's place from DoorWall:
        // the front wall stands at z = 2.09 and the lantern 0.23 before it, at 2.32, with the halo
        // at 2.34. Move both together.
        return new Node("Cottage").With(
            FloorModel.Still().With(
                Solid.Block(new(Width, FloorHeight + Footing, Depth), new(0, (FloorHeight - Footing) / 2, 0)),
                Solid.Block(new(DoorWidth, FloorHeight / 2, 0.5f), new(0, FloorHeight / 4, Depth / 2 + 0.25f))),
            WallNode(SideWall, "West Wall", new(-Width / 2 + Thick / 2, 0, 0), new(Thick, WallHeight, Depth)),
            WallNode(SideWall, "East Wall", new(Width / 2 - Thick / 2, 0, 0), new(Thick, WallHeight, Depth)),
            WallNode(BackWall, "Back Wall", new(0, 0, -Depth / 2 + Thick / 2), new(Width, WallHeight, Thick)),
            FrontWallNode(),
            roof,
            inside,
            lamp,
            Halo().At(DoorWidth / 2 + 0.45f, DoorHeight - 0.1f, Depth / 2 + 0.14f));
    }

    /// <summary>
    /// Additive, so that the discs of the halo add up where they overlap, and unlit, so that the
    /// glow is the same by day and night.
    /// </summary>
    static readonly Material Glow = new("Lantern Glow")
    {
        Unlit = true,
        Blending = Blending.Additive,
        Tint = Palette.Sunlight.WithAlpha(0.14f),
    };

    // Rings that overlap towards the middle, so that the glow is brightest at the flame and fades outwards.
    static readonly Model HaloModel = new("Lantern Halo", () => Many(3, ring =>
        Cylinder(0.1f + 0.08f * ring, 0.004f, sides: 14).Turned(pitch: 90).At(0, 0, -0.01f * ring))
        .Painted(Palette.Sunlight));

    /// <summary>A soft glow round the door's lantern that always faces the camera.</summary>
    static Node Halo() => new Node("Lantern Halo").With(
        new MeshRenderer(HaloModel.Mesh, Glow) { CastsShadow = false },
        new EffectLookAt());

    /// <summary>A wall that fades, with its collider on its own node so that the camera's rays find it.</summary>
    static Node WallNode(Model model, string name, Vector3 at, Vector3 size) =>
        Fading.Mark(model.Still().Named(name).At(at), Solid.Block(size, new(0, size.Y / 2, 0)));

    /// <summary>
    /// Three boxes leave the doorway open, where one box the size of the wall would shut it. The
    /// sides are 1.8 wide with their middles at 1.6, so they reach from 0.7 to 2.5; the piece above
    /// the door fills 2.2 to 2.6. DoorWall works out the same sides for what is seen.
    /// </summary>
    static Node FrontWallNode()
    {
        var side = (Width - DoorWidth) / 2;
        var beside = Width / 2 - side / 2;
        return Fading.Mark(FrontWall.Still().Named("Front Wall").At(0, 0, Depth / 2 - Thick / 2),
            Solid.Block(new(side, WallHeight, Thick), new(-beside, WallHeight / 2, 0)),
            Solid.Block(new(side, WallHeight, Thick), new(beside, WallHeight / 2, 0)),
            Solid.Block(new(DoorWidth, WallHeight - DoorHeight, Thick),
                new(0, (WallHeight + DoorHeight) / 2, 0)));
    }

    // A plastered panel in a timber frame on a stone footing, running along x and centred on its middle.
    // The plaster stops short of the frame's top and the posts stand proud of it, so that no face of it lies in one
    // plane with the wood round it.
    static Shape Wall(float length, bool window) => Group(
        Box(length - 0.1f, PanelHeight, Thick - 0.04f).At(0, PanelMiddle, 0)
            .Painted(Palette.Cream, Palette.Parchment),
        Box(length + 0.04f, 0.32f, Thick + 0.08f, bevel: 0.04f).At(0, 0.16f, 0).Painted(Palette.Stone, Palette.PaleStone),
        Frame(length),
        window ? (Window().At(0, 1.45f, Thick / 2) + Window().At(0, 1.45f, -Thick / 2).Turned(180)).NearOnly() : Shape.Empty);

    /// <summary>
    /// Rails, braces and posts add 0.04, 0.05 and 0.06 to the wall's thickness, and the footing
    /// 0.08, so that where they cross no two faces share a plane and flicker. The braces lean
    /// inwards as they rise, from 0.2 to 0.9 off the end of the wall.
    /// </summary>
    static Shape Frame(float length) => Group(
        Box(length, 0.18f, Thick + 0.04f).At(0, WallHeight - 0.09f, 0),
        Box(length, 0.14f, Thick + 0.04f).At(0, 0.36f, 0),
        Box(PostWidth, WallHeight, Thick + 0.06f).At(length / 2 - PostWidth / 2, WallHeight / 2, 0).Mirrored(),
        Beam(new(length / 2 - 0.2f, 0.45f, 0), new(length / 2 - 0.9f, WallHeight - 0.2f, 0), 0.12f, Thick + 0.05f)
            .Mirrored().NearOnly())
        .Painted(Palette.DarkWood, Palette.Wood);

    /// <summary>
    /// Built round its middle and facing +z, with the sill and the shutters set forward. Panes of
    /// 0.34 by 0.3 at steps of 0.4 and 0.36 leave bars of 0.06 between them.
    /// </summary>
    static Shape Window() => Group(
        Box(0.92f, 0.82f, 0.1f, bevel: 0.02f).Painted(Palette.Wood),
        Box(0.34f, 0.3f, 0.12f).Row(2, Vector3.Right * 0.4f).Row(2, Vector3.Up * 0.36f)
            .Painted(Palette.Mango, Palette.Gold).Glowing(0.6f),
        Box(1.02f, 0.12f, 0.22f).At(0, -0.46f, 0.06f).Painted(Palette.Terracotta),
        Box(0.32f, 0.84f, 0.05f).Turned(-12).At(0.66f, 0, 0.08f).Mirrored().Painted(Palette.Teal));

    static Shape DoorWall()
    {
        var side = (Width - DoorWidth) / 2;
        var beside = Width / 2 - side / 2;
        var panel = Box(side - 0.05f, PanelHeight, Thick - 0.04f).Painted(Palette.Cream, Palette.Parchment);
        // Plaster from the top of the door to 0.05 below the top of the wall, 0.35 high, so that
        // it ends level with the panels at its sides.
        var lintel = WallHeight - 0.05f - DoorHeight;
        return Group(
            panel.At(-beside, PanelMiddle, 0),
            panel.At(beside, PanelMiddle, 0),
            Box(DoorWidth, lintel, Thick - 0.04f).At(0, DoorHeight + lintel / 2, 0)
                .Painted(Palette.Cream),
            Box(side, 0.32f, Thick + 0.08f, bevel: 0.04f).At(-beside, 0.16f, 0).Mirrored()
                .Painted(Palette.Stone, Palette.PaleStone),
            Group(
                Box(Width, 0.18f, Thick + 0.04f).At(0, WallHeight - 0.09f, 0),
                Box(PostWidth, WallHeight, Thick + 0.06f).At(Width / 2 - PostWidth / 2, WallHeight / 2, 0).Mirrored(),
                Box(0.18f, DoorHeight, Thick + 0.1f).At(DoorWidth / 2 + 0.09f, DoorHeight / 2, 0).Mirrored(),
                Box(DoorWidth + 0.36f, 0.2f, Thick + 0.1f).At(0, DoorHeight + 0.1f, 0))
                .Painted(Palette.DarkWood, Palette.Wood),
            Lantern().At(DoorWidth / 2 + 0.45f, DoorHeight - 0.1f, Thick / 2 + 0.12f).NearOnly());
    }

    static Shape Lantern() => Group(
        Box(0.2f, 0.26f, 0.2f, bevel: 0.03f).Painted(Palette.Gold).Glowing(),
        Cone(0.17f, 0.14f, sides: 4).At(0, 0.13f, 0).Turned(45).Painted(Palette.DarkWood));

    /// <summary>
    /// The stone and the doorstep have the heights of their colliders in Build. The boards end at
    /// 0.31, just above the stone at 0.3, so that the stone does not show through.
    /// </summary>
    static Shape Floor() => Group(
        Box(Width - 0.1f, FloorHeight + Footing, Depth - 0.1f).At(0, (FloorHeight - Footing) / 2, 0)
            .Painted(Palette.Stone),
        Box(Width - 0.3f, 0.06f, Depth - 0.3f).At(0, FloorHeight - 0.02f, 0).Painted(Palette.PaleWood, Palette.Wood),
        Box(DoorWidth, FloorHeight / 2, 0.5f, bevel: 0.03f).At(0, FloorHeight / 4, Depth / 2 + 0.25f)
            .Painted(Palette.Stone, Palette.PaleStone),
        RoundedBox(2.2f, 0.03f, 1.5f, 0.2f).At(0, FloorHeight + 0.015f, -0.2f).Painted(Palette.Coral, Palette.Peach)
            .NearOnly());

    // Two tiled slopes from the ridge, with the gables under them; height 0 is the top of the walls.
    static Shape Roof()
    {
        // Length along the slope, 2.9 / cos 32 = 3.42, and 0.1 more to carry the tiles a little
        // past the eaves.
        var slopeLength = HalfSpan / Scalar.Cos(Pitch) + 0.1f;
        // Laid flat from the ridge at x = 0 outwards and tipped only afterwards, so that the five
        // ribs can be spaced evenly along x. They are 0.02 longer than the slab, which keeps their
        // ends out of its plane.
        var slope = Group(
            Box(slopeLength, 0.16f, Depth + 0.8f, bevel: 0.04f).At(slopeLength / 2, 0, 0)
                .Painted(Palette.Terracotta.Shaded(0.85f), Palette.Terracotta),
            Many(5, i => Box(0.08f, 0.06f, Depth + 0.82f).At(slopeLength * (i + 0.5f) / 5, 0.1f, 0))
                .Painted(Palette.Terracotta.Shaded(0.7f)).NearOnly())
            .Turned(roll: -Pitch);
        var gableRise = Width / 2 * (Scalar.Sin(Pitch) / Scalar.Cos(Pitch));
        var gable = Extrusion([(-Width / 2, 0), (Width / 2, 0), (0, gableRise)], Thick - 0.04f)
            .Painted(Palette.Cream, Palette.Parchment);
        return Group(
            slope.Mirrored().At(0, Rise + 0.08f, 0),
            Box(0.28f, 0.22f, Depth + 0.9f, bevel: 0.05f).At(0, Rise + 0.12f, 0).Painted(Palette.Terracotta.Shaded(0.75f)),
            gable.At(0, 0, Depth / 2 - Thick / 2),
            gable.At(0, 0, -Depth / 2 + Thick / 2));
    }
}
