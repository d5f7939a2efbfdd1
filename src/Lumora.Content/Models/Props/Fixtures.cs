/*
 * Builds waterfront fixtures that players can press, from shapes made in code. Each model field
 * pairs a name with a lambda that assembles its shape. The templates and node methods place such a
 * model still, hang moving or lit pieces on it as child nodes, add solid blocks that stand in for
 * its outline, and attach one interactable component. Where the component must act on a node,
 * light or renderer, it is handed the same instance that was placed in the tree, so those are kept
 * in locals first. Fixtures that need text, items or a scene name take them as method arguments.
 */
using Lumora.Content.Modelling;
using Lumora.Engine.Painting;
using Lumora.Engine.Text;
using Lumora.Engine.Tweening;
using Lumora.Game;
using Lumora.Game.GameCore;
using Lumora.Game.Items;
using Lumora.Game.World;
using static Lumora.Content.Modelling.Shapes;
using static Lumora.Game.Players.AnimationSheet;

namespace Lumora.Content.Models;

/// <summary>
/// The small things of the waterfront that answer a press: a street lamp, a brazier, a door, a wind chime, a notice
/// board, a harbour bell, a message in a bottle, a builder's board, a signpost to the ruins, and crates that burst.
/// </summary>
public static class Fixtures
{
    /// <summary>
    /// Lies 45 % of the way from gold to mango. The torch, lamp and brazier lights share it so that
    /// they match, and Forge and Lights mix the same colour for themselves, so a change here alone
    /// makes the fires differ.
    /// </summary>
    static readonly Color Firelight = Color.Lerp(Palette.Gold, Palette.Mango, 0.45f);

    /// <summary>
    /// The notice board and the signpost take this through a with expression, which makes a changed
    /// copy, so their own sizes and colours never alter the shared style. Wrapping is off, so a
    /// label stays on one line and a long one grows wider than its board.
    /// </summary>
    static readonly TextStyle Lettering = new()
    {
        Size = 26,
        Weight = FontWeight.Heavy,
        Color = Palette.DarkWood,
        Alignment = TextAlignment.Center,
        Wrap = false,
    };

    /// <summary>
    /// Copies the lit material and changes only its name and tint, so an unlit shade still darkens
    /// with the scene around it.
    /// </summary>
    static readonly Material ShadeOff = Material.Lit with { Name = "Lamp Shade Off", Tint = Palette.Parchment.Shaded(0.8f) };
    /// <summary>
    /// Unlit, so the shade keeps its full tint at night and looks as if it glows, which the point
    /// light alone would not give it.
    /// </summary>
    static readonly Material ShadeOn = new("Lamp Shade On") { Unlit = true, Tint = Palette.Sunlight };

    /// <summary>
    /// Lathe points are radius, then height. The collar spans 2.4 to 2.46 and the cap starts at
    /// 2.82, which leaves room for the separate shade; its foot at 2.42 and its top at 2.84 are
    /// each hidden by 0.02 or more.
    /// </summary>
    static readonly Model LampPost = new("Street Lamp", () => Group(
        Lathe([(0.16f, 0), (0.14f, 0.15f), (0.06f, 0.25f), (0.05f, 2.3f), (0.08f, 2.4f)], sides: 8).Painted(Palette.Slate),
        Torus(0.07f, 0.015f, 8, 3).At(0, 1.2f, 0).Painted(Palette.Gold),
        Cone(0.3f, 0.2f, 8, top: 0.05f).At(0, 2.82f, 0).Painted(Palette.Teal.Shaded(0.8f)),
        Cylinder(0.14f, 0.06f, 8).At(0, 2.4f, 0).Painted(Palette.Slate))
        .DarkFoot(0.3f));

    /// <summary>
    /// Kept apart from the post so that it has a renderer of its own. The profile is 0.42 high and
    /// is lifted by 2.42, so a new height here means moving the cap in the post model too.
    /// </summary>
    static readonly Model LampShade = new("Street Lamp Shade", () =>
        Lathe([(0.14f, 0), (0.22f, 0.18f), (0.22f, 0.24f), (0.16f, 0.42f)], sides: 8).At(0, 2.42f, 0).Painted(Palette.Milk));

