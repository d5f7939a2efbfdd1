/*
 * Lays out the course's pieces around four named spots and joins each to the game component that
 * drives it. Build yields the item catalogue and audio first, then the scenery, then the pieces,
 * and last the screen, which needs the path and lighting components made before it. From then on
 * control runs from the screen's buttons, by event or direct call, to those components, which work
 * on the nodes they were handed here. Heights on the plaza follow the shapes in CourseModels.
 */
using Lumora.Content.Look;
using Lumora.Content.Modelling;
using Lumora.Content.Models;
using Lumora.Game;
using Lumora.Game.GameCore;
using Lumora.Game.World;

namespace Lumora.Content.Tools;

/// <summary>
/// The pieces of the genesis area's timed course on a plaza of their own: torches, chest icons, the reward chests,
/// guide paths, a gate, indoor and outdoor dressing, the countdown, the timer bar and the reward slots. A panel of
/// plain buttons raises the events that a course would; no course runs here.
/// </summary>
public static class CourseVisualsScene
{
    public const string Name = "CourseVisuals";

    /// <summary>
    /// The guide paths run between these spots, and the gate, the chest dais and the marker post
    /// are placed relative to them, so moving one moves its path ends and its piece together. Their
    /// height of 0.2 lies just above the plaza's surface.
    /// </summary>
    static readonly Vector3 Lobby = new(0, 0.2f, -4.5f);
    static readonly Vector3 Amuru = new(-6.4f, 0.2f, -2.6f);
    static readonly Vector3 Start = new(-3.9f, 0.2f, 0.4f);
    static readonly Vector3 ChestSpot = new(3.4f, 0.2f, 1.8f);

    /// <summary>
    /// As an iterator it makes nothing until it is enumerated, and a second enumeration would make
    /// a second set of nodes.
    /// </summary>
    public static IEnumerable<Node> Build()
    {
        // The reward slots colour an item by its rarity, which the catalogue knows.
        yield return new Node("Catalog").With(Items.ItemCatalog.Manager());
        // The countdown ticks and calls "Go!" through the game's effects.
        foreach (var node in ToolAudio.Build())
            yield return node;
        yield return Outdoors.Sky(hour: 11).Turned(-35);
        yield return Outdoors.Sea(HeightAt, new Bounds(new(-50, -6, -50), new(50, 2, 50)));
        yield return CourseModels.Plaza.Still().Named("Plaza");
        yield return new Node("Camera").With(new Camera { FieldOfView = 48 }).At(-4.6f, 9.2f, -14.2f).Turned(-3, pitch: 33);
        yield return Torches();
        yield return Gate();
        yield return Chests();
        yield return Icons();
        var paths = Paths();
        yield return paths;
        var lighting = Lighting();
        yield return lighting;
        yield return new Node("Amuru's Post").With(CourseModels.Marker.Still()).At(Amuru + new Vector3(-0.9f, 0, 0))
            .Turned(70);
        // The components are taken from the very nodes yielded above, so the buttons act on the
        // paths and lights that are in the scene.
        yield return CourseScreen.Build(paths.Require<VudadirPathHandler>(),
            lighting.Require<VudadirAreaLightingChanger>());
    }

    static Node Torches()
    {
        var torches = new Node("Torches");
        ReadOnlySpan<(float X, float Z, bool Thrower)> places = [(-5.4f, -0.8f, false), (5.4f, -0.8f, false), (-5.4f, 4.6f, true), (5.4f, 4.6f, true)];
        foreach (var (x, z, thrower) in places)
        {
            var flames = new Node("Flames").At(0, 1.56f, 0);
            var (green, red, pink) = (CourseModels.GreenFlame.Moving(), CourseModels.RedFlame.Moving(),
                CourseModels.PinkFlame.Moving());
            // Only the two torches at Z 4.6 have a jet. The others pass null as greenFlameThrower
            // and get no jet node.
            var jet = thrower ? CourseModels.FlameJet.Moving() : null;
            flames.With(green, red, pink);
            if (jet != null)
                flames.Add(jet);
            torches.Add(CourseModels.TorchStand.Still().Named("Course Torch").At(x, 0.14f, z).With(flames,
                new VudadirAreaTorch { greenFlame = green, redFlame = red, pinkFlame = pink, greenFlameThrower = jet },
                new Node("Light").At(0, 2, 0).With(new PointLight(CourseModels.RedFire, range: 5, intensity: 0.6f))));
        }
        return torches;
    }

