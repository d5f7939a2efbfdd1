/*
 * Builds the altar as one tree of nodes and gives it two sets of four directors, rare and
 * legendary, which share the same item, cameras and most effect nodes. Build makes the nodes,
 * hides the effects, gathers what the timelines drive into a Parts record and calls Directors once
 * for each set. Directors writes the timelines and binds tracks to nodes by track name, so the
 * names must match its switch. The finished directors go to an InteractableMintBuilding on the
 * altar, along with the cameras, the gong and the item. Last of all the whole tree is set on the
 * ground and turned.
 */
using Lumora.Content.Modelling;
using Lumora.Content.Models;
using Lumora.Content.Sound;
using Lumora.Engine.Cameras;
using Lumora.Engine.Particles;
using Lumora.Engine.Timelines;
using Lumora.Engine.Tweening;
using Lumora.Game;
using Lumora.Game.Economy;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Scenes;

/// <summary>
/// The minting altar at the end of the west lane, on the quiet green above the western beach: a carved stone plinth with a floating stand, two crystal
/// pillars, a gong in a wooden frame with its little bell-minion, and the wizard's brazier. Its eight timelines play
/// the start, the loop while the backend works, the success and the fail, in a rare and a legendary telling.
/// </summary>
static class MintingAltar
{
    /// <summary>
    /// Where the altar stands in the world; its height comes from land.Ground at the end of Build.
    /// Other positions in this class are relative to the altar or to a parent node, so these three
    /// numbers move the whole site.
    /// </summary>
    const float X = -30.5f, Z = 27.5f, Yaw = 160;

    /// <summary>
    /// Each Lathe pair is a radius and a height, and the last radius of 0 closes the top at 1.12.
    /// The eight lozenges sit 1.18 out and 45 degrees apart, one for each of the eight sides, with
    /// even ones orchid and odd ones teal.
    /// </summary>
    static readonly Model Plinth = new("Minting Altar", () => Group(
        Lathe([(1.55f, 0), (1.6f, 0.12f), (1.45f, 0.3f), (1.2f, 0.34f), (1.15f, 0.62f), (0.85f, 0.68f), (0.8f, 0.95f),
                (0.95f, 1.02f), (0.95f, 1.1f), (0, 1.12f)], sides: 8)
            .Painted(Palette.Stone, Palette.PaleStone).Jittered(0.015f, seed: 3),
        Torus(0.88f, 0.05f, 16, 5).At(0, 1.08f, 0).Painted(Palette.Gold),
        Many(8, i => Box(0.18f, 0.18f, 0.04f, 0.02f).Turned(roll: 45).At(0, 0.48f, 1.18f).Turned(yaw: 45 * i)
            .Painted(i % 2 == 0 ? Palette.Orchid : Palette.Teal).Glowing(0.5f)))
        .DarkFoot(0.3f));

    // One of the two crystal pillars either side of the plinth, each its own piece so that it fades by itself.
    static readonly Model Pillar = new("Crystal Pillar", () => Group(
        Lathe([(0.28f, 0), (0.3f, 0.2f), (0.2f, 0.26f), (0.18f, 1.9f), (0.26f, 1.96f), (0.26f, 2.06f)], sides: 6)
            .Painted(Palette.Stone, Palette.PaleStone),
        Cone(0.16f, 0.55f, 5).At(0, 2.06f, 0).Painted(Palette.Orchid, Palette.Blossom).Glowing(0.7f),
        Cone(0.16f, 0.3f, 5).Turned(pitch: 180).At(0, 2.37f, 0).Painted(Palette.Orchid).Glowing(0.7f))
        .DarkFoot(0.3f));

    static readonly Model Stand = new("Minting Stand", () => Group(
        Cylinder(0.42f, 0.06f, 10, bevel: 0.02f).Painted(Palette.Gold.Shaded(0.85f), Palette.Gold),
        Torus(0.5f, 0.03f, 18, 4).At(0, 0.16f, 0).Painted(Palette.Orchid).Glowing(0.9f)));

