/*
 * Assembles the camp fire, the grill and the fireworks launcher as node trees, from models and
 * particle effects kept in static fields. CampFire and Grill build child nodes for their stages
 * and hand them to an interactable component. Launcher works by animation: LauncherController
 * makes a clip that moves the rockets and raises events, and FireworkShow, on the same node as the
 * animator, answers them by showing rockets and playing bursts. Rocket names, array positions and
 * event times tie these together, so they have to change together.
 */
using Lumora.Content.Modelling;
using Lumora.Engine.Animation;
using Lumora.Engine.Particles;
using Lumora.Game;
using Lumora.Game.Items;
using Lumora.Game.Players;
using Lumora.Game.World;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Models;

/// <summary>What burns at home: a ring-of-stones camp fire, a grill with food on it and a fireworks launcher.</summary>
public static class Fires
{
    /// <summary>How long a show lasts, well over a second so that the watching player waits for its end.</summary>
    public const float ShowSeconds = 6;

    static readonly Color Firelight = Color.Lerp(Palette.Gold, Palette.Mango, 0.45f);

    /// <summary>
    /// Cos and Sin take radians, while Turned takes degrees: 0.698 is 40 degrees, so nine stones
    /// close the circle.
    /// </summary>
    static readonly Model Hearth = new("Camp Fire Stones", () => Group(
        Many(9, i => Blob(0.16f, seed: i, lumps: 0.25f, detail: 1).Scaled(1.2f, 0.75f, 1)
            .At(0.55f * MathF.Cos(i * 0.698f), 0.08f, 0.55f * MathF.Sin(i * 0.698f))
            .Painted(i % 3 == 0 ? Palette.PaleStone : Palette.Stone).Faceted()),
        Cylinder(0.45f, 0.03f, 9).At(0, 0.005f, 0).Painted(Palette.Earth.Shaded(0.7f)))
        .DarkFoot(0.1f));

    /// <summary>
    /// Each post is tilted first and then turned about the upright axis. The four flat logs lie 45
    /// degrees apart, each 0.025 higher than the last, so they cross rather than share one level.
    /// </summary>
    static readonly Model Logs = new("Camp Fire Logs", () => Group(
        Many(4, i => Timber.Post(0.07f, -0.32f, 0.32f, i).Turned(pitch: 90).Turned(yaw: 45 * i + 20)
            .At(0, 0.1f + 0.025f * i, 0)),
        Many(3, i => Timber.Post(0.05f, 0, 0.55f, i + 5).Turned(pitch: 28).Turned(yaw: 120 * i).At(0, 0.05f, 0))));

    static readonly Model Embers = new("Camp Fire Embers", () =>
        Blob(0.28f, seed: 3, lumps: 0.3f, detail: 1).Scaled(1, 0.25f, 1).At(0, 0.06f, 0)
            .Painted(Palette.Coral, Palette.Mango).Glowing(0.8f))
    { FarDistance = 30 };

    static readonly Model Flames = new("Camp Fire Flames", () => Tongues(0.2f, 0.78f).Swaying(0.06f)) { FarDistance = 30 };

    /// <summary>
    /// A flame that reads as fire by day as well as by night: one tall tongue, coral at the foot and gold at the tip,
    /// with three smaller, paler ones round it.
    /// </summary>
    public static Shape Tongues(float radius, float height) => Group(
        Lathe([(radius, 0), (radius * 1.3f, height * 0.23f), (radius * 0.6f, height * 0.64f), (0, height)], sides: 6)
            .Painted(Palette.Coral, Palette.Gold),
        Many(3, i => Lathe([(radius * 0.5f, 0), (radius * 0.6f, height * 0.15f), (radius * 0.25f, height * 0.41f),
                (0, height * 0.58f)], sides: 5)
            .At(radius * 0.8f * MathF.Cos(i * 2.1f), 0, radius * 0.8f * MathF.Sin(i * 2.1f))
            .Painted(Palette.Mango, Palette.Sunlight)))
        .Glowing();

