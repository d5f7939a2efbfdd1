using Lumora.Content.Modelling;
using Lumora.Content.Models;

namespace Lumora.Content.Islands;

/// <summary>
/// A finished building: its body, which stands at every level and carries its colliders, what each level adds, and
/// how much larger than a station's its construction stages are drawn.
/// </summary>
sealed record BuildingLook(Func<Node> Look, Func<int, Node> Extras, float Scale = 1);

/// <summary>The finished buildings by the model name that the grid-object data gives them.</summary>
static class BuildingLooks
{
    static readonly Vector3 ShedBlock = new(Workshops.Width, 2.9f, Workshops.Depth);

    // The roof over the walls' block, eaves and all. It stands over every head, but it hides a player beside the shed
    // from a camera behind it, which must therefore meet it as it meets the walls.
    static readonly Vector3 RoofBlock = new(Workshops.Width + 2 * Workshops.Overhang,
        Workshops.RidgeHeight - Workshops.EaveHeight, Workshops.Depth + 2 * Workshops.Overhang);

    static readonly Dictionary<string, BuildingLook> Looks = new()
    {
        // The porch faces the footprint's front. The hut, steps and all, is longer than its cells, so it stands in the
        // middle of them: its steps reach no further over the front, where the player stands to place it, than its
        // back over the back.
        ["Storage Hut"] = new(() => Hut.Template.Build().At(0, 0, 1.42f).Turned(180), HutExtras, 1.35f),
        ["Workshop"] = Station(Stations.Workshop),
        ["Juice Bar"] = Station(Stations.JuiceBar),
        ["Sawmill"] = Station(Stations.Sawmill),
        ["Furnace"] = new(() => Stations.Furnace.Still()
            .With(Solid.Block(new(2.8f, 3.3f, 2.8f), new(0, 1.65f, -0.2f))), StationExtras),
        ["Cooking Station"] = Station(Stations.CookingStation),
    };

    public static BuildingLook? Find(string model) => Looks.GetValueOrDefault(model);

    public static IEnumerable<string> Names => Looks.Keys;

    static BuildingLook Station(Model model) =>
        new(() => model.Still().With(
            Solid.Block(ShedBlock, new(0, ShedBlock.Y / 2, 0)),
            Solid.Block(RoofBlock, new(0, Workshops.EaveHeight + RoofBlock.Y / 2, 0))), StationExtras);

    static Node StationExtras(int level)
    {
        var extras = new Node();
        if (level >= 1)
            extras.With(Stations.Stock.Still());
        if (level >= 2)
            extras.With(Stations.Trim.Still());
        return extras;
    }

    static Node HutExtras(int level)
    {
        var extras = new Node();
        if (level >= 1)
            extras.With(Cargo.Barrel.Build().At(2.1f, 0, -1.18f), Cargo.Crate.Build().At(-2.1f, 0, -0.98f).Turned(20));
        if (level >= 2)
        {
            extras.With(Lights.Torch.Build().At(1.2f, 0, -2.78f), Lights.Torch.Build().At(-1.2f, 0, -2.78f),
                Trees.Hibiscus.Build().At(-2.3f, 0, 3.02f).Scaled(0.7f));
        }
        return extras;
    }
}
