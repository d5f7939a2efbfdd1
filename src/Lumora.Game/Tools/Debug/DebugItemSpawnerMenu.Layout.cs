/*
 * Builds the item spawner's window and keeps the widgets that the rest of the menu works with.
 * Layout only creates and arranges them: searching and the recent searches on the left, the count
 * and the item rows on the right. Initialize and the methods it calls then attach listeners, fill
 * the drop-down and list the recent searches, so Layout has to have run before Initialize.
 */
using Lumora.Engine.UI;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.Tools;

public sealed partial class DebugItemSpawnerMenu
{
    const float PageHeight = 500;

    Widget itemsParentTransform = null!, recentSearchesParentTransform = null!;
    Button exitButton = null!, sortButton = null!, searchButton = null!;
    Label countText = null!;
    TextField searchInputField = null!;
    Dropdown typesDropdown = null!;

    protected override Widget Layout()
    {
        searchInputField = Field("Search items by title", limit: 40).Named("Search field");
        searchButton = IconButton("Search", Icons.Search, kind: Theme.Primary);
        sortButton = Button("Sort A-Z / Z-A", icon: Icons.Rotate);
        typesDropdown = Dropdown([]);
        typesDropdown.Placeholder = "Choose a kind";
        // Index -1 means that no kind is chosen. It is set without notifying, as Search does after
        // a title search.
        typesDropdown.SetWithoutNotify(-1);
        countText = Text("Items: 0", Theme.Strong);
        var window = Window("Item Spawner", onClose: null,
            Row(
                Column(
                    Row(searchInputField.Growing(), searchButton).Spaced(Theme.TightGap),
                    Row(Text("Kind", Theme.Caption), typesDropdown.Growing()).Aligning(Anchor.Center).Spaced(Theme.Gap),
                    sortButton,
                    Text("Recent searches", Theme.Caption),
                    Scroll(recentSearchesParentTransform = Column().Spaced(Theme.TightGap)).Growing())
                    .Spaced(Theme.Gap).Wide(320).Tall(PageHeight),
                Column(
                    countText,
                    Scroll(itemsParentTransform = Column().Spaced(Theme.TightGap)).Growing())
                    .Spaced(Theme.Gap).Growing().Tall(PageHeight)).Spaced(Theme.WideGap),
            Palette.Grass).PanelSized(1040);
        // The window gets no close handler of its own, so its button is switched on here and
        // Initialize attaches Hide to it.
        exitButton = window.CloseButton;
        exitButton.Active = true;
        return window;
    }
}