    /// <summary>
    /// Negative gravity carries the sparks upward. At 14 a second and a mean life near 0.95
    /// seconds, about 13 are in the air at once.
    /// </summary>
    static readonly ParticleEffect Sparks = new()
    {
        Loop = true,
        Duration = 1,
        Rate = 14,
        Shape = EmitterShape.Sphere(0.15f),
        Life = (0.6f, 1.3f),
        Speed = (0.6f, 1.4f),
        Gravity = -0.8f,
        Drag = 0.8f,
        Size = (0.03f, 0.06f),
        ColorOverLife = new((0, Palette.Sunlight), (0.5f, Palette.Mango), (1, Palette.Coral.WithAlpha(0))),
        Look = ParticleLook.Sparkle,
        Additive = true,
        Lit = false,
    };

    /// <summary>
    /// Serves both the camp fire going out and burned food on the grill, so a change here shows in
    /// both.
    /// </summary>
    static readonly ParticleEffect Smoke = new()
    {
        Duration = 1.5f,
        Bursts = [new Burst(16)],
        Shape = EmitterShape.Cone(20, radius: 0.25f),
        Life = (1.2f, 2),
        Speed = (0.4f, 0.9f),
        Gravity = -0.3f,
        Drag = 0.6f,
        Size = (0.18f, 0.32f),
        SizeOverLife = new((0, 0.5f), (1, 1.6f)),
        ColorOverLife = new((0, Palette.PaleStone.WithAlpha(0.7f)), (1, Palette.Haze.WithAlpha(0))),
        Look = ParticleLook.SoftDot,
    };

    static readonly Model GrillBody = new("Grill", () => Group(
        Lathe([(0.05f, 0.6f), (0.42f, 0.62f), (0.45f, 0.78f), (0.46f, 0.82f)], sides: 10).Painted(Palette.Slate),
        Cylinder(0.47f, 0.03f, 12).At(0, 0.82f, 0).Painted(Palette.Ink.Shaded(1.5f)),
        Many(7, i => Box(0.86f, 0.015f, 0.015f).At(0, 0.86f, -0.33f + 0.11f * i).Painted(Palette.PaleStone)),
        Many(3, i => Cylinder(0.03f, 0.62f, 5).Turned(roll: 12).Turned(yaw: 120 * i)
            .At(0.15f * MathF.Cos(i * 2.09f), 0, 0.15f * MathF.Sin(i * 2.09f)).Painted(Palette.Slate)),
        Blob(0.3f, seed: 9, lumps: 0.2f, detail: 1).Scaled(1, 0.2f, 1).At(0, 0.8f, 0)
            .Painted(Palette.Coral, Palette.Mango).Glowing(0.6f),
        Box(0.5f, 0.04f, 0.2f).At(0.6f, 0.84f, 0).Painted(Palette.Wood))
        .DarkFoot(0.2f));

    /// <summary>
    /// The stick is 0.7 long and moved by half of that to centre it; the pieces sit at -0.2, -0.07,
    /// 0.06 and 0.19, with meat on the even ones. The height of 0.9 puts the skewers just over the
    /// grill's bars at 0.86, so the two heights belong together.
    /// </summary>
    static Model Skewers(string name, Color meat, Color veg) => new(name, () => Many(3, i => Group(
        Cylinder(0.008f, 0.7f, 3).Turned(roll: 90).At(-0.35f, 0, 0).Painted(Palette.PaleWood),
        Many(4, j => (j % 2 == 0 ? RoundedBox(0.09f, 0.08f, 0.08f, 0.03f).Painted(meat)
                : Ball(0.045f, 6).Painted(veg))
            .At(-0.2f + 0.13f * j, 0, 0)))
        .At(0, 0.9f, -0.18f + 0.18f * i)))
    { FarDistance = 20 };

    /// <summary>
    /// The three stages share one shape and place and differ in colour alone, so swapping one for
    /// the next reads as cooking.
    /// </summary>
    static readonly Model RawFood = Skewers("Raw Skewers", Palette.Blossom, Palette.Lime);
    static readonly Model DoneFood = Skewers("Grilled Skewers", Palette.Cocoa.Shaded(1.3f), Palette.Fern);
    static readonly Model BurnedFood = Skewers("Burned Skewers", Palette.Ink.Shaded(1.2f), Palette.Ink.Shaded(1.4f));

