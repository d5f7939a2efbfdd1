using Lumora.Engine.Text;
using Lumora.Game.UI;

namespace Lumora.Game.World;

/// <summary>A thing that answers a use with a line of toast.</summary>
public sealed class InteractableGeneric : Interactable
{
    public string? ToastMessage { get; init; }

    public override void OnInteract(object? data)
    {
        base.OnInteract(data);
        if (ToastMessage != null)
            UIManager.Instance.IfAlive()?.QueueToast(Markup.Plain(ToastMessage));
    }
}
