using Lumora.Content.Scenes;
using Lumora.Content.World;
using Lumora.Engine.Cameras;
using Lumora.Engine.Physics;
using Lumora.Game.Building;
using Lumora.Game.Quests;
using Lumora.Game.World;

namespace Lumora.Content.Tests.World;

/// <summary>What the home island and the world's usable things must hold before anyone plays.</summary>
public class WorldContentTests
{
    [Fact]
    public void The_home_island_holds_one_whole_intro_with_something_to_say()
    {
        var scene = GameScenes.All.Single(scene => scene.Name == "PlayerIsland").Build().ToList();
        var intro = Assert.Single(scene.SelectMany(node => node.GetAllInChildren<IntroCutSceneController>(true)));
        Assert.NotEmpty(intro.conversation1.Sentences);
        Assert.All(intro.conversation1.Sentences, sentence => Assert.NotNull(sentence.SpeakerSprite));
        Assert.Equal(5, intro.Node.GetAllInChildren<VirtualCamera>(true).Count(camera => camera.Node != intro.dockCamera));
        Assert.Same(intro.dodizAnimator, intro.cutsceneDodiz.Get<Engine.Animation.Animator>());
        foreach (var state in new[] { "Idle_Test", "Hello", "Talking", "Walking@loop" })
            Assert.Contains(intro.dodizAnimator.Controller.Layers, layer => layer.IndexOf(state) >= 0);
        // The guide is a quest giver too, whose wave and look at the notes are asked for on the first layer.
        foreach (var state in new[] { "Hello", "Check" })
            Assert.True(intro.dodizAnimator.Controller.Layers[0].IndexOf(state) >= 0, state);
    }

    // Without a clock on its sky a place keeps one hour for everyone apart and leaves the HUD's clock blank.
    [Theory]
    [InlineData("PlayerIsland")]
    [InlineData("PortVerod")]
    [InlineData("Rurezo")]
    [InlineData("TheArena")]
    public void Every_place_of_play_has_the_servers_clock_on_its_sky_and_its_weather(string place)
    {
        var scene = GameScenes.All.Single(scene => scene.Name == place).Build().ToList();
        var clock = Assert.Single(scene.SelectMany(node => node.GetAllInChildren<TimeOfDayHandler>(true)));
        Assert.NotNull(clock.Node.Get<Engine.Graphics.Sky>());
        Assert.Single(scene.SelectMany(node => node.GetAllInChildren<WeatherAndTimeSystem>(true)));
        Assert.Empty(scene.SelectMany(node => node.GetAllInChildren<TimeOfDaySlider>(true)));
    }

    // A room knows its templates by name, and a later visit that brings a new template under a known name is
    // warned of in the log.
    [Theory]
    [InlineData("PlayerIsland")]
    [InlineData("PortVerod")]
    [InlineData("Rurezo")]
    [InlineData("TheArena")]
    public void A_place_built_again_brings_the_same_networked_templates(string place)
    {
        static Dictionary<string, Template> Shared(string place) => GameScenes.All.Single(scene => scene.Name == place)
            .Build()
            .SelectMany(node => node.GetAllInChildren<NetworkedGridObjectPrefabSpawner>(true))
            .Select(spawner => spawner.prefab.Template!)
            .DistinctBy(template => template.Name)
            .ToDictionary(template => template.Name);

        var first = Shared(place);
        foreach (var (name, template) in Shared(place))
            Assert.True(ReferenceEquals(first[name], template), $"\"{name}\" is a new template on the second visit.");
    }

    // The mist is a band over the sea: lying across a beach, it washes everything behind it pale. A home island's
    // land comes with the island, and is not part of its place.
    [Theory]
    [InlineData("PortVerod")]
    [InlineData("Rurezo")]
    [InlineData("TheArena")]
    public void The_mist_lies_out_over_the_sea_clear_of_every_dry_shore(string place)
    {
        var scene = GameScenes.All.Single(scene => scene.Name == place).Build().ToList();
        var weather = Assert.Single(scene.SelectMany(node => node.GetAllInChildren<WeatherAndTimeSystem>(true)));
        var dry = scene.Where(node => node.Name == "Land")
            .SelectMany(land => land.GetAllInChildren<MeshRenderer>(true))
            .SelectMany(renderer => Corners(renderer).Where(corner => corner.Y > 0)).ToList();
        Assert.NotEmpty(dry);
        foreach (var mist in new[] { weather.fog!, weather.fog2! })
        {
            var middle = mist.Node.Position.Level;
            var inner = Corners(mist).Min(corner => Vector3.Distance(corner.Level, middle));
            var farthest = dry.Max(corner => Vector3.Distance(corner.Level, middle));
            Assert.True(farthest < inner, $"{mist.Node.Name} begins {inner:0.#} m out; the shore runs {farthest:0.#} m out.");
        }
    }

    // The wood crowds the paths from the outer island's landing, and palms line the port's beaches and green: a crown
    // that came between the camera and the player without fading hid them whole, and a trunk that the camera could
    // not see through pushed it in against their back.
    [Theory]
    [InlineData("Rurezo", 50)]
    [InlineData("PortVerod", 30)]
    public void Every_tree_of_a_wood_fades_when_it_comes_between_the_camera_and_the_player(string place, int fewest)
    {
        var planting = GameScenes.All.Single(scene => scene.Name == place).Build()
            .SelectMany(node => node.SelfAndDescendants(includeInactive: true)).First(node => node.Name == "Planting");
        string[] trees = ["Tree", "Palm", "Fir"];
        var wood = planting.Children.Where(node => trees.Any(node.Name.EndsWith)).ToList();
        Assert.True(wood.Count > fewest, $"Only {wood.Count} trees were found.");
        Assert.All(wood, tree => Assert.True(tree.Get<Game.Players.FadingObject>() != null, $"{tree.Name} does not fade."));
    }

