using Lumora.Game.Backend;
using Lumora.Game.Economy;
using Lumora.Game.GameCore;
using Lumora.Game.Items;
using Lumora.Game.LiveEvents;
using Lumora.Game.Players;
using Lumora.Game.UI;
using Lumora.Protocol;

namespace Lumora.Game.Quests;

/// <summary>
/// Decides what talking to an islander means: a pass or quest task that needs them, a quest line they offer, the
/// stall or desk they keep, or small talk. It also keeps the markers above the townsfolk's heads up to date.
/// </summary>
public sealed partial class NPCManager : Manager<NPCManager>
{
    readonly List<InteractableNpcScript> _npcScripts = [];
    float _activeInterval;

    public IReadOnlyList<NpcSetup> npcSetups { get; init; } = [];

    /// <summary>Seconds between two refreshes of the quest markers.</summary>
    public float _updateInterval { get; init; } = 2;

    public IReadOnlyList<InteractableNpcScript> Registered => _npcScripts;

    public override void Initialize() { }

    public void InteractWithNPC(NPCType npcType)
    {
        var setup = npcSetups.FirstOrDefault(entry => entry.NpcType == npcType);
        if (setup == null)
        {
            Log.Warning($"No islander of the kind {npcType} is set up; the interaction ends.");
            EventManager.TriggerEvent(Events.StopInteracting);
            return;
        }

        var randomConversation = SupportClass.GetRandom(setup.DefaultConversations);
        switch (npcType)
        {
            case NPCType.Dodiz:
                EventManager.TriggerEvent(Events.InteractedWithDodiz);
                break;
            case NPCType.ZelliTrader:
                SimpleMenu<DeliveryMissionsMenu>.Show();
                return;
            case NPCType.Zeduda:
                EventManager.TriggerEvent(Events.InteractedWithZeduda);
                break;
        }

        if (CheckForActiveTasksAndQuests(npcType)
            || HandleCommonInteractions(npcType, setup.gridObjectId, randomConversation)
            || randomConversation == null)
            return;

        NpcDialogMenu.Show(randomConversation, () => EventManager.TriggerEvent(Events.StopInteracting));
    }

    bool CheckForActiveTasksAndQuests(NPCType npcType) =>
        CheckForActiveLumoraPassTaskConversation(npcType)
        || CheckForActiveQuestConversation(npcType)
        || CheckForActiveQuestLineOffer(npcType);

    bool CheckForActiveLumoraPassTaskConversation(NPCType npcType)
    {
        LumoraPassTaskProgress? progress = null;
        if (LumoraPassManager.Instance.IfAlive()?.GetActiveTaskConversation(npcType, out progress) is not { } conversation
            || progress == null)
            return false;

        ShowTaskConversation(conversation, progress.TaskAsset?.DataPoint,
            () => DeliverItemLumoraPassTask(progress.QuestTaskId).Forget("Handing items over for the pass"));
        return true;
    }

    /// <summary>
    /// Ends the use of the islander as the dialogue closes, whatever was answered: a use left running would swallow
    /// the next press of E, which would only end it, so that talking again took two presses.
    /// </summary>
    static readonly Action NoAnswer = () => EventManager.TriggerEvent(Events.StopInteracting);

    /// <summary>A talking task completes when its dialogue closes; a delivery asks first.</summary>
    public static void ShowTaskConversation(Conversation conversation, DataPoint? dataPoint, Action deliver)
    {
        if (dataPoint is DataPoint.ItemDelivered or DataPoint.ItemPresented)
            NpcDialogMenu.Show(conversation, () =>
            {
                NoAnswer();
                deliver();
            }, NoAnswer, "Yes", "No");
        else
            NpcDialogMenu.Show(conversation, NoAnswer);
    }

