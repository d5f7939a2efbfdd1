namespace Lumora.Game.Economy;

/// <summary>A mint job as the backend reports it. The token id is carried but not read.</summary>
public sealed class MintData
{
    public const string Pending = "pending";
    public const string Succeeded = "succeeded";
    public const string Failed = "failed";

    public string referenceId { get; set; } = "";
    public string status { get; set; } = "";
    public string tokenId { get; set; } = "";
    public string assetId { get; set; } = "";

    public bool IsFinished => status is Succeeded or Failed;
}