    // The camera comes in behind a visitor over the jetty's head: a leaning palm planted 2 m from where they came ashore
    // lay across the whole first view.
    [Fact]
    public void The_outer_islands_landing_is_clear_of_its_wood()
    {
        var scene = GameScenes.All.Single(scene => scene.Name == "Rurezo").Build()
            .SelectMany(node => node.SelfAndDescendants(includeInactive: true)).ToList();
        var landing = scene.Single(node => node.Name == "Spawn Point 1").Position.Level;
        var near = scene.Single(node => node.Name == "Planting").Children
            .Where(node => Vector3.Distance(node.Position.Level, landing) < 5)
            .Select(node => node.Name);
        Assert.Empty(near);
    }

    // In the port the camera, drawn round behind a player by the square, looked through a wardrobe's sign or a palm's
    // crown and saw nothing of them. Whatever stands in the town above a player's head fades, on a small footing or
    // as a part of a larger piece such as the lighthouse, the altar or the arena's gate, in every one of its stages,
    // shown or not yet; the walls of the houses and the hall stop the camera instead (a house fades only where it
    // leaves the camera no room), the shipyard's open shed fades
    // apart from the mark that offers it, and the mist rings the sky. The hamper's box is the one a ham must fall into, and the portals are open rings; the people and the marks
    // over them are what the player looks for, and the altar's beams are light, which only shows while a mint plays.
    [Fact]
    public void Every_piece_of_the_port_town_that_stands_above_a_players_head_fades()
    {
        string[] apart =
        [
            "Wide House", "Tall House", "Blue House", "Cottage", "Auction Hall", "Shipyard", "Townsfolk", "Guidance",
            "Feast Hamper", "Teleport to PlayerIsland", "Teleport to TheArena", "Beams", "Outer mist",
        ];
        var pieces = GameScenes.All.Single(scene => scene.Name == "PortVerod").Build()
            .SelectMany(node => Pieces(node, apart)).Where(node => node.Position.Y > 0.2f).ToList();
        var tall = pieces.SelectMany(piece => Unfaded(piece, piece.Position.Y, apart)).ToList();
        Assert.True(tall.Count == 0, $"These do not fade: {string.Join(", ", tall.Distinct())}.");
        Assert.Contains(pieces, piece => piece.Name == "Donation Lighthouse");
    }

    /// <summary>What a place is made of: its groups, which stand at its origin, are taken apart.</summary>
    static IEnumerable<Node> Pieces(Node node, string[] apart) =>
        apart.Contains(node.Name) ? []
        : node.Position == Vector3.Zero && node.Children.Any() ? node.Children.SelectMany(child => Pieces(child, apart))
        : [node];

    /// <summary>
    /// The names of what rises above a head over a piece's foot and does not fade: a piece no wider than 4 m fades as a
    /// whole, and a wider one in its parts, its own shapes and each of its children taken apart the same way.
    /// </summary>
    static IEnumerable<string> Unfaded(Node piece, float foot, string[] apart)
    {
        if (Fades(piece) || apart.Contains(piece.Name))
            return [];
        var shown = Shown(piece);
        if (shown.Size.X < 4 && shown.Size.Z < 4)
            return shown.Max.Y - foot > HeadRoom ? [piece.Name] : [];
        var own = piece.GetAll<MeshRenderer>().Where(renderer => renderer.Mesh != null)
            .Select(renderer => renderer.Mesh!.Bounds.Transformed(renderer.Node.LocalToWorld));
        return own.Any(bounds => bounds.Max.Y - foot > HeadRoom) ? [piece.Name]
            : piece.Children.SelectMany(child => Unfaded(child, foot, apart));
    }

    /// <summary>A player's head, with a little over it.</summary>
    const float HeadRoom = 2.2f;

    static bool Fades(Node? node) => node != null && (node.Get<Game.Players.FadingObject>() != null || Fades(node.Parent));

    static Bounds Shown(Node node) => node.GetAllInChildren<MeshRenderer>(true).Where(renderer => renderer.Mesh != null)
        .Aggregate(Bounds.Empty, (box, renderer) => box.Including(renderer.Mesh!.Bounds.Transformed(renderer.Node.LocalToWorld)));

    static IEnumerable<Vector3> Corners(MeshRenderer renderer)
    {
        var pose = renderer.Node.LocalToWorld;
        var corners = new List<Vector3>();
        foreach (var vertex in renderer.Mesh!.Vertices)
            corners.Add(Vector3.Transform(vertex.Position, pose));
        return corners;
    }

    [Fact]
    public void The_mark_of_usable_things_has_both_views_a_key_and_a_trigger()
    {
        var mark = InteractableMarks.Indicator.Build();
        var enabler = mark.Require<InteractableIndicatorEnabler>();
        Assert.All(new[] { enabler.InteractableView, enabler.NotificationView, enabler.buttonTextIcon, enabler.VisualParent },
            Assert.NotNull);
        Assert.True(mark.Require<SphereCollider>().IsTrigger);
    }
}
