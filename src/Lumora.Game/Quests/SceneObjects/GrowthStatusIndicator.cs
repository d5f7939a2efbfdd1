using Lumora.Engine.UI;

namespace Lumora.Game.Quests;

/// <summary>A line of text about how something grows; it holds the text and does nothing more.</summary>
public sealed class GrowthStatusIndicator : Component
{
    public Label? text { get; init; }
}
