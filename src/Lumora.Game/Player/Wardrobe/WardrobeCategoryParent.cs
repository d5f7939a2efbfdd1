using Lumora.Engine.Text;
using Lumora.Engine.UI;

namespace Lumora.Game.Players;

/// <summary>One row of the wardrobe: the pieces of one slot, with the worn one marked.</summary>
public sealed class WardrobeCategoryParent : Component
{
    public Label title = null!;
    public Template itemPrefab = null!;
    public Widget _contentParent = null!;
    public CustomizationPieceType CustomizationPieceType { get; private set; }

    WardrobeSlotScript? _equippedItemSlot;
    readonly List<WardrobeSlotScript> _slots = [];

    public IReadOnlyList<WardrobeSlotScript> Slots => _slots;

    public void Initialize(IReadOnlyList<CustomizationPieceAsset> pieces, string wornId)
    {
        CustomizationPieceType = pieces[0].CustomizationPieceType;
        title.Text = Markup.Plain(CustomizationPieceType.ToString());
        foreach (var piece in pieces)
        {
            var slot = itemPrefab.Instantiate(_contentParent).Require<WardrobeSlotScript>();
            var worn = piece.Id == wornId;
            if (worn)
                _equippedItemSlot = slot;
            slot.SetupItem(piece, this, worn);
            _slots.Add(slot);
        }
    }

    /// <summary>Hides the marker of the piece worn until now and records the new one.</summary>
    public void ChangeEquippedHighlight(WardrobeSlotScript button)
    {
        if (_equippedItemSlot != button)
            _equippedItemSlot?.UnequipItem();
        _equippedItemSlot = button;
    }

    /// <summary>Marks the first piece of that id as worn and no other.</summary>
    public void MarkWorn(string wornId)
    {
        _equippedItemSlot = null;
        foreach (var slot in _slots)
        {
            var worn = _equippedItemSlot == null && slot.Piece?.Id == wornId;
            slot.equippedIndicator.Active = worn;
            if (worn)
                _equippedItemSlot = slot;
        }
    }
}
