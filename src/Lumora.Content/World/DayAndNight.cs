using Lumora.Content.Modelling;
using Lumora.Content.Models;
using Lumora.Content.Showcase;
using Lumora.Engine.Particles;
using Lumora.Game;
using Lumora.Game.World;

namespace Lumora.Content.World;

/// <summary>
/// What turns an outdoor place with the server's clock: the clock on its sky, two bands of sea mist, slow clouds high
/// up, light shafts now and then, fireflies in the small hours and lanterns that are set out for the night.
/// </summary>
public static class DayAndNight
{
    // Clear round the eye, so that a boat sailing through a band is not veiled, nor the water it sails on.
    static readonly Material Mist = new("Mist")
    {
        Unlit = true,
        Blending = Blending.Alpha,
        DoubleSided = true,
        ClearWithin = 20,
    };

    static readonly Model InnerMist = MistRing("Inner mist", radius: 46, thickness: 5, sides: 40, flattened: 0.3f);

    static readonly Model Beams = new("Light shafts", () => Shapes.Group(
            Shapes.Cone(2.2f, 30, sides: 6, top: 0.55f).Turned(roll: 18),
            Shapes.Cone(1.5f, 26, sides: 6, top: 0.5f).Turned(roll: 18).At(3.6f, 0, 1.8f),
            Shapes.Cone(2.7f, 32, sides: 6, top: 0.6f).Turned(roll: 18).At(-3, 0, -2.4f))
        .Painted(Palette.Sunlight.Shaded(0.02f), Palette.Sunlight.Shaded(0.22f)))
    {
        Material = new("Light shafts") { Unlit = true, Blending = Blending.Additive, DoubleSided = true },
        FarDistance = 400,
    };

    static readonly Model OuterMist = MistRing("Outer mist", radius: 70, thickness: 8, sides: 48, flattened: 0.35f);

    /// <summary>
    /// A flat, soft ring of mist lying round the island, tinted by the hour. Flattened as it is and evenly see-through,
    /// only its outline shows, and a section of four sides makes the same one as a rounder section would.
    /// </summary>
    static Model MistRing(string name, float radius, float thickness, int sides, float flattened) =>
        new(name, () => Shapes.Torus(radius, thickness, sides: sides, tubeSides: 4)
            .Scaled(1, flattened, 1).Painted(Color.White))
        { Material = Mist, FarDistance = 400 };

    /// <summary>A place on the cove, for as long as the places are the cove.</summary>
    public static IEnumerable<Node> OnCove(IEnumerable<Node> scene)
    {
        var land = CoveGround.Land;
        return Around(scene, land.Ground(land.Area.Center with { Y = 0 }),
            land.Ground(new(-1.6f, 0, 5.4f)), land.Ground(new(1.9f, 0, 7.1f)), land.Ground(new(6.1f, 0, 8.3f)));
    }

    /// <summary>The scene's nodes with the clock put on its sky and the weather added.</summary>
    /// <param name="lanterns">Where lanterns stand at night, on the ground.</param>
    public static IEnumerable<Node> Around(IEnumerable<Node> scene, Vector3 middle, params Vector3[] lanterns) =>
        Around(scene, middle, 1, lanterns);

    /// <param name="reach">How much wider than a home island the mist lies, so that it stays out over the sea.</param>
    public static IEnumerable<Node> Around(IEnumerable<Node> scene, Vector3 middle, float reach,
        params Vector3[] lanterns)
    {
        foreach (var node in scene)
        {
            if (node.Get<Sky>() != null)
                node.Add(new TimeOfDayHandler());
            yield return node;
        }

        var inner = InnerMist.Moving().At(middle + new Vector3(0, 1.5f, 0));
        var outer = OuterMist.Moving().At(middle + new Vector3(0, 3, 0));
        inner.LocalScale = outer.LocalScale = new Vector3(reach, 1, reach);
        var clouds = new Node("Swirl clouds").At(middle + new Vector3(0, 26, 0)).With(new ParticleEmitter(Clouds));
        yield return new Node("Weather").With(new WeatherAndTimeSystem
        {
            weatherEffectGodrays = Godrays,
            fog = inner.Require<MeshRenderer>(),
            fog2 = outer.Require<MeshRenderer>(),
            swirlClouds = clouds.Require<ParticleEmitter>(),
            fogColorDay = Palette.Foam.WithAlpha(0.3f),
            fogColorNight = Color.Lerp(Palette.Twilight, Palette.Midnight, 0.4f).WithAlpha(0.45f),
            swirlColorDay = Palette.Milk.WithAlpha(0.75f),
            swirlColorNight = Color.Lerp(Palette.Denim, Palette.Midnight, 0.5f).WithAlpha(0.6f),
            currentColor = Palette.Foam.WithAlpha(0.3f),
            currentCloudColor = Palette.Milk.WithAlpha(0.75f),
        }).With(inner, outer, clouds);

        yield return new Node("Fireflies").At(middle + new Vector3(0, 0.6f, 0))
            .With(new FireflyHandler(), new Node("Glow").With(new ParticleEmitter(Fireflies)));

        // A lantern hangs from its top, so it stands on the sand its own height above the spot.
        var set = lanterns.Select(spot => Lights.Lantern.Build().At(spot + new Vector3(0, 0.56f, 0))).ToList();
        yield return new Node("Night lanterns").With(
            new TimeControlledObject { controlledGameObjects = [.. set], hourActiveMinimum = 18, hourActiveMaximum = 6 })
            .With(set);
    }