    /// <summary>
    /// The step of 2.09 radians is a third of a circle. Each leg leans in from radius 0.32 at the
    /// ground to 0.2 at height 0.8, where the bowl is about 0.21 wide (halfway between 0.08 and
    /// 0.34), so the legs meet its underside.
    /// </summary>
    static readonly Model BrazierModel = new("Brazier", () => Group(
        Many(3, i => Beam(new(0.32f * MathF.Cos(i * 2.09f), 0, 0.32f * MathF.Sin(i * 2.09f)),
            new(0.2f * MathF.Cos(i * 2.09f), 0.8f, 0.2f * MathF.Sin(i * 2.09f)), 0.05f, 0.05f).Painted(Palette.Slate)),
        Lathe([(0.08f, 0.75f), (0.34f, 0.85f), (0.38f, 1.05f)], sides: 9).Painted(Palette.Ink.Shaded(1.5f), Palette.Slate),
        Blob(0.26f, seed: 5, lumps: 0.3f, detail: 1).Scaled(1, 0.3f, 1).At(0, 0.98f, 0).Painted(Palette.Coral, Palette.Mango)
            .Glowing(0.7f))
        .DarkFoot(0.15f));

    /// <summary>
    /// A model of its own, so that the interactable can be handed the fire without the bowl.
    /// </summary>
    static readonly Model BrazierFlame = new("Brazier Flame", () => Fires.Tongues(0.2f, 0.7f).Swaying(0.05f))
    {
        FarDistance = 30,
    };

    /// <summary>
    /// The posts stand at x = -0.65 and 0.65, which the solid blocks in GardenDoor repeat, so move
    /// both together. Posts start at -0.3 to go into the ground. The roof is a four-sided cone
    /// squashed to 0.3 of its depth, and the index passed to Jittered roughens the two footing
    /// stones differently.
    /// </summary>
    static readonly Model DoorFrame = new("Garden Door Frame", () => Group(
        Many(2, i => Timber.Post(0.09f, -0.3f, 2.35f, i).At((i - 0.5f) * 1.3f, 0, 0)),
        Timber.Plank(1.6f, 0.16f, 0.18f, Palette.DarkWood, 3).At(0, 2.35f, 0),
        Cone(0.95f, 0.45f, 4).Turned(45).Scaled(1, 1, 0.3f).At(0, 2.42f, 0).Painted(Palette.Terracotta),
        Many(2, i => Box(0.64f, 0.5f, 0.08f).At((i - 0.5f) * 2.1f, 0.25f, 0).Painted(Palette.PaleStone)
            .Jittered(0.02f, i)))
        .DarkFoot(0.3f));

    /// <summary>
    /// Modelled from its hinge, not its middle: x = 0 is the hinge side, so turning the node swings
    /// the leaf like a door. Planks 0.28 wide stand 0.29 apart, which leaves a 0.01 gap; the last
    /// ends at 0.15 + 0.87 + 0.14 = 1.16, the width of the leaf's solid block.
    /// </summary>
    static readonly Model DoorLeaf = new("Garden Door", () => Group(
        Many(4, i => Timber.Plank(0.28f, 2.05f, 0.06f, i % 2 == 0 ? Palette.Teal : Palette.Teal.Shaded(0.9f), i)
            .At(0.15f + 0.29f * i, 1.05f, 0)),
        Many(2, i => Timber.Plank(1.14f, 0.1f, 0.04f, Palette.DarkWood, i + 5).At(0.58f, 0.4f + 1.2f * i, 0.05f)),
        Ball(0.05f, 6).At(1.03f, 1.05f, 0.08f).Painted(Palette.Gold)))
    { FarDistance = 30 };

    /// <summary>
    /// The arm reaches x = 0.7 at height 2.2, and WindChime hangs its chimes just short of that
    /// end, so the two positions go together.
    /// </summary>
    static readonly Model ChimeFrame = new("Wind Chime Post", () => Group(
        Timber.Post(0.07f, -0.3f, 2.3f, 1),
        Beam(new(0, 2.2f, 0), new(0.7f, 2.2f, 0), 0.07f, 0.07f).Painted(Palette.Wood))
        .DarkFoot(0.3f));

