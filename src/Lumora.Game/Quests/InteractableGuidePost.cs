using Lumora.Game.World;

namespace Lumora.Game.Quests;

/// <summary>The post through which an islander calls the guide: using it opens the chat with Dodiz.</summary>
public sealed class InteractableGuidePost : Interactable
{
    public override void OnInteract(object? data)
    {
        base.OnInteract(data);
        DodizAIManager.Instance.IfAlive()?.StartConversation(Node).Forget("Opening the chat with the guide");
    }

    public override void StopInteracting(object? data)
    {
        base.StopInteracting(data);
        DodizAIManager.Instance.IfAlive()?.Close();
    }
}