    /// <summary>
    /// The inner edge is 1.05 - 0.06 = 0.99, just clear of the plinth's 0.95 rim, so the ring
    /// circles the top without cutting into it.
    /// </summary>
    static readonly Model GlowRing = new("Minting Glow", () =>
        Torus(1.05f, 0.06f, 24, 4).Painted(Palette.Orchid, Palette.Blossom).Glowing());

    static readonly Model GoldRing = new("Minting Gold Glow", () =>
        Torus(1.15f, 0.08f, 24, 4).Painted(Palette.Gold, Palette.Sunlight).Glowing());

    // Light added to what lies behind it, fading to nothing at its top: drawn solid, the fade would darken it instead.
    static readonly Model Beam = new("Minting Beam", () =>
        Cylinder(0.12f, 6, 6).Painted(Palette.Sunlight.WithAlpha(0.8f), Palette.Gold.WithAlpha(0)).Glowing())
    {
        Material = new("Minting Beam") { Unlit = true, Blending = Blending.Additive, DoubleSided = true },
    };

    /// <summary>
    /// The ropes end at a height of 1.85, while the disc hangs centred at 1.45 with a radius of
    /// 0.55 and so reaches 2.0. Lower the disc by more than 0.15 and it parts from its ropes.
    /// </summary>
    static readonly Model GongFrame = new("Gong Frame", () => Group(
        Many(2, i => Timber.Post(0.08f, -0.2f, 2.2f, i + 7).At((i - 0.5f) * 1.5f, 0, 0)),
        Timber.Plank(1.8f, 0.14f, 0.16f, Palette.DarkWood, 9).At(0, 2.15f, 0),
        Many(2, i => Timber.Rope(new((i - 0.5f) * 0.6f, 2.1f, 0), new((i - 0.5f) * 0.4f, 1.85f, 0), i)))
        .DarkFoot(0.25f));

    /// <summary>
    /// Kept apart from the frame because Build hands this node on by itself as the gong. The pitch
    /// of 90 stands the flat cylinders on edge.
    /// </summary>
    static readonly Model GongDisc = new("Gong", () => Group(
        Cylinder(0.55f, 0.06f, 18, bevel: 0.02f).Turned(pitch: 90).Painted(Palette.Gold.Shaded(0.75f), Palette.Gold),
        Cylinder(0.22f, 0.08f, 14, bevel: 0.02f).Turned(pitch: 90).Painted(Palette.Mango, Palette.Gold)));

    /// <summary>
    /// The stick is 0.6 long and leans 50 degrees from (0.15, 0.3), so it ends near (0.61, 0.69),
    /// where the ball at (0.58, 0.68) caps it. Change the lean or the length and the ball has to
    /// move too.
    /// </summary>
    static readonly Model Minion = new("Gong Minion", () => Group(
        Cone(0.22f, 0.5f, 8).Painted(Palette.Orchid.Shaded(0.8f), Palette.Orchid),
        Ball(0.17f, 10).At(0, 0.58f, 0).Painted(Palette.Peach),
        Cone(0.2f, 0.32f, 8).At(0, 0.68f, 0).Turned(roll: 8).Painted(Palette.Denim, Palette.Teal),
        Many(2, i => Ball(0.03f, 5).At((i - 0.5f) * 0.12f, 0.6f, 0.15f).Painted(Palette.Ink)),
        Cylinder(0.02f, 0.6f, 4).Turned(roll: -50).At(0.15f, 0.3f, 0.08f).Painted(Palette.Wood),
        Ball(0.07f, 6).At(0.58f, 0.68f, 0.08f).Painted(Palette.Cream))
        .DarkFoot(0.1f));

    /// <summary>
    /// The bowl's rim is at 1.05, the same height at which Build sets the fire node; keep the two
    /// equal.
    /// </summary>
    static readonly Model Brazier = new("Wizard's Brazier", () => Group(
        Lathe([(0.1f, 0), (0.16f, 0.05f), (0.07f, 0.15f), (0.06f, 0.8f), (0.3f, 0.9f), (0.34f, 1.05f)], sides: 8)
            .Painted(Palette.Slate, Palette.Stone),
        Torus(0.33f, 0.03f, 12, 4).At(0, 1.05f, 0).Painted(Palette.Gold)));

