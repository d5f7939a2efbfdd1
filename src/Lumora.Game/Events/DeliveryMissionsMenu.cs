/*
 * Runs the trade terminal: it reads the player's trades from the backend, draws a card for each
 * and acts on the chosen one. GetDeliveryMissions stores the trades and calls UpdateUI, which
 * rebuilds the cards; a click on a card goes through SelectMission, which sets currentMission and
 * fills the details. The unlock, skip and trade buttons act on currentMission, send a request and
 * end in Refresh, which redraws and reads the trades again. Requests may outlast the menu, so code
 * that resumes after one checks IsAlive before it touches widgets.
 */
using Lumora.Engine.Text;
using Lumora.Game.Economy;
using Lumora.Game.GameCore;
using Lumora.Game.Items;
using Lumora.Game.Players;
using Lumora.Game.UI;
using Lumora.Protocol;

namespace Lumora.Game.LiveEvents;

/// <summary>
/// The trade terminal: a card for every trade that the player may hold, one for each season pass and a few free ones,
/// and beside them the chosen trade's order and reward, with the buttons that unlock, trade or skip it.
/// </summary>
public sealed partial class DeliveryMissionsMenu : SimpleMenu<DeliveryMissionsMenu>
{
    /// <summary>
    /// Null before the first reading and when a reading gives nothing; UpdateUI then treats it as
    /// an empty list.
    /// </summary>
    public List<DeliveryMission>? currentMissions;
    public int freeMissionsCount, premiumMissionsCount;
    /// <summary>
    /// Kept when the cards are redrawn, until another trade is selected.
    /// </summary>
    public DeliveryMission? currentMission;
    /// <summary>
    /// Null, not empty, when the player holds no pass; UpdateUI relies on that to decide whether
    /// the first free trade opens by itself.
    /// </summary>
    public List<NFTData>? lumoraPassNFT;

    /// <summary>
    /// Falls back to a fresh GameSettings, so callers need no null check.
    /// </summary>
    static GameSettings Settings => GameManager.Instance.IfAlive()?.GameSettings ?? new GameSettings();

    /// <summary>The cards as drawn, in their order.</summary>
    public IEnumerable<DeliveryMissionItem> Cards =>
        missionsContainer.Children.Where(card => card.IsAlive).Select(card => card.Get<DeliveryMissionItem>()).OfType<DeliveryMissionItem>();

    protected override void OnStart()
    {
        Log.Info("Start: Fetching delivery missions.");
        // The listeners are attached once and read currentMission when pressed, so they serve
        // whichever trade is chosen by then.
        selectMissionButton.Clicked.Listen(WhileAlive, () =>
        {
            if (currentMission != null)
                UnlockDeliveryMission(currentMission.tokenId ?? "").Forget("Unlocking a trade");
        });
        skipMissionButton.Clicked.Listen(WhileAlive, () =>
        {
            // The trade is captured before the question is asked, so "Yes" skips that one even if
            // the selection changes while the dialog is open.
            if (currentMission is not { } mission)
                return;
            GenericDialogMenu.Show("Are you sure you want to skip this mission?",
                () => SkipDeliveryMission(mission.id ?? "").Forget("Skipping a trade"), "Yes", "No");
        });
        completeMissionButton.Clicked.Listen(WhileAlive, () =>
        {
            if (currentMission != null)
                CompleteDeliveryMission(currentMission.id ?? "").Forget("Completing a trade");
        });
        closeButton.Clicked.Listen(WhileAlive, Hide);
        GetDeliveryMissions().Forget("Reading the trades");
    }

    public async Task GetDeliveryMissions()
    {
        Log.Info("GetDeliveryMissions: Calling API to get delivery missions.");
        var reply = await EventCalls.Ask(Endpoint.DeliveryMissionsGet, new() { ["playerId"] = PlayerManager.CurrentId });
        // The menu may have been destroyed while the request ran.
        if (!IsAlive)
            return;
        currentMissions = EventCalls.Read<List<DeliveryMission>>(reply?.data);
        if (currentMissions != null)
        {
            // A trade of any other type is in neither count and, unless its tokenId matches a held
            // pass, gets no card.
            freeMissionsCount = currentMissions.Count(mission => mission.type == "free");
            premiumMissionsCount = currentMissions.Count(mission => mission.type == "premium");
            Log.Info($"GetDeliveryMissions: Found {freeMissionsCount} free missions and {premiumMissionsCount} premium missions.");
        }
        else
        {
            Log.Warning("GetDeliveryMissions: No missions found.");
            (freeMissionsCount, premiumMissionsCount) = (0, 0);
        }
        UpdateUI();
    }

