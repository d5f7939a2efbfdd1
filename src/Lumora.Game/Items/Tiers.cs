namespace Lumora.Game.Items;

/// <summary>An item's tier, shown to players as the Roman numeral of its value + 1.</summary>
public enum Tiers
{
    Tier1, Tier2, Tier3, Tier4, Tier5, Tier6, Tier7, Tier8, Tier9, Tier10,
    Tier11, Tier12, Tier13, Tier14, Tier15, Tier16, Tier17, Tier18, Tier19, Tier20,
}

/// <summary>The building level of a station that a blueprint needs, from 0.</summary>
public enum Levels { Level1, Level2, Level3, Level4, Level5, Level6, Level7, Level8, Level9 }