    static Node Gate()
    {
        // The bars are built as a moving model, unlike the frame, because the gate controller is
        // given them to lift.
        var bars = PuzzleStones.GateBars.Moving().At(0, 0.1f, 0);
        // Three events move the bars and two return them. The screen's buttons raise all of these
        // but VudadirAreaTrialFastStart.
        return new Node("Start Gate").At(Start + new Vector3(0, -0.05f, 1.2f)).Turned(20).With(
            PuzzleStones.GateFrame.Still(), bars,
            new VudadirGateController
            {
                liftingGate = bars,
                moveDuration = 1.2f,
                relativeMoveValue = new Vector3(0, 2.4f, 0),
                eventIdMove = Events.VudadirAreaPracticeStart,
                eventIdMove2 = Events.VudadirAreaTrialStart,
                eventIdMove3 = Events.VudadirAreaTrialFastStart,
                eventIdReturn = Events.VudadirAreaCourseEnd,
                eventIdReturn2 = Events.VudadirAreaOpenLobby,
            });
    }

    static Node Chests()
    {
        // All three chests share one spot on the dais and none is hidden here, so which of them
        // shows is left to the spawn handler.
        var (rare, epic, legendary) = (CourseModels.RareChest.Moving(), CourseModels.EpicChest.Moving(),
            CourseModels.LegendaryChest.Moving());
        return new Node("Reward Chests").At(ChestSpot + new Vector3(0, 0, 1.3f)).Turned(200).With(
            CourseModels.Dais.Still(),
            new Node("Chests").At(0, 0.3f, 0).With(rare, epic, legendary),
            new VudadirChestSpawnHandler { rareChest = rare, epicChest = epic, legendaryChest = legendary });
    }

    static Node Icons()
    {
        var icons = new Node("Chest Icons");
        (Model Chest, VudadirChestIconHandler.ChestRarity Rarity, float X)[] kinds =
        [
            (CourseModels.RareChest, VudadirChestIconHandler.ChestRarity.Rare, -1.5f),
            (CourseModels.EpicChest, VudadirChestIconHandler.ChestRarity.Epic, 0),
            (CourseModels.LegendaryChest, VudadirChestIconHandler.ChestRarity.Legendary, 1.5f),
        ];
        foreach (var (chest, rarity, x) in kinds)
        {
            // The glow starts inactive and is handed to the icon handler. As a child of the icon
            // it takes on the icon's scale, so its radius of 0.8 becomes 0.44.
            var glow = CourseModels.Halo.Moving().At(0, 0.1f, 0).Inactive();
            // The height of 1.2 is measured from the pedestal's foot and clears its top at 1.04.
            var icon = new Node($"{rarity} Icon").At(0, 1.2f, 0).Scaled(0.55f).Turned(180).With(chest.Moving(), glow);
            icon.With(new VudadirChestIconHandler { myChestRarity = rarity, glowEffect = glow });
            icons.Add(CourseModels.Pedestal.Still().Named($"{rarity} Pedestal").At(x, 0.14f, 6.2f).With(icon));
        }
        return icons;
    }

