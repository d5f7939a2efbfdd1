using Lumora.Content.Characters;
using Lumora.Content.Look;
using Lumora.Content.Modelling;
using Lumora.Game;
using Lumora.Game.Players;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Showcase;

/// <summary>Islanders side by side on a sandy stage, to judge outfits and poses against each other.</summary>
public static class LineUp
{
    public const float Spacing = 0.9f;

    /// <summary>The ready-made outfits first, then a few drawn from the catalogue.</summary>
    public static IReadOnlyList<CharacterCustomizationAsset> Outfits { get; } =
    [
        Characters.Outfits.Wanderer, .. Characters.Outfits.Townsfolk, Mixed("Mix A", 5, 2, 4, 3), Mixed("Mix B", 2, 3, 2, 4),
    ];

    public static IEnumerable<Node> Build()
    {
        var width = Spacing * (Outfits.Count - 1);
        yield return Outdoors.Sky(hour: 10.5f).Turned(-30);
        yield return new Node("Camera").With(new Camera { FieldOfView = 30 })
            .At(0, 1.1f, -width * 1.05f - 2.2f).Turned(0, pitch: 1.5f);
        yield return Stage(width / 2 + 0.8f).Still();
        foreach (var (index, outfit) in Outfits.Index())
            yield return Islander.Build(outfit).Named(outfit.Name).At(index * Spacing - width / 2, 0, 0).Turned(180);
    }

    /// <summary>A round of sand with a rim of planks.</summary>
    static Model Stage(float radius) => new("Stage", () => Group(
        Lathe([(0, -0.05f), (radius, -0.05f), (radius + 0.04f, 0), (radius * 0.98f, 0.02f), (0, 0.02f)], sides: 28)
            .Painted(Palette.WetSand, Palette.Sand).Mottled(0.04f, seed: 2),
        Many(28, i => Box(0.42f, 0.06f, 0.07f, bevel: 0.01f).Painted(Palette.Wood.Shaded(0.9f + 0.1f * Noise.Signed(i)))
            .At(0, -0.02f, radius + 0.06f).Turned(360f * i / 28))).Scaled(1, 1, 0.55f).At(0, 0, 0.6f));

    /// <summary>
    /// What a tool's pose is made to hold, by the title of the item that the game puts in the hand for it, at the size
    /// that the hand holds it: the mattock's swing, which no item of its own makes, takes the pickaxe, whose head it
    /// swings the same way, and the throw a tomato the size of a fist rather than the one that the fields grow. A rod
    /// is held up by the layer over the body that the game plays while one is in hand, which the line-up leaves out, so
    /// the fishing poses stand without one rather than with a rod through the stage.
    /// </summary>
    static readonly Dictionary<string, (string Title, float Size)> HeldFor = new()
    {
        ["Axe"] = ("Stone Axe", 1),
        ["Pickaxe"] = ("Stone Pickaxe", 1),
        ["UseMattock"] = ("Stone Pickaxe", 1),
        ["UseHammer"] = ("Wooden Hammer", 1),
        ["UseScythe"] = ("Reed Scythe", 1),
        ["UseShovel"] = ("Shovel", 1),
        ["UseClippers"] = ("Garden Clippers", 1),
        ["Tomato_Throw"] = ("Tomato", 0.4f),
    };

    /// <summary>
    /// Puts in an islander's right hand, at its grip as the game holds it, what a pose is made to hold, or empties the
    /// hand for a pose that holds nothing: a swing struck with an empty hand reads as no move at all.
    /// </summary>
    public static void Hold(Node islander, string pose)
    {
        var grip = islander.FindDescendant(Rig.Grip(Side.Right))!;
        foreach (var before in grip.Children.Where(child => child.Name == HeldName).ToList())
            before.Destroy();
        if (!HeldFor.TryGetValue(pose, out var held))
            return;
        var item = Items.ItemCatalog.Data.items.First(item => item.Title == held.Title);
        grip.Add(new Node(HeldName).With(item.Model3D!.Build()).Scaled(held.Size));
    }

    const string HeldName = "Held";

    static CharacterCustomizationAsset Mixed(string name, int hat, int hair, int top, int legs)
    {
        var outfit = new CharacterCustomizationAsset { Name = name, Catalog = Closet.Catalog };
        outfit.SetPartInfosFromHash($"Head{hat}-Hair{hair}-Face{hair}-Torso{top}-Accessory{top}-Legs{legs}"
            + $"-Feet{legs}-Skin{hat}-Eyebrow{top}-Eyes{hair}-Mouth{legs}");
        return outfit;
    }
}