    /// <summary>
    /// Rebuilds the list from currentMissions and the passes held, without waiting for the backend.
    /// It may run before the first reading, when the free trades are drawn as blank ones.
    /// </summary>
    public void UpdateUI()
    {
        tradeInfoText.Text = "";
        // Walks a copy, so that destroying a card cannot disturb the loop.
        foreach (var card in missionsContainer.Children.ToList())
            card.Destroy();
        tradeButtonContainer.Active = false;
        // Started but not awaited: order lines drawn further down count what the inventory knows
        // at that moment.
        InventoryManager.Instance.IfAlive()?.RefreshPlayerInventories(false).Forget("Reading the bags for the trades");
        Log.Info("UpdateUI: Clearing existing mission items.");

        var player = PlayerManager.Instance.IfAlive()?.Player;
        lumoraPassNFT = player?.OwnedTokensByContract.GetValueOrDefault(NFT.AddressOf(NFT.Contract.LumoraPass));
        // Makes "no entry for the contract" and "an empty entry" the same case for the null test
        // below.
        if (lumoraPassNFT is { Count: 0 })
            lumoraPassNFT = null;

        // Leaves after the old cards are gone, so a disabled terminal shows an empty list and the
        // notice.
        if (!Settings.DeliveryMissionEnabled)
        {
            Log.Info("UpdateUI: Delivery missions are disabled.");
            (requirementsContainer.Active, rewardsContainer.Active) = (false, false);
            (tradeButtonContainer.Active, selectMissionButtonContainer.Active) = (false, false);
            tradeInfoText.Text = "TRADE TERMINAL IS COMING BACK ONLINE SOON";
            chooseHint.Active = false;
            return;
        }

        var missions = currentMissions ?? [];
        foreach (var (token, number) in (lumoraPassNFT ?? []).Select((token, index) => (token, index + 1)))
        {
            var mission = missions.FirstOrDefault(each => each.tokenId == token.token_id)
                ?? new DeliveryMission { tokenId = token.token_id, type = "premium", status = DeliveryMission.Selectable };
            AddCard(mission, $"Premium Trade {number}").Deselect();
        }

        Log.Info("UpdateUI: Adding free missions.");
        var free = missions.Where(mission => mission.type == "free").ToList();
        // The setting fixes the number of free cards: with a maximum of 3 and one free trade, one
        // card is real and two are blank; with five trades, the last two get no card.
        for (var index = 0; index < Settings.DeliveryMissionMaxFreeMissions; index++)
        {
            var mission = index < freeMissionsCount && index < free.Count ? free[index] : new DeliveryMission();
            var card = AddCard(mission, $"Free Trade {index + 1}");
            // Without a pass, the first free trade opens by itself, and does so again on each
            // redraw. With a pass, no card is selected until the player clicks one.
            if (index == 0 && lumoraPassNFT == null)
            {
                card.Select();
                OnMissionItemClick(mission);
            }
            else
            {
                card.Deselect();
            }
        }
        // Set after the loop, because selecting the first free trade there changes currentMission.
        chooseHint.Active = currentMission == null;
    }

    /// <summary>
    /// Creates and draws a card but leaves its selection open, so the caller must follow with
    /// Select or Deselect.
    /// </summary>
    DeliveryMissionItem AddCard(DeliveryMission mission, string name)
    {
        var card = missionPrefab.Instantiate(missionsContainer).Named(name).Require<DeliveryMissionItem>();
        card.Initialize(mission);
        // Clears the mark on all cards before setting its own, which keeps a single choice. Cards
        // is read at the click, so cards added after this one are included, and the listener ends
        // with the card.
        card.missionButton.Clicked.Listen(card.WhileAlive, () =>
        {
            foreach (var other in Cards)
                other.Deselect();
            card.Select();
            OnMissionItemClick(mission);
        });
        return card;
    }

    public void OnMissionItemClick(DeliveryMission mission)
    {
        Log.Info("OnMissionItemClick: Mission clicked: " + mission.id);
        SelectMission(mission);
    }

