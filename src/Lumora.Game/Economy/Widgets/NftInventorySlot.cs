using Lumora.Engine.Input;
using Lumora.Engine.UI;
using Lumora.Game.Items;

namespace Lumora.Game.Economy;

/// <summary>A slot that shows one NFT item: its picture and title, a press that hands the item on, and its info.</summary>
public sealed class NftInventorySlot : Component
{
    public Image itemImage = null!;
    public Button button = null!, infoButton = null!;
    public Label itemNameText = null!;

    /// <summary>A press of any pointer button calls back as a left press.</summary>
    public void Setup(Item item, Action<Item, MouseButton> callback)
    {
        itemImage.Texture = item.Icon;
        itemNameText.Text = item.Title;
        button.Clicked.Clear();
        button.Clicked.Listen(WhileAlive, () => callback(item, MouseButton.Left));
        infoButton.Clicked.Clear();
        infoButton.Clicked.Listen(WhileAlive, () => OnInfoButtonPressed(item));
    }

    public static void OnInfoButtonPressed(Item item) => ItemInfoMenu.Show(item);
}

/// <summary>A code that redeems wardrobe items and customisation pieces, as authored.</summary>
public sealed class RedeemablePackage
{
    public string Code { get; init; } = "";
    public List<Redeemable> Items { get; init; } = [];
}

/// <summary>One thing a package redeems.</summary>
public sealed class Redeemable
{
    public enum Type { WardrobeItem = 0, CustomizationPiece = 1 }

    public Type RedeemableType { get; init; }
    public string Id { get; init; } = "";
}