    static readonly Model Flame = new("Wizard's Fire", () => Group(
        Lathe([(0.22f, 0), (0.24f, 0.16f), (0.1f, 0.48f), (0, 0.75f)], sides: 6).Painted(Palette.Orchid, Palette.Blossom),
        Lathe([(0.12f, 0), (0.12f, 0.14f), (0.05f, 0.3f), (0, 0.42f)], sides: 5).At(0, 0.06f, 0)
            .Painted(Palette.Teal, Palette.Foam))
        .Glowing().Swaying(0.06f));

    /// <summary>
    /// The negative gravity makes the motes drift upward. At 26 a second, each living 1.2 seconds
    /// on average, about 31 are in the air at once.
    /// </summary>
    static readonly ParticleEffect Motes = new()
    {
        Loop = true,
        Duration = 1,
        Rate = 26,
        Shape = EmitterShape.Sphere(0.9f),
        Life = (0.8f, 1.6f),
        Speed = (0.2f, 0.6f),
        Gravity = -0.6f,
        Size = (0.04f, 0.09f),
        ColorOverLife = new((0, Palette.Blossom), (0.5f, Palette.Orchid), (1, Palette.Teal.WithAlpha(0))),
        Look = ParticleLook.Sparkle,
        Additive = true,
        Lit = false,
    };

    /// <summary>
    /// One shower of sparks that starts as sunlight, reaches colour a at 0.3 of its life and fades
    /// out in colour b. The slowest sparks leave at 0.6 of the given speed, so a speed of 4 spreads
    /// them from 2.4 to 4. Inside, "new Burst(count)" means the particle type and not this method,
    /// since C# looks only for types after "new".
    /// </summary>
    static ParticleEffect Burst(Color a, Color b, int count, float speed) => new()
    {
        Duration = 1.6f,
        Bursts = [new Burst(count)],
        Shape = EmitterShape.Sphere(0.3f),
        Life = (0.9f, 1.6f),
        Speed = (speed * 0.6f, speed),
        Gravity = 0.6f,
        Drag = 1.6f,
        Size = (0.12f, 0.24f),
        SizeOverLife = new((0, 1), (1, 0.2f)),
        ColorOverLife = new((0, Palette.Sunlight), (0.3f, a), (1, b.WithAlpha(0))),
        Look = ParticleLook.Sparkle,
        Additive = true,
        Lit = false,
    };

    /// <summary>
    /// Smoke for a failed mint: the puffs grow from 0.5 to 1.6 times their size while they thin out
    /// and rise, where the sparks of a success shrink and fall.
    /// </summary>
    static readonly ParticleEffect Fizzle = new()
    {
        Duration = 1.5f,
        Bursts = [new Burst(18)],
        Shape = EmitterShape.Cone(25, radius: 0.3f),
        Life = (1.2f, 2),
        Speed = (0.4f, 0.9f),
        Gravity = -0.3f,
        Drag = 0.6f,
        Size = (0.2f, 0.34f),
        SizeOverLife = new((0, 0.5f), (1, 1.6f)),
        ColorOverLife = new((0, Palette.Slate.WithAlpha(0.7f)), (1, Palette.Haze.WithAlpha(0))),
        Look = ParticleLook.SoftDot,
    };

