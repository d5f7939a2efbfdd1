using Lumora.Content.Items;
using Lumora.Engine.Painting;
using Lumora.Engine.UI;
using Lumora.Game;
using Lumora.Game.Items;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Content.Showcase;

/// <summary>Every item of the catalogue in a slot of its rarity, to judge the icons side by side.</summary>
public sealed class ItemSheet : Component
{
    const int Columns = 13;

    public static IEnumerable<Node> Build() => [new Node("Item Sheet").With(new Canvas(), new ItemSheet())];

    protected override void OnCreate()
    {
        var items = ItemCatalog.Data.items;
        Node.With(
            new Box(new BoxStyle(Palette.Sky) { FillBottom = Palette.Shallows }),
            Screen(Panel($"{items.Count} items", Column(
                Grid(Columns, items.Select(Entry)).Spaced(6),
                Text("Each slot shows its item's model, framed as the inventory shows it.", Theme.Hint)))));
    }

    static Widget Entry(Item item) =>
        Column(Slot(item.Icon, item.StackSize > 1 ? item.StackSize : 0, Theme.Grades[(int)item.Rarity]),
                Text(item.Title, Theme.Hint))
            .Aligning(Anchor.Top).Spaced(0);
}