    public void SelectMission(DeliveryMission mission)
    {
        Log.Info("SelectMission: Mission clicked: " + mission.id + ", Status: " + mission.status);
        currentMission = mission;
        chooseHint.Active = false;
        // A trade still to be unlocked shows the unlock button and no details, so the lines are
        // not filled.
        if (mission.status == DeliveryMission.Selectable)
        {
            selectMissionButtonContainer.Active = true;
            (tradeButtonContainer.Active, requirementsContainer.Active, rewardsContainer.Active) = (false, false, false);
            tradeInfoText.Text = "UNLOCK THIS TRADE TO SEE DETAILS";
            return;
        }

        tradeInfoText.Text = "";
        selectMissionButtonContainer.Active = false;
        (requirementsContainer.Active, rewardsContainer.Active) = (true, true);
        // The lines of the trade chosen before must go first, or the new order would be added
        // below them.
        foreach (var line in requirementsList.Children.ToList())
            line.Destroy();
        foreach (var requirement in mission.requirements)
            itemDefinitionPrefab.Instantiate(requirementsList).Require<DeliveryMissionItemDefinitionUI>()
                .UpdateUI(requirement, false);
        // There is one reward line, so with several rewards the last one stays.
        foreach (var reward in mission.rewards)
            rewardItem.UpdateUI(reward, true);

        // An active trade can be traded or skipped. One that is completed or skipped hides the
        // details again and leaves the cooldown notice.
        if (mission.status == DeliveryMission.Active)
        {
            (rewardsContainer.Active, requirementsContainer.Active, tradeButtonContainer.Active) = (true, true, true);
        }
        else if (mission.status is DeliveryMission.Completed or DeliveryMission.Skipped)
        {
            (tradeButtonContainer.Active, rewardsContainer.Active, requirementsContainer.Active) = (false, false, false);
            tradeInfoText.Text = "THIS TRADE IS ON COOLDOWN AND WILL BE AVAILABLE SOON";
        }
    }

    /// <summary>
    /// Takes the pass's token, since a trade not yet unlocked may have no mission id; skipping and
    /// completing send the mission id. The reply is not read: the refresh shows whatever the
    /// backend reports next.
    /// </summary>
    public async Task UnlockDeliveryMission(string tokenId)
    {
        Log.Info("UnlockDeliveryMission: Unlocking mission with ID " + tokenId + ".");
        await EventCalls.Ask(Endpoint.DeliveryMissionSelect,
            new() { ["tokenId"] = tokenId, ["playerId"] = PlayerManager.CurrentId });
        Refresh();
    }

    public async Task SkipDeliveryMission(string missionId)
    {
        Log.Info("SkipDeliveryMission: Skipping mission with ID " + missionId + ".");
        await EventCalls.Ask(Endpoint.DeliveryMissionSkip,
            new() { ["missionId"] = missionId, ["playerId"] = PlayerManager.CurrentId });
        Refresh();
    }

    public async Task CompleteDeliveryMission(string missionId)
    {
        Log.Info("CompleteDeliveryMission: Completing mission with ID " + missionId + ".");
        var reply = await EventCalls.Ask(Endpoint.DeliveryMissionComplete,
            new() { ["missionId"] = missionId, ["playerId"] = PlayerManager.CurrentId });
        // A missing reply counts as a failure, like a refusal.
        if (reply?.completedSuccessfully == true)
        {
            var received = Markup.Empty;
            // The toast lists what the reply names, one picture and amount per entry; if no list
            // can be read, the toast still appears without items.
            foreach (var entry in EventCalls.Read<List<DeliveryMissionItemDefinition>>(reply.data) ?? [])
            {
                Item? item = null;
                MasterCatalogManager.Instance.IfAlive()?.GetItemAsset(out item, entry.assetId ?? "");
                received += Markup.Trusted($"<sprite={item?.IconTMP}>") + Markup.Plain($"{entry.amount} ");
            }
            UIManager.Instance.IfAlive()?.QueueToast(Markup.Trusted("Trade completed! You received ") + received);
            // The balance and the bags that the trade changed, read again at once rather than at the next refresh.
            PlayerManager.Instance.IfAlive()?.RefreshPlayer().Forget("Reading the player after a trade");
            EventManager.TriggerEvent(Events.InventoryUpdated);
        }
        else
        {
            UIManager.Instance.IfAlive()?.QueueToast("Could not complete trade.");
        }
        // Runs after success and failure alike, so the cards follow the backend's state either
        // way.
        Refresh();
    }

    /// <summary>Draws at once with what is known, and again when the trades are read anew.</summary>
    void Refresh()
    {
        // The callers get here after an awaited request, by which time the menu may be gone.
        if (!IsAlive)
            return;
        GetDeliveryMissions().Forget("Reading the trades");
        UpdateUI();
    }
}
