using Lumora.Game.GameCore;

namespace Lumora.Game.Economy;

/// <summary>One trait of an NFT item, as authored: the number the game uses and what the metadata publishes.</summary>
public sealed class NFTTrait : ScriptableObjectWithGuid
{
    /// <summary>Stored as numbers, so the order is fixed.</summary>
    public enum TraitType
    {
        Ability, FishingLuck, ChoppingLuck, MiningLuck, SprintSpeed, JumpHeight, SwimmingSpeed, LineStrength,
        ReelingSpeed, Variant, Set, ToolType, Rarity,
    }

    /// <summary>Stored as numbers, so the order is fixed.</summary>
    public enum TraitCategory { Ability, Stat, Variant }

    /// <summary>The asset's own name, from which the authoring tool takes its category.</summary>
    public string Name { get; init; } = "";

    public TraitType traitType { get; init; }
    public TraitCategory traitCategory { get; set; }

    /// <summary>A decimal number in invariant notation.</summary>
    public string traitValueInGame { get; init; } = "";

    public string trait_type { get; set; } = "";
    public string value { get; init; } = "";

    protected override void OnValidate()
    {
        trait_type = traitType.ToString();
        var name = Name.ToLowerInvariant();
        traitCategory = name.Contains("variant") ? TraitCategory.Variant
            : name.Contains("ability") ? TraitCategory.Ability
            : TraitCategory.Stat;
    }

    /// <summary>Runs the authoring tool's check, for designers' tooling and its tests.</summary>
    public void Validate() => OnValidate();
}
