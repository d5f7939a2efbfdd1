namespace Lumora.Game.Players;

/// <summary>Which pieces reshape which: a piece worn with another takes on one of its blend shapes.</summary>
public sealed class BlendShapeInfoAsset
{
    public List<BlendShapeInfo> BlendShapeInfos { get; init; } = [];
}

/// <summary>The pairings of the piece whose mesh carries the blend shapes.</summary>
public sealed class BlendShapeInfo
{
    public string PartId { get; init; } = "";
    public List<PairedIdBlendShapeInfo> ActivateBlendShapeWhenPairedWithInfo { get; init; } = [];
}

/// <summary>While a piece of this id is worn in any slot, the blend shape of this index is at full weight.</summary>
public sealed class PairedIdBlendShapeInfo
{
    public string PairedId { get; init; } = "";

    /// <summary>0 or 1.</summary>
    public int BlendShapeIndex { get; init; }
}
