using Lumora.Content.Items;
using Lumora.Engine.Painting;
using Lumora.Engine.UI;
using Lumora.Game;
using Lumora.Game.Items;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Content.Showcase;

/// <summary>
/// Every item of the catalogue in a slot of its rarity, to judge the icons side by side, a page at a time as many as
/// fit a full-size screen.
/// </summary>
public sealed class ItemSheet : Component
{
    const int Columns = 13;

    /// <summary>As many items as four rows hold, which is what fits a 1080-line screen with names of three lines.</summary>
    public const int PageSize = Columns * 4;

    Grid _slots = null!;
    int _page;

    public static IEnumerable<Node> Build() => [new Node("Item Sheet").With(new Canvas(), new ItemSheet())];

    protected override void OnCreate()
    {
        var items = ItemCatalog.Data.items;
        Node.With(
            new Box(new BoxStyle(Palette.Sky) { FillBottom = Palette.Shallows }),
            Screen(Panel($"{items.Count} items", Column(
                _slots = Grid(Columns).Spaced(6),
                Row(Text("Each slot shows its item's model, framed as the inventory shows it.", Theme.Hint),
                    Button("Next page", () => Show(_page + 1)))))));
        Show(0);
    }

    void Show(int page)
    {
        var items = ItemCatalog.Data.items;
        _page = page * PageSize < items.Count ? page : 0;
        _slots.DestroyChildren();
        _slots.With(items.Skip(_page * PageSize).Take(PageSize).Select(Entry));
    }

    static Widget Entry(Item item) =>
        Column(Slot(item.Icon, item.StackSize > 1 ? item.StackSize : 0, Theme.Grades[(int)item.Rarity]),
                Text(item.Title, Theme.Hint))
            .Aligning(Anchor.Top).Spaced(0);
}
