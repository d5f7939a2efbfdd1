using Lumora.Content.Effects;
using Lumora.Content.Modelling;
using Lumora.Content.World;
using Lumora.Engine.Particles;
using Lumora.Engine.Physics;
using Lumora.Game;
using Lumora.Game.Activities.Fishing;
using Lumora.Game.GameCore;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Activities;

/// <summary>
/// Where the fish are: the water that a cast lands on, a fishing spot at the head of the port's western jetty and a
/// hole in the ice of the outer island's frozen pond.
/// </summary>
public static class FishingSpots
{
    /// <summary>How far past the ground's area the sea's water reaches.</summary>
    const float SeaMargin = 300;

    /// <summary>The least depth of water worth a cast, well under a swimmer's feet.</summary>
    const float FishableDepth = 1.2f;

    static readonly Model Gear = new("Fishing Spot", () => Group(
        // A stool, a bucket with the day's catch and a rack of spare rods.
        Cylinder(0.2f, 0.05f, sides: 10, bevel: 0.015f).At(0, 0.42f, 0).Painted(Palette.PaleWood),
        Many(3, i => Cylinder(0.025f, 0.42f, sides: 5).Turned(roll: 8).At(0.13f, 0, 0)
            .Turned(120 * i).Painted(Palette.Wood)),
        Lathe([(0.15f, 0), (0.18f, 0.3f), (0.17f, 0.32f)], sides: 10).At(0.55f, 0, 0.1f)
            .Painted(Palette.Sky, Palette.Denim),
        Torus(0.17f, 0.012f, sides: 10, tubeSides: 3).At(0.55f, 0.3f, 0.1f).Painted(Palette.Slate),
        Extrusion([(0, 0), (0.09f, -0.07f), (0.07f, 0), (0.09f, 0.07f)], 0.02f).Turned(90, pitch: -60)
            .At(0.55f, 0.36f, 0.1f).Painted(Palette.PaleStone),
        Box(0.06f, 0.9f, 0.06f, 0.015f).At(-0.55f, 0.45f, -0.1f).Painted(Palette.DarkWood),
        Box(0.5f, 0.06f, 0.06f, 0.015f).At(-0.55f, 0.78f, -0.1f).Painted(Palette.DarkWood),
        Many(2, i => Tube(new Spline(new(-0.7f + 0.28f * i, 0.05f, -0.05f), new(-0.68f + 0.28f * i, 0.8f, -0.1f),
                new(-0.6f + 0.28f * i, 1.5f, -0.25f)), 0.016f, sides: 4, segments: 4)
            .Painted(i == 0 ? Palette.Straw : Palette.Teal)),
        // A painted board that names the place.
        Box(0.07f, 1.1f, 0.07f, 0.015f).At(0.95f, 0.55f, -0.2f).Painted(Palette.Wood),
        Box(0.5f, 0.32f, 0.05f, 0.02f).At(0.95f, 1.02f, -0.17f).Painted(Palette.Cream, Palette.Parchment),
        Extrusion([(-0.13f, 0), (0, 0.07f), (0.12f, 0), (0.16f, 0.05f), (0.16f, -0.05f), (0.12f, 0), (0, -0.07f)],
            0.02f).At(0.95f, 1.02f, -0.14f).Painted(Palette.Coral)));

    static readonly ParticleEffect LeapSplash = MovementEffects.Spray with { Duration = 0.4f, Bursts = [new(26)] };

    /// <summary>
    /// Water that a cast's probe meets, below the depth where swimmers float so that nothing stands on it; where the
    /// shore is shallower than that the ground is met first, and the water is too shallow to fish.
    /// </summary>
    public static Node SeaWater(Bounds area) => new Node("Sea Water") { Layer = GameLayers.Water }.With(
        new BoxCollider(new Vector3(area.Size.X + 2 * SeaMargin, 0.5f, area.Size.Z + 2 * SeaMargin))
        {
            Center = new Vector3(area.Center.X, -FishableDepth - 0.25f, area.Center.Z),
        });

    /// <summary>At the head of the western jetty, looking out over the harbour.</summary>
    public static Node InPortVerod()
    {
        // Beside the barrel on the jetty's head, at its sea edge, in the jetty's own measures.
        var (foot, yaw) = (new Vector3(-6.5f, 0.62f, 3.4f), 176f);
        return Spot().At(foot + Quaternion.Euler(0, yaw, 0) * new Vector3(0.55f, 0, 10.35f)).Turned(yaw);
    }

    /// <summary>By the hole cut in the frozen pond, whose ice takes a line like water.</summary>
    public static Node InRurezo(Vector3 pond) => new Node("Ice Fishing").At(pond).With(
        new Node("Pond Water") { Layer = GameLayers.Water }.With(
            new BoxCollider(new Vector3(8, 0.2f, 6.4f)) { Center = new Vector3(0, 0.02f, 0) }),
        Spot(withGear: false).At(-2.6f, 0.12f, 1.2f).Turned(115));

    static Node Spot(bool withGear = true)
    {
        var leapStart = new Node("Leap Start").At(0, -0.6f, 3.5f);
        var mesh = new Node("Caught Fish");
        var fish = new Node("Leaping Fish").With(mesh);
        fish.Active = false;
        var splash = new Node("Leap Splash").At(0, 0, 4.5f).With(new ParticleEmitter(LeapSplash));
        splash.Active = false;
        var spot = (withGear ? Gear.Still() : new Node("Fishing Spot")).Named("Fishing Spot");
        return spot.With(leapStart, fish, splash,
            Solid.Block(new Vector3(2.2f, 1.2f, 0.7f), new Vector3(0.2f, 0.6f, -0.1f)),
            // Over the board that names the place: over the stool it sat on the angler's head and name.
            InteractableMarks.Indicator.Build().At(0.95f, 1.6f, -0.2f),
            new InteractableFishing
            {
                catchedFishObject = fish,
                catchedFishMesh = mesh,
                waterSplashEffect = splash,
                fishStartPosition = leapStart,
                interactionAnimationType = Game.Players.AnimationSheet.AnimationEnum.InspectItem,
            });
    }
}