    static readonly ParticleEffect Shafts = Specks(seconds: 4, rate: 12, most: 90, within: new(6, 8, 6), life: (5, 8),
        size: (0.05f, 0.09f), colours: new((0, Palette.Sunlight.WithAlpha(0)), (0.4f, Palette.Sunlight.WithAlpha(0.9f)),
            (1, Palette.Sunlight.WithAlpha(0))));

    static readonly ParticleEffect Clouds = new()
    {
        Loop = true,
        Duration = 10,
        Rate = 1.2f,
        MostParticles = 40,
        Shape = EmitterShape.Ring(38, rise: 2),
        Life = (24, 34),
        Speed = (0.4f, 0.9f),
        Size = (9, 15),
        SizeOverLife = new((0, 0.6f), (0.3f, 1), (1, 0.8f)),
        ColorOverLife = new((0, Color.White.WithAlpha(0)), (0.2f, Color.White), (0.8f, Color.White),
            (1, Color.White.WithAlpha(0))),
        Spin = (-4, 4),
        Look = ParticleLook.SoftDot,
    };

    static readonly ParticleEffect Fireflies = Specks(seconds: 3, rate: 10, most: 60, within: new(22, 1.8f, 22),
        life: (3, 5), size: (0.07f, 0.12f), colours: new((0, Palette.Lime.WithAlpha(0)), (0.25f, Palette.Sunlight),
            (0.7f, Palette.Lime), (1, Palette.Lime.WithAlpha(0)))) with
    {
        Speed = (0.05f, 0.25f),
        SizeOverLife = new((0, 0.2f), (0.3f, 1), (0.6f, 0.7f), (1, 0)),
    };

    /// <summary>Glowing specks in a box that drift and sink a little: the motes in the light and the fireflies.</summary>
    static ParticleEffect Specks(float seconds, float rate, int most, Vector3 within, Spread life, Spread size,
        Gradient colours) => new()
        {
            Loop = true,
            Duration = seconds,
            Rate = rate,
            MostParticles = most,
            Shape = EmitterShape.Box(within),
            Life = life,
            Speed = (0.05f, 0.2f),
            Gravity = -0.02f,
            Size = size,
            ColorOverLife = colours,
            Look = ParticleLook.Sparkle,
            Additive = true,
            Lit = false,
        };

    /// <summary>
    /// Shafts of sun slanting down for half a minute, fading in and out, with motes drifting in them.
    /// </summary>
    public static Template Godrays { get; } = new("Godrays", () =>
    {
        var motes = new ParticleEmitter(Shafts) { PlayOnEnable = false };
        var beams = Beams.Moving();
        beams.Require<MeshRenderer>().Tint = Color.White.WithAlpha(0);
        return new Node("Godrays").With(motes, new WeatherEffectGodrays
        {
            type = WeatherEffect.Type.Godrays,
            godrays = motes,
            StartPosition = new(0, 0.5f, 0),
        }, new BeamFade()).With(beams);
    });

    /// <summary>
    /// Brings the shafts up over three seconds and lets them go as the effect nears its end. They are the sun's, so
    /// they pale with the sky at dusk and are not seen at night.
    /// </summary>
    sealed class BeamFade : Component
    {
        const float Fade = 3;
        const float Brightest = 1;

        float _age;
        float _life;

        protected override void Update()
        {
            var effect = Node.Require<WeatherEffectGodrays>();
            _life = _life > 0 ? _life : effect.lifeTime;
            _age += Time.Delta;
            var shown = Math.Clamp(Math.Min(_age, _life - _age) / Fade, 0, 1);
            var sunlit = 1 - (Sky.Current?.Daylight.Colors.Darkness ?? 0);
            Node.Children[0].Require<MeshRenderer>().Tint = Color.White.WithAlpha(Brightest * shown * sunlit);
        }
    }
}
