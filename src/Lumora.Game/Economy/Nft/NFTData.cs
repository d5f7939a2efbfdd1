namespace Lumora.Game.Economy.Nft;

/// <summary>One owned NFT as the player record lists it: its metadata, its collection and how many are held.</summary>
public sealed class NFTData
{
    public string? name;
    public string? description;
    public string? image;
    public string? animation_url;
    public string? background_color;
    public string? youtube_url;
    public string? external_url;
    public List<NFTTraitData>? attributes;
    public string? token_id;
    public string? contract_address;
    public int balance;
}

/// <summary>One trait of an NFT: its kind and its value.</summary>
public sealed class NFTTraitData
{
    public string? trait_type;
    public string? value;
}