    /// <summary>
    /// The origin is the point it hangs from, so a rotation swings the tubes below it. Each tube's
    /// height repeats its string's length to make them meet: for i = 4 the string is 0.2 long and
    /// the tube 0.54, placed at -0.74, so its top is at -0.2. The step of 1.257 radians is a fifth
    /// of a circle.
    /// </summary>
    static readonly Model Chimes = new("Wind Chimes", () => Group(
        Cylinder(0.18f, 0.04f, 8).Painted(Palette.Wood),
        Many(5, i => Group(
            Cylinder(0.005f, 0.15f + 0.05f * (i % 3), 3).At(0, -0.15f - 0.05f * (i % 3), 0).Painted(Palette.Parchment),
            Cylinder(0.025f, 0.3f + 0.06f * i, 6).At(0, -0.45f - 0.05f * (i % 3) - 0.06f * i, 0)
                .Painted(i % 2 == 0 ? Palette.Shallows : Palette.Coral, Palette.Milk))
            .At(0.13f * MathF.Cos(i * 1.257f), 0, 0.13f * MathF.Sin(i * 1.257f))),
        Cylinder(0.004f, 0.3f, 3).At(0, 0, 0).Painted(Palette.Parchment)))
    { FarDistance = 30 };

    /// <summary>
    /// Layers step forward along z so that none is lost in the one behind: the plank's face is at
    /// 0.035, the backing's at 0.05, the notes' at 0.06, and the pins sit at 0.07. Only the left
    /// slope of the roof is written out; it ends at x = 0, where its mirror image meets it.
    /// </summary>
    static readonly Model NoticeBoardModel = new("Notice Board", () => Group(
        Many(2, i => Timber.Post(0.07f, -0.3f, 1.9f, i).At((i - 0.5f) * 1.3f, 0, 0)),
        Timber.Plank(1.4f, 0.95f, 0.07f, Palette.Wood, 2).At(0, 1.3f, 0),
        Box(1.26f, 0.8f, 0.02f).At(0, 1.3f, 0.04f).Painted(Palette.Cocoa.Shaded(1.4f)),
        Box(0.36f, 0.44f, 0.01f).Turned(roll: 4).At(-0.34f, 1.36f, 0.055f).Painted(Palette.Parchment),
        Box(0.32f, 0.3f, 0.01f).Turned(roll: -6).At(0.1f, 1.44f, 0.055f).Painted(Palette.Cream),
        Box(0.3f, 0.38f, 0.01f).Turned(roll: 3).At(0.42f, 1.2f, 0.055f).Painted(Palette.Peach),
        Many(3, i => Ball(0.02f, 4).At(-0.34f + 0.4f * i, 1.56f - 0.1f * i, 0.07f).Painted(Palette.Coral)),
        Beam(new(-0.8f, 1.85f, 0.12f), new(0, 2.02f, 0.12f), 0.34f, 0.05f).Painted(Palette.Terracotta).Mirrored()));

    /// <summary>
    /// The bell's profile runs from crown to lip, widening from 0.02 to 0.25. The clapper, of
    /// radius 0.05 at height 1.5, reaches 1.45 and so peeps out 0.03 below the lip, and the rope
    /// hangs from its centre.
    /// </summary>
    static readonly Model BellModel = new("Harbour Bell", () => Group(
        Many(2, i => Timber.Post(0.08f, -0.3f, 2.1f, i).At((i - 0.5f) * 1, 0, 0)),
        Timber.Plank(1.3f, 0.14f, 0.16f, Palette.DarkWood, 4).At(0, 2.1f, 0),
        Lathe([(0.02f, 1.98f), (0.12f, 1.92f), (0.17f, 1.7f), (0.24f, 1.52f), (0.25f, 1.48f)], sides: 10)
            .Painted(Palette.Gold.Shaded(0.85f), Palette.Gold),
        Ball(0.05f, 6).At(0, 1.5f, 0).Painted(Palette.Slate),
        Timber.Rope(new(0, 1.5f, 0), new(0.05f, 0.9f, 0.05f), 0))
        .DarkFoot(0.3f));

