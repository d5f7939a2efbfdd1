using Lumora.Game.GameCore;
using Lumora.Protocol;

namespace Lumora.Game.Economy;

/// <summary>An island of the presale as authored: its card and confirmation texts, picture and rarity. Its GUID is the
/// island's id on the backend, which sets the price and supply.</summary>
public sealed class VudadirIslandCommodity : ScriptableObjectWithGuid
{
    public string title { get; init; } = "";
    public string description { get; init; } = "";
    public string confirmDescription { get; init; } = "";
    public int price { get; init; }
    public Texture? displayImage { get; init; }
    public int supply { get; init; }
    public Rarity rarity { get; init; }

    public string Title => title;
    public string Description => description;
    public string ConfirmDescription => confirmDescription;
    public int Price => price;
    public Texture? DisplayImage => displayImage;
    public int Supply => supply;
    public Rarity Rarity => rarity;
}

/// <summary>The backend's presale offer.</summary>
public sealed class VudadirIslandSaleData
{
    public List<VudadirIslandSaleStatus> sale { get; set; } = [];
}

/// <summary>One offered island: how many are sold and owned, and its price before the player's discount.</summary>
public sealed class VudadirIslandSaleStatus
{
    public string id { get; set; } = "";
    public int soldCount { get; set; }
    public int supply { get; set; }
    public int owned { get; set; }
    public int price { get; set; }
}
