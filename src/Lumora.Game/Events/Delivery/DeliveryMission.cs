using System.Text.Json.Serialization;
using Lumora.Game.GameCore;
using Lumora.Game.Items;

namespace Lumora.Game.LiveEvents;

/// <summary>One trade of the trade terminal as the backend holds it for the player: what it asks, what it gives.</summary>
public sealed class DeliveryMission
{
    /// <summary>The kinds of trade, as the authored templates name them.</summary>
    public enum MissionType { free = 0, premium = 1 }

    public const string Selectable = "selectable";
    public const string Active = "active";
    public const string Completed = "completed";
    public const string Skipped = "skipped";

    public string? id { get; set; }
    public string? assetId { get; set; }
    public string? userId { get; set; }
    public string? type { get; set; }
    public string? status { get; set; } = Selectable;
    public string? tokenId { get; set; }
    public DateTime createdAt { get; set; }
    public DateTime updatedAt { get; set; }
    public DateTime? completedAt { get; set; }
    public List<DeliveryMissionItemDefinition> requirements { get; set; } = [];
    public List<DeliveryMissionItemDefinition> rewards { get; set; } = [];

    [JsonIgnore] public string? Id { get => id; set => id = value; }
    [JsonIgnore] public string? AssetId { get => assetId; set => assetId = value; }
    [JsonIgnore] public string? UserId { get => userId; set => userId = value; }
    [JsonIgnore] public string? Type { get => type; set => type = value; }
    [JsonIgnore] public string? Status { get => status; set => status = value; }
    [JsonIgnore] public string? TokenId { get => tokenId; set => tokenId = value; }
    [JsonIgnore] public DateTime CreatedAt { get => createdAt; set => createdAt = value; }
    [JsonIgnore] public DateTime UpdatedAt { get => updatedAt; set => updatedAt = value; }
    [JsonIgnore] public DateTime? CompletedAt { get => completedAt; set => completedAt = value; }
    [JsonIgnore] public List<DeliveryMissionItemDefinition> Requirements { get => requirements; set => requirements = value; }
    [JsonIgnore] public List<DeliveryMissionItemDefinition> Rewards { get => rewards; set => rewards = value; }

    /// <summary>Finds the item of every requirement, then of every reward; an unknown id gets the catalogue's error item.</summary>
    public void Initialize()
    {
        if (MasterCatalogManager.Instance.IfAlive() is not { } catalog)
            return;
        foreach (var entry in requirements.Concat(rewards))
        {
            catalog.GetItemAsset(out var item, entry.assetId ?? "");
            entry.Item = item;
        }
    }

    /// <summary>When the rest of a completed or skipped trade ends: so many hours after it closed, or after it began.</summary>
    public DateTime CooldownEnd(float hours) =>
        (completedAt ?? createdAt).AddSeconds((float)(hours * 3600f));
}

/// <summary>So many of one item, asked for or given by a trade.</summary>
public sealed class DeliveryMissionItemDefinition
{
    [JsonIgnore] public Item? Item { get; set; }
    public int amount { get; set; }
    public string? assetId { get; set; }
}

/// <summary>A trade as authored, which the backend hands out; the client never reads it while playing.</summary>
public sealed class DeliveryMissionObject : ScriptableObjectWithGuid
{
    public bool enabled { get; init; } = true;
    public DeliveryMission.MissionType Type { get; init; }
    public List<DeliveryMissionItemDefinition> requirements { get; init; } = [];
    public List<DeliveryMissionItemDefinition> rewards { get; init; } = [];
    public string type { get; init; } = "";
    public string missionName { get; init; } = "";
    public string id { get; init; } = "";
}
