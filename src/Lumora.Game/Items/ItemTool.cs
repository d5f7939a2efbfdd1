using System.Text.Json.Serialization;
using Lumora.Game.Activities;

namespace Lumora.Game.Items;

/// <summary>A tool: an axe, a pickaxe, a hammer and the like, which wears down with use.</summary>
public class ItemTool : Item
{
    /// <summary>The kinds of tool. Stored as numbers, so the order is fixed.</summary>
    public new enum Type { Axe, Compass, Hammer, Clippers, ItemRemovalTool, Pickaxe, Scythe, FishingRod, RepairKit, None }

    public ItemTool() => ItemType = Item.Type.Tool;

    public Type ToolType { get; init; } = Type.None;

    /// <summary>A stack's durability is shown against this; 0 shows none.</summary>
    public uint MaxDurability { get; init; }

    /// <summary>Luck for mining, tree cutting and the like.</summary>
    public float ToolLuck { get; init; }

    public Modifier.Type GoverningModifier { get; set; }

    public string TrailEffectPrefab { get; init; } = "";
    public Vector3 TrailEffectPosition { get; init; }
    public Quaternion TrailEffectRotation { get; init; }
    public Vector3 TrailEffectScale { get; init; } = Vector3.One;
    [JsonIgnore]
    public Gradient? TrailColor { get; init; }
    public string EffectPrefab { get; init; } = "";
    public Vector3 EffectPosition { get; init; }
    public Quaternion EffectRotation { get; init; }
    public Vector3 EffectScale { get; init; } = Vector3.One;

    /// <summary>The radius of the area in front of the player in which the tool hits enemies.</summary>
    public float EnemyHitRadius { get; init; } = 0.75f;

    /// <summary>How far in front of the player that area lies.</summary>
    public float EnemyHitPosition { get; init; } = 1.25f;

    public DamageType DamageType { get; init; } = DamageType.Neutral;
}

/// <summary>A fishing rod and the feel of its fight.</summary>
public class ItemFishingRod : ItemTool
{
    /// <summary>The kinds of rod.</summary>
    public new enum Type { Normal, Fast, Strong }

    public ItemFishingRod() => ToolType = ItemTool.Type.FishingRod;

    public Type FishingRodType { get; init; } = Type.Normal;
    public float RodReelMultiplier { get; init; }
    public float ReelDecreaseMultiplier { get; init; }

    /// <summary>Seconds the line may stay above the safe tension before it snaps.</summary>
    public float HighTensionTime { get; init; }

    /// <summary>Seconds the tension may stay at its top before the line snaps.</summary>
    public float MaxTensionTime { get; init; }

    public float TensionDefaultMultiplier { get; init; } = 1;
    public float TensionFightMultiplier { get; init; }
    public float TensionDecreaseMultiplier { get; init; }
}