    /// <summary>
    /// Built upright and tipped over as a whole at the end, so the heights inside run along the
    /// bottle. The turn comes before the lift; the lift of 0.09 then keeps the body, 0.08 in
    /// radius, on the sand instead of in it.
    /// </summary>
    static readonly Model BottleModel = new("Message in a Bottle", () => Group(
        Lathe([(0.07f, 0), (0.08f, 0.06f), (0.08f, 0.2f), (0.03f, 0.28f), (0.025f, 0.36f)], sides: 8)
            .Painted(Palette.Shallows.Shaded(1.1f), Palette.Foam).Glowing(0.15f),
        Cylinder(0.028f, 0.05f, 6).At(0, 0.36f, 0).Painted(Palette.Wood),
        Cylinder(0.045f, 0.16f, 6).Turned(roll: 8).At(0, 0.06f, 0).Painted(Palette.Parchment))
        .Turned(roll: 75).At(0, 0.09f, 0));

    /// <summary>
    /// Both arrows are drawn pointing along +x, and the lower one is turned half round to point the
    /// other way. The upper, centred on (0.45, 1.75), carries the label that Signpost places at the
    /// same spot, so they must move together.
    /// </summary>
    static readonly Model SignpostModel = new("Signpost", () => Group(
        Timber.Post(0.07f, -0.3f, 2.1f, 2),
        Extrusion([(-0.55f, -0.14f), (0.45f, -0.14f), (0.62f, 0), (0.45f, 0.14f), (-0.55f, 0.14f)], 0.06f)
            .At(0.45f, 1.75f, 0).Painted(Palette.PaleWood),
        Extrusion([(-0.45f, -0.12f), (0.38f, -0.12f), (0.52f, 0), (0.38f, 0.12f), (-0.45f, 0.12f)], 0.06f)
            .Turned(180).At(-0.35f, 1.4f, 0).Painted(Palette.Wood)));

    /// <summary>
    /// The plank, sheet and drawn lines share a pitch of -10 degrees. Each line also moves back to
    /// follow the slope: 0.02 in depth for 0.12 in height, close to the tangent of 10 degrees, so
    /// the top line at 1.36 lies at depth 0.155. With one depth for all, some would sink into the
    /// sheet.
    /// </summary>
    static readonly Model BuilderBoardModel = new("Builder's Board", () => Group(
        Many(2, i => Beam(new((i - 0.5f) * 0.9f, 0, -0.25f), new((i - 0.5f) * 0.7f, 1.7f, 0.05f), 0.07f, 0.07f)
            .Painted(Palette.Wood)),
        Beam(new(0, 0, -0.45f), new(0, 1.6f, 0.0f), 0.06f, 0.06f).Painted(Palette.DarkWood),
        Timber.Plank(1.1f, 0.8f, 0.05f, Palette.PaleWood, 1).Turned(pitch: -10).At(0, 1.2f, 0.05f),
        Box(0.95f, 0.65f, 0.01f).Turned(pitch: -10).At(0, 1.2f, 0.085f).Painted(Palette.Denim),
        Many(4, i => Box(0.7f - 0.12f * (i % 2), 0.015f, 0.005f).Turned(pitch: -10)
            .At(0, 1.0f + 0.12f * i, 0.095f + 0.02f * i).Painted(Palette.Milk)),
        Box(0.2f, 0.3f, 0.012f).Turned(pitch: -10).At(0.25f, 1.2f, 0.1f).Painted(Palette.Milk)));

    /// <summary>
    /// The planks are 0.02 wider than the box, so they stand out 0.01 on each side, and being 0.14
    /// high at steps of 0.2 they leave 0.06 of the darker box showing between them.
    /// </summary>
    static readonly Model SupplyCrateModel = new("Supply Crate", () => Group(
        Box(0.7f, 0.6f, 0.7f, 0.03f).At(0, 0.3f, 0).Painted(Palette.Wood),
        Many(3, i => Timber.Plank(0.72f, 0.14f, 0.72f, Palette.PaleWood, i).At(0, 0.1f + 0.2f * i, 0)).NearOnly(),
        Box(0.74f, 0.06f, 0.1f).At(0, 0.61f, 0).Painted(Palette.DarkWood),
        Box(0.12f, 0.12f, 0.02f).At(0, 0.45f, 0.36f).Painted(Palette.Coral))
        .DarkFoot(0.2f));

