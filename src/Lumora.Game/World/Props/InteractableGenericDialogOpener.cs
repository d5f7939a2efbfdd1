using Lumora.Engine.Text;
using Lumora.Game.GameCore;
using Lumora.Game.UI;

namespace Lumora.Game.World;

/// <summary>Asks a one-line question; answering yes ends the use, answering no only closes it.</summary>
public sealed class InteractableGenericDialogOpener : Interactable
{
    static readonly Action Ended = () => EventManager.TriggerEvent(Events.StopInteracting);

    public string textToShow { get; init; } = "";

    public override void OnInteract(object? data)
    {
        base.OnInteract(data);
        GenericDialogMenu.Show(Markup.Plain(textToShow), Ended);
    }
}
