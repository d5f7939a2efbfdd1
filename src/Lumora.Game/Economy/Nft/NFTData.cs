namespace Lumora.Game.Economy;

/// <summary>One token the player owns, as the backend's player record lists it.</summary>
public sealed class NFTData
{
    public string name { get; set; } = "";
    public string description { get; set; } = "";
    public string image { get; set; } = "";
    public string animation_url { get; set; } = "";
    public string background_color { get; set; } = "";
    public string youtube_url { get; set; } = "";
    public string external_url { get; set; } = "";
    public List<NFTTraitData> attributes { get; set; } = [];
    public string token_id { get; set; } = "";
    public string contract_address { get; set; } = "";
    public int balance { get; set; }
}

/// <summary>One trait of an owned token.</summary>
public sealed class NFTTraitData
{
    public NFTTrait.TraitType traitType { get; set; }
    public NFTTrait.TraitCategory traitCategory { get; set; }
    public string traitValueInGame { get; set; } = "";
    public string trait_type { get; set; } = "";
    public string value { get; set; } = "";
}

/// <summary>A page of a token listing. Nothing in the client reads it.</summary>
public sealed record NFTResult(List<NFTData> result, NFTPage page);

/// <summary>The cursors of a token listing.</summary>
public sealed record NFTPage(string previous_cursor, string next_cursor);

/// <summary>Traits gathered for design work.</summary>
public sealed class NFTSummary
{
    public List<NFTTrait> traits { get; init; } = [];
    public List<NFTTrait> abilities { get; init; } = [];
    public List<NFTTrait> variants { get; init; } = [];
    public List<NFTTrait> stats { get; init; } = [];
    public string abilitiesJson { get; init; } = "";
    public string statsJson { get; init; } = "";
}

/// <summary>A tool kind paired with the metadata that minting it gives.</summary>
public sealed class MintableNFT : GameCore.ScriptableObjectWithGuid
{
    public Items.ItemTool.Type toolType { get; init; }
    public NFT metadata { get; init; } = new();
}

/// <summary>A chain by id and name. Nothing uses it.</summary>
public sealed record Blockchain(string id, string name);