    public static Node Build(Terrain.Land land)
    {
        var stand = new Node("Stand").At(0, 1.45f, 0).With(Stand.Moving());
        // The resting height of -0.25 is also what Rise gives at t = 0, so the item doesn't jump
        // when a start timeline takes hold of it. Change both together.
        var item = new Node("Item On Stand").At(0, -0.25f, 0).Scaled(1.3f);
        stand.Add(item);
        var glow = new Node("Glow").At(0, 1.1f, 0).With(GlowRing.Moving());
        var gold = new Node("Gold Glow").At(0, 1.15f, 0).With(GoldRing.Moving());
        // The beams stand 1.8 to either side and 0.4 back, the same places as the crystal pillars,
        // so that each seems to rise from a crystal.
        var beams = new Node("Beams").With(
            Enumerable.Range(0, 2).Select(i => Beam.Moving().At((i - 0.5f) * 3.6f, 2.5f, -0.4f)));
        var motes = new Node("Motes").At(0, 1.8f, 0).With(new ParticleEmitter(Motes));
        var sparkle = new Node("Sparkle").At(0, 1.9f, 0).With(new ParticleEmitter(Burst(Palette.Orchid, Palette.Teal, 60, 4)));
        var golden = new Node("Golden Sparkle").At(0, 1.9f, 0).With(new ParticleEmitter(Burst(Palette.Gold, Palette.Mango, 110, 6)));
        var fizzle = new Node("Fizzle").At(0, 1.7f, 0).With(new ParticleEmitter(Fizzle));
        var gong = new Node("Gong").At(0, 1.45f, 0).With(GongDisc.Moving());
        var gongParticle = new Node("Gong Ring").At(0, 1.45f, 0.2f)
            .With(new ParticleEmitter(Burst(Palette.Gold, Palette.Sunlight, 40, 3)));
        // What stands over a head, the pillars and the gong's frame, fades when it comes between the camera and the
        // player; the plinth and the brazier are lower.
        var frame = Fading.Whole(new Node("Gong Stand").With(GongFrame.Still(), gong, gongParticle,
            Solid.Block(new Vector3(1.8f, 2.3f, 0.3f), new Vector3(0, 1.15f, 0)))).At(2.7f, 0, 0.6f).Turned(-30);
        // This is a lazy query: each pass over it builds a new pair of pillars, so it is to be
        // used just once, in the With call below.
        var pillars = Enumerable.Range(0, 2)
            .Select(i => Fading.Whole(Pillar.Still().Named("Crystal Pillar")).At((i - 0.5f) * 3.6f, 0, -0.4f));
        var minion = new Node("Gong Minion").At(1.9f, 0, 1.2f).Turned(-60).With(Minion.Moving());
        var fire = new Node("Fire").At(0, 1.05f, 0).With(Flame.Moving(),
            new Node("Light").At(0, 0.5f, 0).With(new PointLight(Palette.Orchid, range: 6, intensity: 1.2f)));
        var wizard = new WizardEffectController { wizardFireEffect = fire };
        // The fire is kindled a moment after the town wakes, and again once a mint has ended.
        var kindling = new TimelineDirector { Timeline = new Timeline("Kindling", 1).Signal(1, "Kindle"), PlayOnStart = true };
        // The handler has to be attached here because this director is made outside Directors,
        // which does the same for its own.
        kindling.OnSignal("Kindle", wizard.ShowEffect);
        var brazier = new Node("Wizard's Brazier").At(-2.6f, 0, 0.9f).With(Brazier.Still(), fire,
            Solid.Block(new Vector3(0.7f, 1.1f, 0.7f), new Vector3(0, 0.55f, 0)), wizard, kindling);

        var cameras = new Node("Cameras");
        // Makes a camera under the shared "Cameras" node, placed in the altar's own space. Each
        // shot looks at the item node rather than at a fixed point, so the aim goes with the item
        // when it lifts.
        VirtualCamera Shot(string name, Vector3 at)
        {
            var camera = new VirtualCamera { Priority = 100, LookAt = item, FieldOfView = 42 };
            cameras.Add(new Node(name).At(at).With(camera));
            return camera;
        }
        // The one who mints stands about 2.5 m before the plinth. A shot from behind them has their head filling the
        // frame and their name over the altar, so the shots stand close beside the plinth, or high above, off their line.
        var startCam = Shot("Start Camera", new Vector3(0.5f, 3.5f, 2.95f));
        var loopCam = Shot("Loop Camera", new Vector3(1.9f, 2, 1.1f));
        var successCam = Shot("Success Camera", new Vector3(-2.9f, 3, 1.3f));
        var failCam = Shot("Fail Camera", new Vector3(0, 3.8f, 3.4f));
        var volume = new PostProcessVolume();

        var altar = Plinth.Still().Named("Minting Altar").With(stand, glow, gold, beams, motes, sparkle, golden, fizzle,
            frame, minion, brazier, cameras, new Node("Grade").With(volume)).With(pillars).With(
            Solid.Block(new Vector3(2.6f, 1.2f, 2.6f), new Vector3(0, 0.6f, 0)));
        // These seven are what the Activation tracks switch on, so they start dark. An effect
        // added to the timelines belongs in this list too, or it would show before the first mint.
        foreach (var hidden in new[] { glow, gold, beams, motes, sparkle, golden, fizzle })
            hidden.Active = false;

        var parts = new Parts(wizard, stand, item, glow, gold, beams, motes, sparkle, golden, fizzle, startCam, loopCam, successCam, failCam);
        // Both calls add their directors under the altar and drive the same parts, so two
        // timelines playing at once would pull at one item and one set of cameras. The arrays are
        // read by position below: start, loop, success, fail.
        var rare = Directors(altar, "Rare", parts, legendary: false);
        var legend = Directors(altar, "Legendary", parts, legendary: true);
        altar.With(new InteractableMintBuilding
        {
            startDirectorEpic = rare[0],
            loopDirectorEpic = rare[1],
            successDirectorEpic = rare[2],
            failDirectorEpic = rare[3],
            startDirectorLege = legend[0],
            loopDirectorLege = legend[1],
            successDirectorLege = legend[2],
            failDirectorLege = legend[3],
            startVCam = startCam,
            loopVCam = loopCam,
            successVCam = successCam,
            failVCam = failCam,
            postProcessVolume = volume,
            mintableObject = item,
            gongParticle = gongParticle,
            gong = gong,
            minion = minion,
        });
        return altar.At(land.Ground(new Vector3(X, 0, Z))).Turned(Yaw);
    }

