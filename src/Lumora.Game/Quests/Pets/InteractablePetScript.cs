/*
 * Petting runs between OnInteract and StopInteracting, with _petting marking the time in between.
 * Starting it tells whichever movers share the node to hold still, sets the animator flag, shows
 * the heart effect and sends a data point; stopping undoes the hold, the flag and the hearts.
 * Movers, animator and hearts are optional and skipped when absent.
 */
using Lumora.Engine.Animation;
using Lumora.Game.Backend;
using Lumora.Game.GameCore;
using Lumora.Game.World;
using Lumora.Protocol;

namespace Lumora.Game.Quests;

/// <summary>Petting a pet or a tame animal: it stops, hearts rise over it, and the backend hears of it.</summary>
public sealed class InteractablePetScript : Interactable
{
    NpcPlaneNavigationScript? _npcNav;
    NpcWaypointNavigation? _npcWaypointNav;
    PetLogic? _petLogic;
    bool _petting;
    Animator? _anim;

    public Node? heartEffect { get; set; }

    public bool IsPetting => _petting;

    protected override void OnStart()
    {
        base.OnStart();
        _npcNav = Node.Get<NpcPlaneNavigationScript>();
        _npcWaypointNav = Node.Get<NpcWaypointNavigation>();
        _petLogic = Node.Get<PetLogic>();
        _anim = Node.GetInChildren<Animator>();
        heartEffect?.Active = false;
    }

    public override void OnInteract(object? data)
    {
        base.OnInteract(data);
        EventManager.TriggerEvent(Events.PettingStart);
        if (_petting)
            return;

        _petting = true;
        Toggle(true);
        _anim?.SetBool("isPetting", true);
        heartEffect?.Active = true;
        _ = DataPointManager.SendDataPoint(DataPoint.AnimalPetted);
        // Goes to the base directly to hide the prompt; the override then keeps it hidden until
        // petting ends.
        base.TryToggleInteractableIndicator(false);
    }

    public override void StopInteracting(object? data)
    {
        base.StopInteracting(data);
        // A stop without a running petting ends here, so PettingStop is raised once per petting.
        if (!_petting)
            return;

        _petting = false;
        EventManager.TriggerEvent(Events.PettingStop);
        Toggle(false);
        _anim?.SetBool("isPetting", false);
        heartEffect?.Active = false;
    }

    public override void TryToggleInteractableIndicator(bool toggle)
    {
        // Only requests to show the prompt are dropped during petting; requests to hide it still
        // go through.
        if (_petting && toggle)
            return;
        base.TryToggleInteractableIndicator(toggle);
    }

    void Toggle(bool interacting)
    {
        _npcNav?.ToggleInteracting(interacting);
        _npcWaypointNav?.ToggleInteracting(interacting);
        _petLogic?.ToggleInteracting(interacting);
    }
}