    static Node Paths()
    {
        var (toAmuru, toStart, toChest) = (Path("Path to Amuru", Lobby, Amuru), Path("Path to Start", Lobby, Start),
            Path("Path to Chest", Lobby, ChestSpot));
        var back = Path("Path back to Amuru", ChestSpot, Amuru);
        // This path alone starts hidden; the other four are active until the handler changes them.
        var startToChest = Path("Path from Start to Chest", Start, ChestSpot).Inactive();
        return new Node("Guide Paths").With(toAmuru, toStart, toChest, back, startToChest).With(new VudadirPathHandler
        {
            pathToAmuru = toAmuru,
            pathToStart = toStart,
            pathToChest = toChest,
            pathBackToAmuru = back,
            pathFromStartToChest = startToChest,
        });
    }

    // Stones a stride apart, bowed a little to one side so that crossing paths read apart.
    static Node Path(string name, Vector3 from, Vector3 to)
    {
        var path = new Node(name);
        // Rounding down keeps the stones at least 0.9 apart. From Start to ChestSpot is about
        // 7.43, which gives a count of 8 and so seven stones about 0.93 apart. The loop leaves
        // both ends bare, and spots closer than 1.8 get no stones at all.
        var count = (int)(Vector3.Distance(from, to) / 0.9f);
        // A level unit vector square to the path. Swapping the two ends turns it round, so the
        // path would bow to the other side. It needs ends that differ in X or Z, since a vertical
        // path has no such direction.
        var side = Vector3.Normalize(Vector3.Cross(to - from, Vector3.UnitY));
        for (var i = 1; i < count; i++)
        {
            // Without the cast this would be integer division and put every stone at the start.
            var t = (float)i / count;
            // The bow is zero at both ends and widest halfway, where 0.9 * 0.5 * 0.5 gives 0.225.
            path.Add(CourseModels.Waystone.Still().At(Vector3.Lerp(from, to, t) + side * (0.9f * t * (1 - t))));
        }
        return path;
    }

    static Node Lighting()
    {
        var main = new Node("Main Light").At(0, 6, 2).With(new PointLight(Palette.Sunlight, range: 16, intensity: 0.7f));
        // Starts inactive while the outdoor dressing is active, so the scene opens outdoors. The
        // lamplight is a child of this node and therefore goes on and off with the columns and
        // lanterns.
        var indoor = new Node("Indoor Dressing").With(
            Ruins.Column.Build().At(-7.5f, 0.1f, 2), Ruins.Column.Build().At(7.5f, 0.1f, 2),
            Ruins.Arch.Build().At(0, 0.1f, 8.4f),
            Lights.LanternPost.Build().At(-2.8f, 0.14f, -3.2f).Turned(90),
            Lights.LanternPost.Build().At(2.8f, 0.14f, -3.2f).Turned(-90),
            new Node("Lamplight").At(0, 3, 3).With(new PointLight(Palette.Mango, range: 14, intensity: 0.9f))).Inactive();
        var outdoor = new Node("Outdoor Dressing").With(
            Palms.Tall.Build().At(-8.4f, 0.1f, 5.2f).Turned(30), Palms.Leaning.Build().At(8.6f, 0.1f, 4.4f).Turned(230),
            Palms.Young.Build().At(8, 0.1f, -3.6f).Turned(120), Rocks.MossyBoulder.Build().At(-8.6f, 0.1f, 0.6f).Scaled(0.8f));
        return new Node("Lighting").With(main, indoor, outdoor).With(new VudadirAreaLightingChanger
        {
            mainLight = main,
            indoorObjects = indoor,
            outdoorObjects = outdoor,
        });
    }

    /// <summary>
    /// Gives the sea the height of the ground, as a simple stand for the plaza's profile: level at
    /// 0.12 within 11.2 of the centre, then falling by half the distance beyond. At (12, 5) the
    /// distance is 13, so the height is -0.9. The 11.2 is the radius at which the plaza model
    /// reaches zero, so keep the two equal.
    /// </summary>
    static float HeightAt(float x, float z)
    {
        var beyond = MathF.Sqrt(x * x + z * z) - 11.2f;
        return beyond < 0 ? 0.12f : -0.5f * beyond;
    }
}