    /// <summary>The feature the islander stands for, offered first in their own words when they have any.</summary>
    static bool HandleCommonInteractions(NPCType npcType, string gridObjectId, Conversation? randomConversation)
    {
        Action? action = npcType switch
        {
            NPCType.Trader or NPCType.Yusha or NPCType.Santa or NPCType.CreatorVendor or NPCType.JungleTrader => () =>
            {
                TraderMenu.Show(gridObjectId, npcType);
                EventManager.TriggerEvent(Events.TraderInteract, 1);
            }
            ,
            NPCType.Maxine => SimpleMenu<DeliveryMissionsMenu>.Show,
            NPCType.Larry => AuctionHouseMenu.Show,
            NPCType.Wizard => IngameMintingMenu.Show,
            NPCType.VudadirIslandSalePerson => VudadirIslandSaleMenu.Show,
            NPCType.SeaCaptain => DonateEventMenu.Show,
            _ => null,
        };
        if (action == null)
            return false;

        if (randomConversation != null)
            NpcDialogMenu.Show(randomConversation, action, () => EventManager.TriggerEvent(Events.StopInteracting),
                "Yes", "No");
        else
            action();
        return true;
    }

    public bool SubscribeQuestAvailability(InteractableNpcScript npcScript)
    {
        Register(npcScript);
        return IsQuestLineAvailable(npcScript.NpcType);
    }

    public bool SubscribeQuestReturnability(InteractableNpcScript npcScript)
    {
        Register(npcScript);
        return IsQuestTaskTarget(npcScript.NpcType);
    }

    void Register(InteractableNpcScript npcScript)
    {
        if (!_npcScripts.Contains(npcScript))
            _npcScripts.Add(npcScript);
    }

    public void Unsubscribe(InteractableNpcScript npcScript) => _npcScripts.Remove(npcScript);

    protected override void Update()
    {
        _activeInterval += Time.Delta;
        if (_activeInterval <= _updateInterval)
            return;

        CheckForAvailableQuests();
        CheckForReturnableQuests();
        _activeInterval = 0;
    }

    void CheckForAvailableQuests()
    {
        foreach (var script in _npcScripts.ToArray())
            script.SetQuestAvailability(IsQuestLineAvailable(script.NpcType));
    }

    void CheckForReturnableQuests()
    {
        foreach (var script in _npcScripts.ToArray())
            script.SetQuestReturnability(IsQuestTaskTarget(script.NpcType));
    }

    /// <summary>Hands over the items of a season-pass task, or shows them; a showing is heard under its own point.</summary>
    public async Task<GenericResponse> DeliverItemLumoraPassTask(string taskId)
    {
        var reply = await Deliver(Endpoint.LumoraPassDeliver, new()
        {
            ["playerId"] = PlayerManager.CurrentId,
            ["taskId"] = taskId,
        });
        if (reply.completedSuccessfully)
            Delivered(LumoraPassManager.Instance.IfAlive()?.ActiveLumoraPassData
                .FirstOrDefault(progress => progress.QuestTaskId == taskId)?.TaskAsset?.DataPoint);
        else if (reply.message != Unanswered)
            UIManager.Instance.IfAlive()?.QueueToast(
                Engine.Text.Markup.Plain("You don't have the necessary items in your inventory"));
        return reply;
    }

    const string Unanswered = "\0unanswered";

    /// <summary>A call that never reached the backend comes back as a failure that no one is told about.</summary>
    static async Task<GenericResponse> Deliver(Endpoint endpoint, Dictionary<string, object?> args)
    {
        var reply = await Core.Call(endpoint, Core.APIMethod.GET, args);
        return reply == null
            ? new GenericResponse { completedSuccessfully = false, message = Unanswered }
            : reply.DeserializeData<GenericResponse>();
    }

    /// <summary>The backend has counted the delivery itself; this tells the client's own listeners.</summary>
    static void Delivered(DataPoint? presented = null)
    {
        InventoryManager.Instance.IfAlive()?.RefreshPlayerInventories(false).Forget("Refreshing the bag");
        EventManager.TriggerEvent(Events.DatapointUpdated, DataPoint.ItemDelivered);
        if (presented == DataPoint.ItemPresented)
            EventManager.TriggerEvent(Events.DatapointUpdated, DataPoint.ItemPresented);
    }
}
