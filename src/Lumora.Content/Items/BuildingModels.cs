/*
 * Lists seven item looks, six of them one shared shape that Kit tells apart only by name and two
 * roof colours, so a change to its numbers reaches every kit, and the seventh a placed cottage
 * from a template of its own.
 */
using Lumora.Content.Modelling;
using Lumora.Content.Models;
using Lumora.Game;
using static Lumora.Content.Modelling.Shapes;

namespace Lumora.Content.Items;

/// <summary>
/// The building kits, each a bundle of boards under a little roof in its building's colours, and the cottage, which
/// is placed whole.
/// </summary>
static class BuildingModels
{
    public static IEnumerable<ItemLook> Looks =>
    [
        Kit("Storage Hut Kit", Palette.Straw, Palette.Sunlight),
        Kit("Workshop Kit", Palette.Terracotta, Palette.Peach),
        Kit("Juice Bar Kit", Palette.Coral, Palette.Milk),
        Kit("Sawmill Kit", Palette.Honey, Palette.Straw),
        Kit("Furnace Kit", Palette.Slate, Palette.Terracotta),
        Kit("Cooking Station Kit", Palette.Fern, Palette.Lime),
        ItemLook.Placed("Beach Cottage", Cottage.Template, yaw: 30, pitch: 22),
    ];

    /// <summary>
    /// The crate is 0.44 high and centred at 0.22, so it stands on y 0. The roof's eaves, 0.05
    /// below its origin at 0.5, end at 0.45, just clear of the crate's top.
    /// </summary>
    static ItemLook Kit(string name, Color roof, Color ridge) => ItemLook.Held(new Model(name, () => Group(
        Box(0.9f, 0.44f, 0.7f, 0.04f).At(0, 0.22f, 0).Painted(Palette.PaleWood).Mottled(),
        Many(3, i => Timber.Plank(0.94f, 0.05f, 0.08f, Palette.Wood, i).At(0, 0.08f + 0.14f * i, 0.36f)),
        Many(2, i => Timber.Post(0.04f, 0, 1, i).Turned(roll: 82).At(-0.5f, 0.5f + 0.08f * i, -0.12f + 0.2f * i)),
        Extrusion([(-0.42f, 0), (0, 0.26f), (0.42f, 0), (0.42f, -0.05f), (0, 0.2f), (-0.42f, -0.05f)], 0.56f)
            .Painted(roof, ridge).At(0, 0.5f, 0),
        Timber.Rope(new(-0.45f, 0.44f, 0.2f), new(0.45f, 0.44f, 0.2f), 0.02f)).DarkCreases(0.12f)));
}