    static readonly ParticleEffect Sizzle = new()
    {
        Duration = 1.2f,
        Bursts = [new Burst(10)],
        Shape = EmitterShape.Sphere(0.3f),
        Life = (0.8f, 1.4f),
        Speed = (0.3f, 0.6f),
        Gravity = -0.4f,
        Size = (0.08f, 0.16f),
        ColorOverLife = new((0, Palette.Milk.WithAlpha(0.7f)), (1, Palette.Haze.WithAlpha(0))),
        Look = ParticleLook.SoftDot,
    };

    /// <summary>
    /// The tubes fill three columns and two rows: i % 3 picks the column and the whole-number i / 3
    /// the row, so tube 4 is the middle one of the second row. The dark discs at 0.95 cap tubes
    /// that start at 0.5 and are 0.45 tall.
    /// </summary>
    static readonly Model LauncherCrate = new("Fireworks Launcher", () => Group(
        Box(0.9f, 0.5f, 0.7f, 0.03f).At(0, 0.25f, 0).Painted(Palette.Terracotta.Shaded(0.9f)),
        Many(2, i => Timber.Plank(0.94f, 0.08f, 0.74f, Palette.Wood, i).At(0, 0.1f + 0.32f * i, 0)),
        Many(6, i => Cylinder(0.07f, 0.45f, 6).At(-0.26f + 0.26f * (i % 3), 0.5f, -0.15f + 0.3f * (i / 3))
            .Painted(i % 2 == 0 ? Palette.Coral : Palette.Teal, Palette.Gold)),
        Many(6, i => Cylinder(0.05f, 0.02f, 6).At(-0.26f + 0.26f * (i % 3), 0.95f, -0.15f + 0.3f * (i / 3))
            .Painted(Palette.Ink.Shaded(1.4f))),
        Box(0.3f, 0.22f, 0.02f).At(0, 0.28f, 0.36f).Painted(Palette.Cream))
        .DarkFoot(0.15f));

    static readonly Model Rocket = new("Rocket", () => Group(
        Cylinder(0.05f, 0.3f, 6).Painted(Palette.Coral, Palette.Gold),
        Cone(0.06f, 0.12f, 6).At(0, 0.3f, 0).Painted(Palette.Milk),
        Cylinder(0.008f, 0.5f, 3).At(0, -0.5f, 0).Painted(Palette.PaleWood)))
    { FarDistance = 60 };

    /// <summary>
    /// Sparks start pale, reach the first colour at a quarter of their life and the second at 0.7,
    /// then fade out in the second. The cap of 100 leaves room for the burst of 90; a bigger burst
    /// needs a higher cap.
    /// </summary>
    static ParticleEffect Burst(Color a, Color b) => new()
    {
        Duration = 1.6f,
        Bursts = [new Burst(90)],
        Shape = EmitterShape.Sphere(0.2f),
        Life = (1.3f, 1.9f),
        Speed = (6, 9),
        Gravity = 1.2f,
        Drag = 2,
        Size = (0.5f, 0.8f),
        SizeOverLife = new((0, 1), (1, 0.3f)),
        ColorOverLife = new((0, Palette.Sunlight), (0.25f, a), (0.7f, b), (1, b.WithAlpha(0))),
        Look = ParticleLook.Sparkle,
        Additive = true,
        Lit = false,
        MostParticles = 100,
    };

    static readonly ParticleEffect[] Bursts =
        [Burst(Palette.Coral, Palette.Berry), Burst(Palette.Gold, Palette.Mango), Burst(Palette.Teal, Palette.Lagoon)];

