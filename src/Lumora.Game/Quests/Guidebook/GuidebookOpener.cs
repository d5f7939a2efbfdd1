namespace Lumora.Game.Quests;

/// <summary>Something in the world that opens the guidebook on a topic of its own.</summary>
public sealed class GuidebookOpener : Component
{
    /// <summary>The GUID of the topic.</summary>
    public string topicId { get; init; } = "";

    public void OpenPage()
    {
        if (topicId != "")
            GuidebookMenu.Show(topicId);
    }
}
