using Lumora.Engine.Text;
using Lumora.Game.Backend;
using Lumora.Game.GameCore;
using Lumora.Game.Items;
using Lumora.Game.LiveEvents;
using Lumora.Game.UI;
using Lumora.Protocol;

namespace Lumora.Game.Players;

/// <summary>The manager's other duties: action cooldowns, the season data, the outfit and the reward check.</summary>
public sealed partial class PlayerManager
{
    const float SeasonThrottle = 5;

    Dictionary<string, float> actionCooldowns = [];
    bool vantorPowerDataInitialized;

    // Season fetches in the order they were asked, and the latest whose reply is the baseline: a slow reply that comes
    // after a later one must not put the levels back, or the next fetch would tell of the same level again.
    int seasonAsked;
    int seasonHeld;

    public float vantorPowerRefreshInterval = 20;
    public float vantorPowerRefreshCounter;

    /// <summary>The camera that renders the player's view; whoever makes that camera sets it.</summary>
    public Camera? PlayerMainCamera { get; set; }

    public bool PlayerIsInHouse { get; set; }

    public VantorXPSettings? VantorXPSettings { get; private set; }

    public HarvestSeasonDataContainer? VantorPowerData { get; private set; }

    /// <summary>The seconds between two uses of an item of this rarity.</summary>
    public static float CooldownOf(Rarity rarity) => rarity switch
    {
        Rarity.Uncommon => 0.85f,
        Rarity.Rare => 0.7f,
        Rarity.Epic => 0.6f,
        Rarity.Legendary => 0.5f,
        Rarity.Mythical => 0.3f,
        _ => 1,
    };

    public bool IsActionOnCooldown(string itemId) => actionCooldowns.GetValueOrDefault(itemId) > 0;

    /// <summary>Starts the cooldown of an item by its rarity in the catalogue, for the selected hotbar slot.</summary>
    public void SetActionCooldown(string itemId)
    {
        var catalog = MasterCatalogManager.Instance.IfAlive();
        Item? item = null;
        catalog?.GetItemAsset(out item, itemId);
        var slot = InventoryManager.Instance.IfAlive()?.GetHotbarSelectedIndex() ?? 0;
        SetActionCooldown(itemId, item?.Rarity ?? Rarity.Common, slot);
    }

    /// <summary>Starts an item's cooldown afresh and tells the hotbar slot that used it.</summary>
    public void SetActionCooldown(string itemId, Rarity rarity, int hotbarIndex)
    {
        Log.Info("Setting action cooldown for itemId: " + itemId);
        var cooldown = CooldownOf(rarity);
        actionCooldowns[itemId] = cooldown;
        EventManager.TriggerEvent(Events.HotbarCooldownUpdated,
            new Dictionary<string, object> { ["index"] = hotbarIndex, ["cooldown"] = cooldown });
    }

    /// <summary>
    /// Fetches the season data. From the second fetch on, each profession that went up yields its level-up line,
    /// "You just reached" its title and level, for a toast. A reply older than the baseline only goes to the caller.
    /// </summary>
    public async Task<HarvestSeasonDataContainer?> GetVantorPowerData()
    {
        var asked = ++seasonAsked;
        var reply = await Core.Call(Endpoint.GetSeasonData, Core.APIMethod.GET, new() { ["playerId"] = CurrentId },
            SeasonThrottle);
        if (reply == null)
            return null;

        var season = reply.DeserializeData<GenericResponse>().DeserializeData<HarvestSeasonDataContainer>();
        if (asked < seasonHeld)
            return season;
        seasonHeld = asked;
        VantorXPSettings = season.vantorXPSettings;
        if (vantorPowerDataInitialized)
        {
            Log.Info("Checking for level ups");
            foreach (var line in LevelUps(VantorPowerData, season))
                LevelledUp?.Invoke(line);
        }
        VantorPowerData = season;
        vantorPowerDataInitialized = true;
        return season;
    }

    /// <summary>Hears each level-up line of a season fetch; the toasts hang here.</summary>
    public event Action<string>? LevelledUp;

    /// <summary>Saves the outfit, then reloads the record so that it carries the outfit.</summary>
    public void SaveOutfit(string outfitHash) => SaveOutfitAsync(outfitHash).Forget();

    /// <summary>Whether the backend holds the reward as claimed: "Reward found" with the data 1.</summary>
    public async Task<bool> CheckRewardClaimed(string rewardType)
    {
        var reply = await Core.Call(Endpoint.CheckRewardClaimed, Core.APIMethod.GET,
            new() { ["rewardType"] = rewardType, ["playerId"] = CurrentId })
            ?? throw Backend.Player.Unanswered(Endpoint.CheckRewardClaimed);
        var answer = reply.DeserializeData<GenericResponse>();
        return answer is { completedSuccessfully: true, message: "Reward found" }
            && int.TryParse(answer.data.Trim(), out var claimed) && claimed == 1;
    }

    /// <summary>A level-up's toast that opens the season when pressed; the server's title is plain text.</summary>
    static void ToastLevelUp(string line) => UIManager.Instance.IfAlive()?.QueueToast(new Toast
    {
        ToastIconType = ToastIconType.VantorPowerQuest,
        ToastType = ToastType.Fancy,
        Duration = 5,
        Message = Markup.Plain(line),
        OnPressedAction = HarvestSeasonMenu.Show,
    });

    static IEnumerable<string> LevelUps(HarvestSeasonDataContainer? before, HarvestSeasonDataContainer after)
    {
        foreach (var quest in after.quests)
        {
            var earlier = before?.quests.FirstOrDefault(old => old.title == quest.title);
            if (earlier != null && earlier.level < quest.level)
                yield return $"You just reached {quest.title} level {quest.level}";
        }
    }

    async Task SaveOutfitAsync(string outfitHash)
    {
        await Backend.Player.UpdatePlayerOutfit(CurrentId, outfitHash);
        await RefreshPlayer();
    }

    async Task SeasonDataStep(float delta)
    {
        vantorPowerRefreshCounter += delta;
        if (vantorPowerRefreshCounter <= vantorPowerRefreshInterval)
            return;

        vantorPowerRefreshCounter = 0;
        await GetVantorPowerData();
    }

    /// <summary>Runs cooldowns down in game time, so they stand still while the game does.</summary>
    void RunDownCooldowns(float delta)
    {
        if (actionCooldowns.Count == 0)
            return;

        actionCooldowns = actionCooldowns
            .Select(entry => (entry.Key, Left: entry.Value - delta))
            .Where(entry => entry.Left > 0)
            .ToDictionary(entry => entry.Key, entry => entry.Left);
    }
}
