using System.Text.Json.Serialization;

namespace Lumora.Game.Economy;

/// <summary>One listing of the auction house as the backend reports it; its price is in whole tokens.</summary>
public sealed class AuctionData
{
    public string id = "";
    public string assetId = "";
    public uint stackSize;
    public decimal unitPrice;
    public string ownerId = "";
    public string createdAt = "";
    public string updatedAt = "";
    public string expiresAt = "";
    public string username = "";
    public float durability;

    [JsonIgnore] public string Id { get => id; set => id = value; }
    [JsonIgnore] public string AssetId { get => assetId; set => assetId = value; }
    [JsonIgnore] public uint StackSize { get => stackSize; set => stackSize = value; }
    [JsonIgnore] public decimal UnitPrice { get => unitPrice; set => unitPrice = value; }
    [JsonIgnore] public string OwnerId { get => ownerId; set => ownerId = value; }
    [JsonIgnore] public string CreatedAt { get => createdAt; set => createdAt = value; }
    [JsonIgnore] public string UpdatedAt { get => updatedAt; set => updatedAt = value; }
    [JsonIgnore] public string ExpiresAt { get => expiresAt; set => expiresAt = value; }
    [JsonIgnore] public string Username { get => username; set => username = value; }
    [JsonIgnore] public float Durability { get => durability; set => durability = value; }

    /// <summary>What the whole stack costs.</summary>
    [JsonIgnore] public decimal TotalPrice => stackSize * unitPrice;

    /// <summary>Whether the local player put it up.</summary>
    [JsonIgnore] public bool IsOwn => ownerId.Length > 0 && ownerId == AuctionHouseManager.LocalPlayerId;
}

/// <summary>The listings reply; a reply without its list reads as an empty one.</summary>
public sealed class AuctionDataResult
{
    [JsonPropertyName("Auctions")]
    public List<AuctionData>? Auctions;
}

/// <summary>The columns that the listings can be sorted by.</summary>
public enum AuctionSortingType
{
    Title = 0,
    StackSize = 1,
    UnitPrice = 2,
    TotalPrice = 3,
}
