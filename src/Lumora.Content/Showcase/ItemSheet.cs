using Lumora.Content.Items;
using Lumora.Engine.Input;
using Lumora.Engine.Painting;
using Lumora.Engine.UI;
using Lumora.Game;
using Lumora.Game.Items;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Content.Showcase;

/// <summary>
/// Every item of the catalogue in a slot of its rarity, to judge the icons side by side, a page at a time: the arrow
/// keys turn the pages.
/// </summary>
public sealed class ItemSheet : Component
{
    const int Columns = 13;
    const int Rows = 6;
    const int PerPage = Columns * Rows;

    readonly List<Node> _pages = [];
    int _page;

    public static IEnumerable<Node> Build() => [new Node("Item Sheet").With(new Canvas(), new ItemSheet())];

    protected override void OnCreate()
    {
        var items = ItemCatalog.Data.items;
        var count = (items.Count + PerPage - 1) / PerPage;
        Node.With(new Box(new BoxStyle(Palette.Sky) { FillBottom = Palette.Shallows }));
        for (var page = 0; page < count; page++)
        {
            var title = $"{items.Count} items, page {page + 1} of {count}";
            _pages.Add(Node.Add(new Node(title).With(Screen(Panel(title, Column(
                Grid(Columns, items.Skip(page * PerPage).Take(PerPage).Select(Entry)).Spaced(6),
                Text("Each slot shows its item's model, framed as the inventory shows it. Arrow keys turn the pages.",
                    Theme.Hint)))))));
        }
        Show(0);
    }

    protected override void Update()
    {
        var keyboard = Devices.Keyboard;
        var turn = (keyboard.WasPressed(Key.RightArrow) ? 1 : 0) - (keyboard.WasPressed(Key.LeftArrow) ? 1 : 0);
        if (turn != 0)
            Show(Math.Clamp(_page + turn, 0, _pages.Count - 1));
    }

    void Show(int page)
    {
        _page = page;
        for (var i = 0; i < _pages.Count; i++)
            _pages[i].Active = i == page;
    }

    static Widget Entry(Item item) =>
        Column(Slot(item.Icon, item.StackSize > 1 ? item.StackSize : 0, Theme.Grades[(int)item.Rarity]),
                Text(item.Title, Theme.Hint))
            .Aligning(Anchor.Top).Spaced(0);
}
