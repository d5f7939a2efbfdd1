using Lumora.Engine.Painting;

namespace Lumora.Game.GameCore;

/// <summary>What an info sign says when it is read.</summary>
public sealed class InfoSignDataAsset
{
    /// <summary>Authored, though the sign's dialog shows only the icon and the text.</summary>
    public string Title { get; init; } = "";

    public string Text { get; init; } = "";
    public VectorImage? Icon { get; init; }
    public IReadOnlyList<string> randomCodes { get; init; } = [];

    /// <summary>Reading the sign reports "InfoSignRead" with this as its "ID", unless it is empty.</summary>
    public string analyticsEventKey { get; init; } = "";
}

/// <summary>One tip that a loading screen may show.</summary>
public sealed class TipDataAsset
{
    public string TipText { get; init; } = "";
}
