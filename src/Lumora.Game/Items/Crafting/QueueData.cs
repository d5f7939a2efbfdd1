namespace Lumora.Game.Items;

/// <summary>One entry of a station's queue: the blueprint and the work seconds credited to it, as saved.</summary>
public sealed class QueueData
{
    public string ItemId { get; set; } = "";
    public float ElapsedSeconds { get; set; }
}