    /// <summary>A camp fire of logs in a ring of stones, which costs a piece of wood to light and burns a minute.</summary>
    public static Node CampFire(Item? wood)
    {
        // The logs are in both nodes, because each node holds a whole state of the fire and the
        // lit one has to show them along with the embers.
        var unlit = new Node("Unlit").With(Logs.Still());
        var lit = new Node("Lit").With(Logs.Still(), Embers.Moving());
        var flames = new Node("Flames").With(Flames.Moving(),
            new Node("Sparks").At(0, 0.4f, 0).With(new ParticleEmitter(Sparks)),
            new Node("Light").At(0, 0.8f, 0).With(new PointLight(Firelight, range: 8, intensity: 1.3f)));
        // The smoke switches its own node off when it has finished, so nothing else here has to
        // clear it away.
        var end = new Node("Going Out").At(0, 0.2f, 0)
            .With(new ParticleEmitter(Smoke) { StopAction = StopAction.Deactivate });
        // The stones are the parent of the other nodes, so they stay in view whichever state is
        // showing. The block is 1 high and so encloses the flames, which reach 0.78, as well as
        // the stones.
        return Hearth.Still().Named("Camp Fire").With(unlit, lit, flames, end,
            Solid.Block(new Vector3(1.2f, 1, 1.2f), new Vector3(0, 0.5f, 0)),
            new InteractableCampFire
            {
                closedCoolerBox = unlit,
                openCoolerBox = lit,
                fireEffect = flames,
                fireEffectEnd = end,
                fuelItem = wood,
                fuelPrice = 1,
                cooldownTime = 60,
                interactionAnimationType = AnimationSheet.AnimationEnum.LightFire,
            });
    }

    /// <summary>A grill: skewers go on raw, turn brown, then black, then are gone.</summary>
    public static Node Grill()
    {
        // Food and effects begin inactive, so a new grill is empty.
        var raw = RawFood.Moving().Inactive();
        var done = DoneFood.Moving().Inactive();
        var burned = BurnedFood.Moving().Inactive();
        var doneEffect = new Node("Sizzle").At(0, 1, 0)
            .With(new ParticleEmitter(Sizzle) { StopAction = StopAction.Deactivate }).Inactive();
        var burnedEffect = new Node("Smoke").At(0, 1, 0)
            .With(new ParticleEmitter(Smoke) { StopAction = StopAction.Deactivate }).Inactive();
        return GrillBody.Still().Named("Grill").With(raw, done, burned, doneEffect, burnedEffect,
            new Node("Light").At(0, 1, 0)
                .With(new PointLight(Firelight, range: 4, intensity: 0.6f) { OnlyAfterDark = true }),
            Solid.Block(new Vector3(1, 0.9f, 0.9f), new Vector3(0.1f, 0.45f, 0)),
            new InteractableCoolerBox
            {
                rawFood = raw,
                doneFood = done,
                burnedFood = burned,
                foodDoneEffect = doneEffect,
                foodBurnedEffect = burnedEffect,
                cookingTime = 10,
                interactionAnimationType = AnimationSheet.AnimationEnum.UseCooking,
            });
    }

    /// <summary>A crate of rockets: a show costs one box of fireworks and lights the night sky three times.</summary>
    public static Node Launcher(Item? fireworks)
    {
        // The names must match those that the tracks in LauncherController move. The count of
        // three is repeated in Bursts, the climbs and the clip's events, so another rocket needs
        // an entry in each.
        var rockets = Enumerable.Range(0, 3).Select(i => Rocket.Moving().Named($"Rocket {i}")
            .At(-0.26f + 0.26f * i, 0.8f, 0).Inactive()).ToArray();
        // The bursts hang where the climbs end, at (-3, 10, 2), (0, 12, 2) and (3, 10, 2).
        // PlayOnEnable is off, so they wait for their Pop event.
        var bursts = Enumerable.Range(0, 3).Select(i => new Node($"Burst {i}").At(-3 + 3 * i, 10 + 2 * (i % 2), 2)
            .With(new ParticleEmitter(Bursts[i]) { PlayOnEnable = false })).ToArray();
        // FireworkShow looks the animator up on its own node, so both have to be added to the
        // launcher's root.
        var animator = new Animator(LauncherController());
        return LauncherCrate.Still().Named("Fireworks Launcher").With(rockets).With(bursts).With(
            Solid.Block(new Vector3(0.95f, 0.9f, 0.75f), new Vector3(0, 0.45f, 0)),
            animator,
            new FireworkShow { rockets = rockets, bursts = bursts },
            new InteractableFireworks
            {
                fuelItem = fireworks,
                fuelPrice = 1,
                interactionAnimationType = AnimationSheet.AnimationEnum.Fireworks_Into,
            });
    }

