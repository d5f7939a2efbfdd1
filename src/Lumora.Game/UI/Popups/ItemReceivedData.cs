namespace Lumora.Game.UI;

/// <summary>What came in: the payload of <c>ItemReceived</c>.</summary>
public sealed record ItemReceivedData(string AssetId, int Quantity);