    /// <summary>
    /// Band radii grow by 0.015 a step to follow the widening wicker. Keep comes before At, so its
    /// limits are measured from each fruit's own centre: the ring of fruit at 0.38 loses what lies
    /// below 0.35, and the top one at 0.44 what lies below 0.37.
    /// </summary>
    static readonly Model BasketModel = new("Harvest Basket", () => Group(
        Lathe([(0.22f, 0), (0.3f, 0.1f), (0.36f, 0.38f), (0.34f, 0.4f)], sides: 10).Painted(Palette.Straw, Palette.Honey),
        // Each band's inner face is in the wicker.
        Many(4, i => Torus(0.3f + 0.015f * i, 0.018f, 10, 3)
            .Keep((centre, normal) => Vector3.Dot(normal, centre.Level.Normalized) > -0.5f)
            .At(0, 0.08f + 0.09f * i, 0).Painted(Palette.Honey)),
        Torus(0.34f, 0.025f, 10, 3).Turned(pitch: 90).At(0, 0.4f, 0).Scaled(1, 0.9f, 1).Painted(Palette.Wood),
        // The fruit heaped in it shows only above its rim.
        Many(5, i => Ball(0.09f, 6).Keep((centre, _) => centre.Y > -0.03f)
            .At(0.15f * MathF.Cos(i * 1.26f), 0.38f, 0.15f * MathF.Sin(i * 1.26f))
            .Painted(i % 2 == 0 ? Palette.Coral : Palette.Mango)),
        Ball(0.09f, 6).Keep((centre, _) => centre.Y > -0.07f).At(0, 0.44f, 0).Painted(Palette.Lime))
        .DarkFoot(0.15f))
    {
        // Its fruit and bands are a few pixels across from here on, where the simpler twin shows the same.
        FarDistance = 12,
    };

    /// <summary>
    /// The pole runs from -0.3 to 1.4 and the bowl starts at 1.25, so they overlap and no gap shows
    /// at the joint. The dark bed at 1.62 is where PartyTorch sets its fire.
    /// </summary>
    static readonly Model TorchPole = new("Party Torch", () => Group(
        Cone(0.065f, 1.7f, sides: 5, top: 0.05f).At(0, -0.3f, 0).Painted(Palette.Wood, Palette.PaleWood),
        Lathe([(0.05f, 1.25f), (0.16f, 1.48f), (0.18f, 1.62f), (0.12f, 1.64f)], sides: 7)
            .Painted(Palette.DarkWood, Palette.Straw),
        Timber.Lashing(0.05f).At(0, 1.15f, 0),
        Blob(0.11f, seed: 2, lumps: 0.2f, detail: 1).Scaled(1, 0.4f, 1).At(0, 1.62f, 0).Painted(Palette.Ink.Shaded(1.4f))));

    /// <summary>
    /// Separate from the pole so that the pole can stay still while the flame is placed under a
    /// node of its own.
    /// </summary>
    static readonly Model TorchFlame = new("Party Torch Flame", () => Fires.Tongues(0.1f, 0.5f).Swaying(0.09f))
    {
        FarDistance = 40,
    };

    /// <summary>
    /// A tiki torch that everyone in the room sees lit or out alike: one player lights it, and so it burns for all,
    /// even those who come later.
    /// </summary>
    public static Template PartyTorch { get; } = new("Party Torch", () =>
    {
        // One node holds both flame and light, so whatever acts on it reaches the two together.
        // The light's height counts from this node: 1.62 + 0.3 puts it 1.92 above the ground.
        var fire = new Node("Fire").At(0, 1.62f, 0).With(TorchFlame.Moving(),
            new Node("Light").At(0, 0.3f, 0).With(new PointLight(Firelight, range: 7, intensity: 1)));
        // The component must get this very node; another built the same way would not be in the
        // tree.
        return TorchPole.Still().With(fire, Solid.Block(new Vector3(0.4f, 1.7f, 0.4f), new Vector3(0, 0.85f, 0)),
            new InteractableTorch { fireEffect = fire, interactionAnimationType = AnimationEnum.LightFire });
    });