    /// <summary>
    /// The nodes and cameras that both tellings share, passed together so that Directors can pick
    /// from them by track name.
    /// </summary>
    sealed record Parts(WizardEffectController Wizard, Node Stand, Node Item, Node Glow, Node Gold, Node Beams, Node Motes, Node Sparkle, Node Golden,
        Node Fizzle, VirtualCamera Start, VirtualCamera Loop, VirtualCamera Success, VirtualCamera Fail);

    /// <summary>The four timelines of one telling, each on a director of its own under the altar.</summary>
    static TimelineDirector[] Directors(Node altar, string telling, Parts parts, bool legendary)
    {
        var ring = legendary ? parts.Gold : parts.Glow;
        // Stretches the start and the success only: 3 seconds become 3.9 and 3.6 become 4.68 for a
        // legendary. The loop and the fail last as long in both.
        var pace = legendary ? 1.3f : 1;
        // Signals whose times carry the pace stay tied to the end of the timeline, so
        // "ChangeToLoopSequence" comes at 3 or 3.9 seconds, just as the item has finished rising.
        var start = new Timeline(telling + " Start", 3 * pace)
            .Camera("Cameras", (0, 3 * pace, "start", 0.8f))
            .Activation("Ring", (0.4f, 3 * pace))
            .Curve("Rise", (0, 3 * pace, (node, t) => Rise((Node)node, t)))
            .Curve("Spin", (0, 3 * pace, (node, t) => Spin((Node)node, t * 1.5f)))
            .Audio("Audio Track", (0.1f, RewardSounds.CollectCheckpoint))
            .Signal(0.3f, "ShowPostProcessVolume")
            .Signal(3 * pace, "ChangeToLoopSequence");
        // Everything here must end as it began, or the repeat would show a jerk. The spin makes
        // three whole turns, and the pulse runs two whole sine waves, swinging the ring's scale
        // between 0.92 and 1.08 and coming back to 1.
        var loop = new Timeline(telling + " Loop", 2)
            .Camera("Cameras", (0, 2, "loop", 1.2f))
            .Activation("Ring", (0, 2))
            .Activation("Motes", (0, 2))
            .Curve("Spin", (0, 2, (node, t) => Spin((Node)node, t * 3)))
            .Curve("Pulse", (0, 2, (node, t) => ((Node)node).LocalScale = new Vector3(1 + 0.08f * MathF.Sin(t * MathF.Tau * 2))));
        // A curve takes a start, a length and a function, so "Lower" runs from 2.4 to 3.4 seconds
        // and feeds Rise backwards to set the item down. That is inside even the shorter 3.6
        // seconds, before "AnimationStopped" is raised.
        var success = new Timeline(telling + " Success", 3.6f * pace)
            .Camera("Cameras", (0, 3.6f * pace, "success", 0.5f))
            .Activation("Ring", (0, 1.4f))
            .Activation(legendary ? "Golden" : "Sparkle", (0.2f, 3.6f * pace))
            .Curve("Spin", (0, 3.6f * pace, (node, t) => Spin((Node)node, t * 2)))
            .Curve("Lower", (2.4f, 1, (node, t) => Rise((Node)node, 1 - t)))
            .Audio("Audio Track", (0.2f, RewardSounds.ChestReward))
            .Signal(3 * pace, "HidePostProcessVolume")
            .Signal(3.6f * pace, "AnimationStopped")
            .Signal(3.6f * pace, "Kindle");
        // This has to come before Director is called for the success, because Director binds only
        // the tracks the timeline holds at that moment.
        if (legendary)
            success.Activation("Beams", (0, 2.6f));
        // No ring or spin track here: the item just sinks back from 0.4 to 1.8 seconds while the
        // smoke goes up.
        var fail = new Timeline(telling + " Fail", 3)
            .Camera("Cameras", (0, 3, "fail", 0.5f))
            .Activation("Fizzle", (0.3f, 3))
            .Curve("Lower", (0.4f, 1.4f, (node, t) => Rise((Node)node, 1 - t)))
            .Audio("Audio Track", (0.3f, RewardSounds.UpgradeUnassign))
            .Signal(2.4f, "HidePostProcessVolume")
            .Signal(3, "AnimationStopped")
            .Signal(3, "Kindle");

        // Wraps one timeline in a director. All four shots are registered on each one, though a
        // timeline names a single shot, and the "Kindle" handler is attached to all, though only
        // success and fail raise it.
        TimelineDirector Director(Timeline timeline, WrapMode wrap)
        {
            var director = new TimelineDirector { Timeline = timeline, Wrap = wrap }
                .Shot("start", parts.Start).Shot("loop", parts.Loop).Shot("success", parts.Success).Shot("fail", parts.Fail);
            director.OnSignal("Kindle", parts.Wizard.ShowEffect);
            foreach (var track in timeline.Tracks)
            {
                // "Rise" or "Lower" sets the item's position and "Spin" its rotation, so they can
                // run on one node together. Camera and audio tracks fall through to null and stay
                // unbound. A track with a new name does the same without any error until it has a
                // case here.
                object? target = track.Name switch
                {
                    "Ring" => ring,
                    "Motes" => parts.Motes,
                    "Sparkle" => parts.Sparkle,
                    "Golden" => parts.Golden,
                    "Beams" => parts.Beams,
                    "Fizzle" => parts.Fizzle,
                    "Rise" or "Lower" => parts.Item,
                    "Spin" => parts.Item,
                    "Pulse" => ring,
                    _ => null,
                };
                if (target != null)
                    director.Bind(track, target);
            }
            altar.Add(new Node(timeline.Name).With(director));
            return director;
        }

        // The order is a contract with Build, which reads the array by index. Hold leaves the last
        // pose standing once a timeline ends; only the loop repeats.
        return
        [
            Director(start, WrapMode.Hold), Director(loop, WrapMode.Loop), Director(success, WrapMode.Hold),
            Director(fail, WrapMode.Hold),
        ];
    }

    // The item lifts off the stand and hangs over it while the altar works.
    static void Rise(Node item, float t) =>
        item.LocalPosition = new Vector3(0, -0.25f + 0.3f * Ease.OutCubic.Evaluate(t), 0);

    /// <summary>
    /// One turn is 360 degrees about the upright axis, so a whole number of turns brings the item
    /// back to the way it faced.
    /// </summary>
    static void Spin(Node item, float turns) => item.LocalRotation = Quaternion.Euler(0, turns * 360, 0);
}
