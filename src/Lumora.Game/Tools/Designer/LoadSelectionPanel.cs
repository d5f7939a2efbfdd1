/*
 * Builds a list of rows from one of the scene controller's two catalogues and shows it. Initialize
 * throws away the old rows, makes one from the prefab for each entry, then activates the node.
 * Disabling the panel destroys the rows, so Initialize must run again to refill it.
 */
using Lumora.Engine.UI;
using Scene = Lumora.Game.Players.CharacterCustomizationSceneController;

namespace Lumora.Game.Tools;

/// <summary>The designer's list of saved outfits or archetypes, one row to open each.</summary>
public sealed class LoadSelectionPanel(Func<Widget> itemPrefab, Widget selectionItemParent) : Component
{
    readonly List<Widget> _items = [];

    public Widget SelectionItemParent { get; } = selectionItemParent;

    public void Initialize(Scene.EditorState type)
    {
        Clear();
        var scene = Scene.Instance;
        switch (type)
        {
            case Scene.EditorState.CharacterCreation:
                foreach (var character in scene?.CharacterCatalog.Characters ?? [])
                    Row().Initialize(character!);
                break;
            case Scene.EditorState.ArchetypeCreation:
                foreach (var archetype in scene?.ArchetypeCatalog.Archetypes ?? [])
                    Row().Initialize(archetype!);
                break;
            default:
                // By now the old rows are gone, but the node's active state is untouched.
                throw new ArgumentOutOfRangeException(nameof(type), type, null);
        }
        Node.Active = true;
    }

    public IReadOnlyList<Widget> Items => _items;

    protected override void OnDisable() => Clear();

    LoadSelectionItem Row()
    {
        var row = itemPrefab();
        SelectionItemParent.Add(row);
        _items.Add(row);
        return row.Require<LoadSelectionItem>();
    }

    /// <summary>
    /// The list is emptied along with the rows, so a second call, such as Initialize after a
    /// disable, destroys nothing twice.
    /// </summary>
    void Clear()
    {
        foreach (var row in _items)
            row.Destroy();
        _items.Clear();
    }
}