    /// <summary>A street lamp whose glass glows and whose light shines once it is switched on.</summary>
    public static Template StreetLamp { get; } = new("Street Lamp", () =>
    {
        var post = LampPost.Still();
        var shade = LampShade.Moving();
        // Starts inactive, so a new lamp casts no light. At 2.55 it lies within the shade, which
        // spans 2.42 to 2.84.
        var light = new Node("Light").At(0, 2.55f, 0).With(new PointLight(Firelight, range: 8, intensity: 1)).Inactive();
        // The exclamation marks only quiet the compiler: this relies on Still and Moving giving
        // nodes that carry a MeshRenderer, and without one a null would go into the array.
        return new Node("Street Lamp").With(post, shade, light,
            Solid.Block(new Vector3(0.4f, 2.6f, 0.4f), new Vector3(0, 1.3f, 0)),
            new InteractableLamp
            {
                unLitMaterial = ShadeOff,
                litMaterial = ShadeOn,
                meshRenderer = [post.Get<MeshRenderer>()!, shade.Get<MeshRenderer>()!],
                lightSource = light,
                interactSfx = AudioManager.Sfx.ButtonClick2,
            });
    });

    /// <summary>A brazier whose fire flickers; a press damps it, another rekindles it.</summary>
    public static Template Brazier { get; } = new("Brazier", () =>
    {
        // Made inside the lambda, so each brazier built has a flicker of its own. It is kept in a
        // local because it goes both on the light's node and to the interactable.
        var flicker = new PointLightFlickerScript { intensityTarget = 1.6f, flickerDuration = new MinMax(0.12f, 0.45f) };
        var light = new Node("Light").At(0, 1.5f, 0).With(new PointLight(Firelight, range: 7, intensity: 0.8f), flicker);
        // Set at height 1, below the bowl's rim at 1.05, so the foot of the fire is hidden.
        var flame = new Node("Flame").At(0, 1, 0).With(BrazierFlame.Moving());
        // The interactable takes the flicker for the light and the node for the flame, since the
        // two hang on separate nodes.
        return BrazierModel.Still().With(light, flame, Solid.Block(new Vector3(0.8f, 1.1f, 0.8f), new Vector3(0, 0.55f, 0)),
            new InteractableLightSource { lightEffect = flicker, lightVfx = flame });
    });

    /// <summary>A garden door in a stone-footed frame; it swings open and shut on its hinge.</summary>
    public static Template GardenDoor { get; } = new("Garden Door", () =>
    {
        // This node is the hinge. The leaf's solid block is its child, centred at 0.58, half the
        // leaf's width, so it swings with the leaf and does not stay behind to bar the way.
        var door = new Node("Door").At(-0.6f, 0, 0).With(DoorLeaf.Moving(),
            Solid.Block(new Vector3(1.16f, 2.05f, 0.1f), new Vector3(0.58f, 1.05f, 0)));
        // Goes on the hinge node and not on the frame, as no other node is named for it to turn.
        // The closed rotation of zero is the pose the door is built in; the open one goes 15
        // degrees past a right angle.
        door.With(new InteractableDoorScript
        {
            openRotation = new Vector3(0, -105, 0),
            closeRotation = Vector3.Zero,
            interactSfx = AudioManager.Sfx.GateOpen,
        });
        // One block for each post and none across the middle, so the gap from -0.55 to 0.55 is
        // closed by the leaf's own block alone.
        return DoorFrame.Still().With(door,
            Solid.Block(new Vector3(0.2f, 2.4f, 0.2f), new Vector3(-0.65f, 1.2f, 0)),
            Solid.Block(new Vector3(0.2f, 2.4f, 0.2f), new Vector3(0.65f, 1.2f, 0)));
    });

    /// <summary>Shell and glass chimes on an arm; a touch sets them swinging and ringing.</summary>
    public static Template WindChime { get; } = new("Wind Chime", () =>
    {
        // A pivot under the arm: the disc's top, at 2.19, goes into the arm, whose underside is at
        // 2.165.
        var chimes = new Node("Chimes").At(0.62f, 2.15f, 0).With(Chimes.Moving());
        // The tween is a lambda, so the swing begins when it is called and not while the chime is
        // being built, and it captures this build's own pivot. The solid block covers the post
        // alone, which leaves the space under the arm open.
        return ChimeFrame.Still().With(chimes, Solid.Block(new Vector3(0.35f, 2.3f, 0.35f), new Vector3(0, 1.15f, 0)),
            new InteractableShakeObject
            {
                tween = () => chimes.PunchRotation(new Vector3(18, 0, 24), 1.6f, vibrato: 6, elasticity: 0.6f),
                interactSfx = AudioManager.Sfx.ChestReward,
                interactionAnimationType = AnimationEnum.Touch,
            });
    });

