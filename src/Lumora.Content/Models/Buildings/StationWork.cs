using Lumora.Content.Modelling;
using Lumora.Engine.Animation;
using Lumora.Engine.Tweening;
using Lumora.Game;
using Lumora.Game.Items;
using static Lumora.Content.Modelling.Shapes;
using static Lumora.Game.Players.AnimationSheet;

namespace Lumora.Content.Models;

/// <summary>
/// What makes a station look at work: the part that moves while someone works it (a saw blade that spins, a mallet
/// that taps, a jug that shakes, a fire that roars), the station's animator, whose "isWorking" switches that on, and
/// the spot before its working side where the worker stands, facing it.
/// </summary>
public static class StationWork
{
    const string Working = "isWorking";

    /// <summary>Where the cooking station's hearth stands on its floor.</summary>
    public static readonly Vector3 Hearth = new(-0.5f, 0, 0.75f);

    static readonly float Bench = Workshops.FloorHeight + 1.0f;

    /// <summary>Just clear of the front of the shed, so that the worker stands at the open side, not in a wall.</summary>
    const float SpotAhead = 2.25f;

    /// <summary>Over the worker's head, low under the eaves, where the camera behind them keeps it in view.</summary>
    const float StatusHeight = 2.6f;

    /// <summary>The furnace's round body leaves more room at its door.</summary>
    const float FurnaceSpotAhead = 1.95f;

    static readonly Model SawBlade = new("Saw Blade", () =>
        Cylinder(0.55f, 0.04f, 12).Turned(roll: 90).Painted(Palette.PaleStone).Glowing(0.1f))
    { FarDistance = 30 };

    // The handle runs forward from the pivot in the hand, so that a turn lifts the head.
    static readonly Model Mallet = new("Mallet", () => Group(
        Box(0.07f, 0.07f, 0.42f).At(0, 0, 0.21f).Painted(Palette.Wood),
        Box(0.2f, 0.14f, 0.14f, 0.03f).At(0, 0.02f, 0.44f).Painted(Palette.DarkWood)))
    { FarDistance = 30 };

    static readonly Model BlenderJug = new("Blender Jug", () => Group(
        Cylinder(0.16f, 0.42f, 8).Painted(Palette.Haze, Palette.Foam),
        Cylinder(0.17f, 0.05f, 8).At(0, 0.42f, 0).Painted(Palette.Teal)))
    { FarDistance = 30 };

    static readonly Model FurnaceFire = new("Furnace Fire", () =>
        Box(0.62f, 0.5f, 0.1f).Painted(Palette.Mango, Palette.Gold).Glowing(0.9f))
    { FarDistance = 30 };

    static readonly Model CookingFlame = new("Cooking Flame", () =>
        Cone(0.4f, 0.35f, 6).Painted(Palette.Mango, Palette.Gold).Glowing(0.9f))
    { FarDistance = 30 };

    static readonly Model CookingPot = new("Cooking Pot", () =>
        Lathe([(0.3f, 0), (0.36f, 0.2f), (0.33f, 0.4f), (0.28f, 0.42f)], sides: 7).Painted(Palette.Slate))
    { FarDistance = 30 };

