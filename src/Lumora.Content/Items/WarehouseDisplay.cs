using Lumora.Content.Modelling;
using Lumora.Engine.Painting;
using Lumora.Engine.UI;
using Lumora.Game;
using Lumora.Game.Items;
using static Lumora.Content.Modelling.Shapes;
using static Lumora.Game.UI.Kit;
using StorageSlot = Lumora.Game.GameCore.KeyValuePair<Lumora.Game.Items.Item?, uint>;

namespace Lumora.Content.Items;

/// <summary>
/// The storage hut's porch display: three rows of small crates under the front window, one row for each of the first
/// three things its own shelves hold, with the thing's picture over every crate that its amount fills.
/// </summary>
public static class WarehouseDisplay
{
    const int BoxesPerRow = 3;
    const float BoxSpacing = 0.4f;
    const float RowSpacing = 0.38f;

    /// <summary>What the hut's shelves hold, slot by slot: more wood than stone, and a little fibre.</summary>
    static readonly (string Title, uint Amount)[] Shelves =
        [("Wood", 99), ("Wood", 99), ("Wood", 40), ("Stone", 99), ("Stone", 30), ("Fibre", 25)];

    static readonly Model CrateModel = new("Warehouse Crate", () => Group(
        RoundedBox(0.32f, 0.3f, 0.32f, 0.02f).At(0, 0.15f, 0).Painted(Palette.PaleWood, Palette.Wood).Mottled(),
        Many(2, i => Box(0.34f, 0.04f, 0.34f).At(0, 0.04f + 0.22f * i, 0).Painted(Palette.Wood)))
        .DarkFoot(0.2f));

    /// <summary>
    /// The chest with its three rows. <paramref name="rows"/> is where they stand, in the building's frame: the first
    /// row against the wall, the next ones towards the porch's edge.
    /// </summary>
    public static InteractableWarehouseScript Build(Node rows)
    {
        var made = Enumerable.Range(0, InteractableWarehouseScript.MaxSingularItems).Select(row =>
            Enumerable.Range(0, BoxesPerRow).Select(box =>
            {
                var crate = rows.Add(Crate()).At(new Vector3(BoxSpacing * box, 0, RowSpacing * row));
                return crate.Require<StorageHutBoxScript>();
            }).ToList()).ToList();
        return new InteractableWarehouseScript
        {
            firstBoxRow = made[0],
            secondBoxRow = made[1],
            thirdBoxRow = made[2],
            _storage = [.. Shelves.Select(slot => new StorageSlot(Find(slot.Title), slot.Amount))
                .Concat(Enumerable.Repeat(0, 10 - Shelves.Length).Select(_ => new StorageSlot(null, 0)))],
        };
    }

    // The picture floats just over the crate's lid and turns to the camera, so it reads from the path below.
    static Node Crate() => new Node("Crate").With(
        CrateModel.Still(),
        new Node("Picture").At(new Vector3(0, 0.46f, 0)).With(
            new Canvas { World = new WorldPlacement { Billboard = true, UnitsPerMetre = 240 } },
            Plate(Icon(size: 30))),
        new StorageHutBoxScript());

    static Item? Find(string title) => ItemCatalog.Data.items.FirstOrDefault(item => item.Title == title);
}
