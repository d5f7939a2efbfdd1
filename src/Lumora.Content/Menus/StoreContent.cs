/*
 * Builds the store's two lists of products and hands both to the store menu. The lists are made
 * once, when the class is initialised, and each template from StoreMenu shares them. Product looks
 * its item up in ItemCatalog by title, so the catalogue must be loadable by then.
 */
using Lumora.Content.Items;
using Lumora.Game.Economy;
using Lumora.Game.UI;

namespace Lumora.Content.Menus;

/// <summary>
/// The store's shelf: products paid in Zelli, whose GUIDs name them to the backend's store in data/vendors.json, and
/// gem packs for money, which this build's stand-in store sells for nothing.
/// </summary>
public static class StoreContent
{
    public static IReadOnlyList<ZelliIAPScriptableObject> ZelliProducts { get; } =
    [
        Product("6a1f0c3e-9b52-4d7a-8e61-2c4b7d9f0a15", "Carrot Seeds", 10, 12),
        Product("c83e5b27-1d94-4f0a-b6c2-7e9a3d5f1b48", "Plank", 20, 35),
        Product("2f7d9a41-6c38-4e15-9b0f-8a2c5e7d3b96", "Minting Ticket", 1, 50),
        Product("9b4e2c70-5a16-4d8f-a3e9-1f6c8b0d2e57", "Worm Bait", 20, 10),
    ];

    public static IReadOnlyList<FiatIAPScriptableObject> GemPacks { get; } =
    [
        Pack("gems_small", "Handful of Gems", 100, 0.99m),
        Pack("gems_medium", "Pouch of Gems", 550, 4.99m, special: true),
        Pack("gems_large", "Chest of Gems", 1200, 9.99m, limited: true),
    ];

    public static Template StoreMenu => MenuTemplate.Of<IAPStoreMenu>(menu =>
        (menu.zelliProducts, menu.fiatProducts) = (ZelliProducts, GemPacks));

    /// <summary>
    /// Single throws unless exactly one catalogue item bears the title. Renaming or duplicating an
    /// item there therefore makes the first use of this class fail, rather than leaving a product
    /// without an item.
    /// </summary>
    static ZelliIAPScriptableObject Product(string guid, string title, uint quantity, int price) => new()
    {
        GUID = guid,
        item = ItemCatalog.Data.items.Single(item => item.Title == title),
        quantity = quantity,
        zelliPrice = price,
    };

    /// <summary>
    /// One id fills both Name and storeId, and the description is derived from the amount: 550
    /// gives "550 gems for your island."
    /// </summary>
    static FiatIAPScriptableObject Pack(string storeId, string name, int gems, decimal price, bool special = false,
        bool limited = false) => new()
        {
            Name = storeId,
            storeId = storeId,
            displayName = name,
            description = $"{gems} gems for your island.",
            gemAmount = gems,
            price = price,
            isSpecialOffer = special,
            isLimitedTime = limited,
        };
}
