namespace Lumora.Game.Players;

/// <summary>One outfit: a piece id for each slot, and the hash that carries them.</summary>
public sealed class CharacterCustomizationAsset
{
    /// <summary>Authored outfits are known by this name in the designer's lists.</summary>
    public string Name { get; init; } = "";

    public ClothesCatalog? Catalog { get; set; }

    /// <summary>Entry i is the part of slot i; a new outfit wears the first design of every slot.</summary>
    public List<PartInfo> PartInfos { get; private set; } =
        [.. OutfitHash.Slots.Select(slot => new PartInfo(slot, $"{slot}1"))];

    /// <summary>Empty until built or given. A given hash stays as it was given until a part changes.</summary>
    public string Hash { get; set; } = "";

    public void ChangePart(CustomizationPieceAsset piece)
    {
        PartInfos[(int)piece.CustomizationPieceType].Id = piece.Id;
        SetHash();
    }

    public void SetHash() => Hash = string.Join(OutfitHash.Separator, PartInfos.Select(part => part.Id));

    public void SetPartInfosFromHash(string hash)
    {
        var ids = OutfitHash.Split(hash);
        PartInfos = [.. OutfitHash.Slots.Select(slot => new PartInfo(slot, ids[(int)slot]))];
        Hash = hash;
    }

    /// <summary>Puts the parts in slot order and builds the hash, as the designer does after editing by hand.</summary>
    public void Validate()
    {
        PartInfos = [.. PartInfos.OrderBy(part => part.Type)];
        SetHash();
    }

    public override string ToString() => Name;
}