    /// <summary>The town's notice board, whose pinned notes tell the news of the isles.</summary>
    public static Node NoticeBoard(InfoSignDataAsset notice) => NoticeBoardModel.Still().Named("Notice Board").With(
        Solid.Block(new Vector3(1.5f, 2, 0.3f), new Vector3(0, 1, 0)),
        new Node("Title").At(0, 1.88f, 0.16f).Turned(180)
            .With(new WorldText("Notices", Lettering with { Size = 22, Color = Palette.Milk })
            {
                // Keeps the lettering fixed to the board; a billboard would turn to the camera and
                // undo the node's half turn.
                World = new WorldPlacement { Billboard = false },
            }),
        new InteractableInfoSign
        {
            type = InteractableInfoSign.InfoType.Asset,
            asset = notice,
            analyticsEventId = "NoticeBoard",
        });

    /// <summary>The harbour bell, which asks before it rings out.</summary>
    public static Node HarbourBell(string question) => BellModel.Still().Named("Harbour Bell").With(
        Solid.Block(new Vector3(1.2f, 2.2f, 0.3f), new Vector3(0, 1.1f, 0)),
        new InteractableGenericDialogOpener { textToShow = question, interactSfx = AudioManager.Sfx.GongSound });

    /// <summary>A bottle washed up on the sand, whose note reads out as a toast.</summary>
    public static Node Bottle(string message) => BottleModel.Still().Named("Message in a Bottle").With(
        Solid.Block(new Vector3(0.6f, 0.7f, 0.6f), new Vector3(0, 0.35f, 0)),
        new InteractableGeneric { ToastMessage = message, interactionAnimationType = AnimationEnum.PickUp });

    /// <summary>A builder's board of plans; using it opens the building catalogue.</summary>
    public static Node BuilderBoard() => BuilderBoardModel.Still().Named("Builder's Board").With(
        Solid.Block(new Vector3(1.1f, 1.7f, 0.5f), new Vector3(0, 0.85f, -0.1f)),
        new InteractableMenuOpener { menuTypeName = "BuildingUIMenu" });

    /// <summary>
    /// A signpost whose arrow points the way to a place, and asks whether to go. Its arm stands above a player's head,
    /// so it fades when it comes between them and the camera.
    /// </summary>
    public static Node Signpost(string scene, string label) => Fading.Whole(SignpostModel.Still().Named("Signpost").With(
        Solid.Block(new Vector3(0.35f, 2, 0.35f), new Vector3(0, 1, 0)),
        new Node("Label").At(0.45f, 1.75f, 0.04f).Turned(180)
            .With(new WorldText(label, Lettering with { Size = 18 }) { World = new WorldPlacement { Billboard = false } }),
        new InteractableSceneChanger { sceneName = scene }));

    /// <summary>A crate of supplies that bursts open once and is gone.</summary>
    public static Node SupplyCrate(List<Item> items, Template tossed) => SupplyCrateModel.Still().Named("Supply Crate")
        .With(Solid.Block(new Vector3(0.72f, 0.64f, 0.72f), new Vector3(0, 0.32f, 0)),
            new InteractableItemDispenser
            {
                items = items,
                tossablePrefab = tossed,
                tossPower = 1.2f,
                interactSfx = AudioManager.Sfx.ChestOpen,
            });

    /// <summary>A farm's basket of fruit, which hands out some every time and stays.</summary>
    public static Node FarmBasket(List<Item> items, Template tossed) => BasketModel.Still().Named("Farm Basket").With(
        Solid.Block(new Vector3(0.72f, 0.5f, 0.72f), new Vector3(0, 0.25f, 0)),
        new InteractableItemDispenser
        {
            items = items,
            tossablePrefab = tossed,
            interactSfx = AudioManager.Sfx.ExtraResourceReceived,
        });
}