    // Each rocket climbs for a second and bursts; the clip's last event ends the show.
    static AnimatorController LauncherController()
    {
        Track Climb(int i, float start)
        {
            // This is an offset from the rocket's resting place: for rocket 0, -0.26 - 2.74 is -3
            // and 0.8 + 9.2 is 10, just where Burst 0 hangs. If either a burst or a resting place
            // moves, this must follow.
            var top = new Vector3(-2.74f + 2.74f * i, 9.2f + 2 * (i % 2), 2);
            return Track.Move($"Rocket {i}", new Keyframe(0, 0, 0, 0), new Keyframe(start, 0, 0, 0),
                new Keyframe(start + 1, top.X, top.Y, top.Z, Lumora.Engine.Tweening.Ease.OutQuad),
                new Keyframe(ShowSeconds, top.X, top.Y, top.Z));
        }
        // Each Launch has the start time of its climb and each Pop comes one second later, when
        // the climb tops out. The last Pop, at 4.1, leaves 1.9 seconds before the clip ends, the
        // longest life of a burst's sparks.
        var show = new AnimationClip("Show", ShowSeconds, Climb(0, 0.5f), Climb(1, 1.8f), Climb(2, 3.1f))
        {
            Events =
            [
                new ClipEvent(0.5f, FireworkShow.Launch, 0), new ClipEvent(1.5f, FireworkShow.Pop, 0),
                new ClipEvent(1.8f, FireworkShow.Launch, 1), new ClipEvent(2.8f, FireworkShow.Pop, 1),
                new ClipEvent(3.1f, FireworkShow.Launch, 2), new ClipEvent(4.1f, FireworkShow.Pop, 2),
                new ClipEvent(ShowSeconds - 0.05f, InteractableFireworks.EndEvent),
            ],
        };
        // A show runs once and then rests in Spent until the Ready parameter lets it return, so it
        // cannot loop by itself. The clip's name, Show, is also the state name that the first
        // transition asks for.
        return new AnimatorController(
            [
                new(InteractableFireworks.Shoot, ParameterKind.Bool, 0),
                new(InteractableFireworks.Ready, ParameterKind.Bool, 1),
            ],
            new AnimatorLayer("Launcher",
                new AnimatorState("Ready").To("Show", 0.05f, When.On(InteractableFireworks.Shoot)),
                new AnimatorState(show).Then("Spent", 0.05f),
                new AnimatorState("Spent").To("Ready", 0.05f, When.On(InteractableFireworks.Ready))));
    }
}

/// <summary>Shows each rocket as it leaves the crate and bursts it at the top of its climb, on the clip's cue.</summary>
sealed class FireworkShow : Component
{
    /// <summary>
    /// The clip's events and the handlers in OnStart share these names; a cue raised under another
    /// name would reach neither handler.
    /// </summary>
    public const string Launch = "Launch";
    public const string Pop = "Pop";

    /// <summary>
    /// The number carried by an event indexes both arrays, so entry i of each must belong to the
    /// same rocket.
    /// </summary>
    public required Node[] rockets { get; init; }
    public required Node[] bursts { get; init; }

    protected override void OnStart()
    {
        // Without an animator on the node nothing is subscribed, so no cue shows a rocket or plays
        // a burst.
        if (Node.Get<Animator>() is not { } animator)
            return;
        animator.On<int>(WhileAlive, Launch, i => rockets[i].Active = true);
        animator.On<int>(WhileAlive, Pop, i =>
        {
            // The rocket vanishes in the same step as its burst starts, and is hidden again for
            // the next Launch.
            rockets[i].Active = false;
            bursts[i].Get<ParticleEmitter>()?.Play();
        });
    }
}
