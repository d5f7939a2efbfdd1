using Lumora.Content.Effects;
using Lumora.Content.Modelling;
using Lumora.Engine.Particles;
using Lumora.Game;
using Lumora.Game.Activities.Fishing;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Activities;

/// <summary>
/// The rod's behaviour as authored: how far it casts and how the bite is timed, the bobber with its line and
/// rings, and the splash where a fish got away.
/// </summary>
public static class FishingGear
{
    /// <summary>How many pieces draw the line: enough for a smooth sag, few enough to cost nothing.</summary>
    const int LinePieces = 14;

    static readonly Model BobberModel = new("Fishing Bobber", () => Group(
        Ellipsoid(0.11f, 0.1f, 0.11f, sides: 10).At(0, 0.02f, 0)
            .PaintedFaces((centre, _) => centre.Y > 0.02f ? Palette.Coral : Palette.Milk),
        Cylinder(0.014f, 0.12f, sides: 5).At(0, 0.1f, 0).Painted(Palette.DarkWood),
        Ball(0.025f, sides: 6).At(0, 0.23f, 0).Painted(Palette.Gold)));

    static readonly Model LineModel = new("Fishing Line", () =>
        Cylinder(0.007f, 1, sides: 3).Painted(Palette.Milk));

    static readonly Model RingModel = new("Bobber Ring", () =>
        Torus(0.35f, 0.018f, sides: 14, tubeSides: 3).Painted(Palette.Foam));

    static readonly Model FightRingModel = new("Bobber Fight Ring", () => Group(
        Torus(0.28f, 0.03f, sides: 12, tubeSides: 3).Painted(Palette.Foam),
        Torus(0.55f, 0.02f, sides: 14, tubeSides: 3).Painted(Palette.Foam)));

    static readonly ParticleEffect Splash = MovementEffects.Spray with
    {
        Duration = 0.3f,
        Bursts = [new(22), new(10, 0.12f)],
        Rate = 0,
    };

    /// <summary>Spreads the bites over the window, with fewer at its very start and end.</summary>
    static readonly Curve BiteTiming = new((0, 0), (0.2f, 0.12f), (0.5f, 0.45f), (0.8f, 0.82f), (1, 1));

    public static Template Bobber { get; } = new("Fishing Bobber", BuildBobber);

    /// <summary>A splash that plays once where the fish got away, then removes itself.</summary>
    public static Template MissedFishSplash { get; } = new("Missed Fish Splash", () =>
        new Node("Missed Fish Splash").With(
            new ParticleEmitter(Splash),
            new ParticleEmitter(MovementEffects.Ripple with { Bursts = [new(2), new(1, 0.3f)], Rate = 0 }),
            new EffectDestroyer { lifetime = 1.6f }));

    public static ActionFishingRod Rod() => new()
    {
        throwDistance = 6.5f,
        throwDistanceVariationMax = 1.2f,
        angleVariationMax = 0.18f,
        downDistance = 10,
        fishingBobberPrefab = Bobber,
        CatchFishEffectPrefab = MissedFishSplash,
        catchChanceOverTimeCurve = BiteTiming,
    };

    static Node BuildBobber()
    {
        var model = BobberModel.Moving();
        var attach = new Node("Line Attach").At(0, 0.22f, 0);
        model.Add(attach);
        var idle = RingModel.Moving().At(0, 0.01f, 0);
        var fight = FightRingModel.Moving().At(0, 0.01f, 0);
        fight.Active = false;
        var splash = new ParticleEmitter(Splash) { PlayOnEnable = false };
        var pieces = Enumerable.Range(0, LinePieces).Select(_ => LineModel.Moving()).ToList();
        var root = new Node("Fishing Bobber").With(model, idle, fight).With(pieces).With(splash);
        return root.With(new FishingBobberScript
        {
            modelTransform = model,
            lineAttachPoint = attach,
            splashParticleSystem = splash,
            circleWaveIdle = idle,
            circleWaveFight = fight,
            lineRenderer = pieces,
            lineSmoothing = LinePieces + 1,
            hangPos = 0.65f,
            addedGravity = 0.9f,
        });
    }
}