    /// <summary>How each station works: its moving parts, their movement, and what the worker does there.</summary>
    static readonly Dictionary<RefinementStation, Kind> Kinds = new()
    {
        [RefinementStation.Workshop] = new(
            () => [Mallet.Moving().At(0.45f, Bench + 0.08f, Stations.BenchDepth - 0.25f)],
            Loop("Hammering", 0.7f, Track.Turn(Mallet.Name, Key(0, 0), Key(0.35f, -40), Key(0.7f, 0))),
            AnimationEnum.UseHammer, SpotAhead, WithHammer: true),
        [RefinementStation.JuiceBar] = new(
            () => [BlenderJug.Moving().At(-0.9f, Workshops.FloorHeight + 1.1f, 1.1f)],
            Loop("Blending", 0.3f,
                Track.Turn(BlenderJug.Name, Key(0, 0), Key(0.1f, 0, 6), Key(0.2f, 0, -6), Key(0.3f, 0)),
                Track.Move(BlenderJug.Name, new Keyframe(0, 0, 0, 0), new Keyframe(0.15f, 0, 0.03f, 0),
                    new Keyframe(0.3f, 0, 0, 0))),
            AnimationEnum.MoveHands, SpotAhead, WithHammer: false),
        [RefinementStation.Sawmill] = new(
            () => [SawBlade.Moving().At(0, Workshops.FloorHeight + 0.95f, Stations.BenchDepth)],
            Loop("Sawing", 0.4f, Track.Turn(SawBlade.Name, new Keyframe(0, 0, 0, 0),
                new Keyframe(0.4f, 360, 0, 0, Ease.Linear))),
            AnimationEnum.MoveHands, SpotAhead, WithHammer: false),
        [RefinementStation.Furnace] = new(
            () => [FurnaceFire.Moving().At(0, 0.66f, 1.27f)],
            Loop("Roaring", 0.5f, Track.Scale(FurnaceFire.Name, new Keyframe(0, 1), new Keyframe(0.2f, 1.12f, 1.2f, 1),
                new Keyframe(0.5f, 1))),
            AnimationEnum.UseHammer, FurnaceSpotAhead, WithHammer: true),
        [RefinementStation.CookingStation] = new(
            () =>
            [
                CookingFlame.Moving().At(Hearth.X, Workshops.FloorHeight + 0.45f, Hearth.Z),
                CookingPot.Moving().At(Hearth.X, Workshops.FloorHeight + 0.62f, Hearth.Z),
            ],
            Loop("Cooking", 0.6f,
                Track.Scale(CookingFlame.Name, new Keyframe(0, 1), new Keyframe(0.3f, 1.15f, 1.35f, 1.15f),
                    new Keyframe(0.6f, 1)),
                Track.Move(CookingPot.Name, new Keyframe(0, 0, 0, 0), new Keyframe(0.15f, 0, 0.04f, 0),
                    new Keyframe(0.3f, 0, 0, 0), new Keyframe(0.45f, 0, 0.03f, 0), new Keyframe(0.6f, 0, 0, 0))),
            AnimationEnum.UseCooking, SpotAhead, WithHammer: false),
    };

    /// <summary>
    /// Dresses a station building's body with what moves, its animator, its work spot and the bar of its work, and
    /// answers with the station that works them; a kind without parts of its own gets the station alone.
    /// </summary>
    public static InteractableCraftingStation Station(Node body, RefinementStation type, Item? hammer)
    {
        if (!Kinds.TryGetValue(type, out var kind))
            return new InteractableCraftingStation { stationType = type };

        body.With(kind.Parts());
        var spot = new Node("Work Spot").At(0, 0, kind.SpotAhead).Turned(180);
        var status = Items.CraftingContent.StatusBar().At(0, StatusHeight, kind.SpotAhead - 0.6f);
        var animator = new Animator(Controller(kind.Clip));
        body.With(spot, status).With(animator);
        return new InteractableCraftingStation
        {
            stationType = type,
            craftingStatusScript = status.Get<CraftingStatusWorldUiScript>(),
            animators = [animator],
            workPosition = spot,
            workAnimation = kind.Animation,
            craftingAnimationTool = kind.WithHammer ? hammer : null,
        };
    }

    /// <summary>Still until "isWorking" is on, then the working movement over and over.</summary>
    static AnimatorController Controller(AnimationClip clip) => new(
        [new(Working, ParameterKind.Bool, 0)],
        new AnimatorLayer("Station",
            new AnimatorState("Idle").To("Working", 0.1f, When.On(Working)),
            new AnimatorState("Working", clip).To("Idle", 0.2f, When.Off(Working))));

    static AnimationClip Loop(string name, float length, params Track[] tracks) =>
        new(name, length, [.. tracks]) { Loops = true };

    // A turn of pitch and roll, in degrees.
    static Keyframe Key(float time, float pitch, float roll = 0) => new(time, pitch, 0, roll);

    sealed record Kind(
        Func<Node[]> Parts, AnimationClip Clip, AnimationEnum Animation, float SpotAhead, bool WithHammer);
}
