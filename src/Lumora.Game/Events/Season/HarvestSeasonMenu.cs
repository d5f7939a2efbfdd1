using System.Globalization;
using Lumora.Game.Backend;
using Lumora.Game.GameCore;
using Lumora.Game.Players;
using Lumora.Game.UI;

namespace Lumora.Game.LiveEvents;

/// <summary>
/// The harvest season: a tab for each profession with its level and XP, a page of its quests under it, and beside
/// them the player's power level and power. Its data comes from the season call, which answers once per 5 seconds;
/// while it gives nothing the menu shows what the last call brought, or keeps loading, and asks again every second.
/// </summary>
public sealed partial class HarvestSeasonMenu : Menu<HarvestSeasonMenu>
{
    public const string MenuName = nameof(HarvestSeasonMenu);

    public List<HarvestSeasonSetup> harvestSeasonSetups = [];

    PooledRows<HarvestSeasonMenuRow> _rows = null!;
    PooledRows<HarvestSeasonTab> _tabs = null!;
    PooledRows<HarvestSeasonPage> _pages = null!;
    bool _open;
    // What the menu shows of the season, which an answer that comes later replaces only if it says something else.
    string _drawn = "";

    public IEnumerable<HarvestSeasonTab> Tabs => _tabs.Rows;
    public IEnumerable<HarvestSeasonMenuRow> Rows => _rows.Rows;
    public SimpleProgressBar PowerBar => progressBar;

    /// <summary>Opens the menu, or loads it afresh when it is open already.</summary>
    public static void Show()
    {
        if (Instance.IfAlive() is { _open: true } open)
        {
            EventManager.TriggerEvent(Events.MenuOpened, MenuName);
            open.Initialize();
            return;
        }
        Open();
    }

    /// <summary>Closes the menu and ends the interaction that opened it, whose end closes it once more.</summary>
    public static void Hide()
    {
        if (Instance.IfAlive() is not { } menu)
            return;
        menu._open = false;
        EventManager.TriggerEvent(Events.MenuClosed, MenuName);
        menu.ClearAllPools();
        EventManager.TriggerEvent(Events.StopInteracting);
        Close();
    }

    public override void OnBackPressed() => Hide();

    // The HUD opens the menu by its name, so the first open of each copy starts here.
    protected override void OnEnable()
    {
        if (_open)
            return;
        _open = true;
        EventManager.TriggerEvent(Events.MenuOpened, MenuName);
        Initialize();
    }

    /// <summary>Closed with all the other menus, it still lets the camera and the interaction go.</summary>
    protected override void OnDestroy()
    {
        if (_open)
        {
            _open = false;
            EventManager.TriggerEvent(Events.MenuClosed, MenuName);
            EventManager.TriggerEvent(Events.StopInteracting);
        }
        base.OnDestroy();
    }

    void Initialize()
    {
        closeButton.Clicked.Clear();
        closeButton.Clicked.Listen(WhileAlive, Hide);
        RefreshQuests();
    }

    public void RefreshQuests() => Refresh().Forget("Loading the harvest season");

    async Task Refresh()
    {
        loadingParent.Active = true;
        playerNameText.Text = PlayerManager.Instance.IfAlive()?.Player?.Name ?? "";
        await Fetch(result =>
        {
            if (result != null)
            {
                Build(result);
                return;
            }
            // A fetch in the last few seconds holds this one back, or none answered: the season that the last fetch
            // brought shows at once, and the menu asks on until an answer comes, which it shows if the season has
            // moved on.
            if (PlayerManager.Instance.IfAlive()?.VantorPowerData is { } last)
            {
                Build(last);
                After(1, CatchUp);
            }
            else
            {
                After(1, RefreshQuests);
            }
        });
    }

    void CatchUp() => Fetch(result =>
    {
        if (result == null)
            After(1, CatchUp);
        else if (Drawn(result) != _drawn)
            Build(result);
    }).Forget("Loading the harvest season");

    /// <summary>Asks for the season and hands on the answer, or null if none came, if the menu is still open then.</summary>
    async Task Fetch(Action<HarvestSeasonDataContainer?> answered)
    {
        var result = PlayerManager.Instance.IfAlive() is { } players ? await players.GetVantorPowerData() : null;
        if (IsAlive && _open)
            answered(result);
    }

    // What the menu draws of a season: the player's record that comes with it, whose server time moves on at every
    // fetch, is not among it.
    static string Drawn(HarvestSeasonDataContainer season) =>
        Wire.Encode(new { season.quests, season.vantorXPSettings, season.vantorLevel, season.vantorXP });

    void Build(HarvestSeasonDataContainer result)
    {
        _drawn = Drawn(result);
        var settings = result.vantorXPSettings ?? new VantorXPSettings();
        UpdateHarvestSeasonSetups(settings);
        ClearAllPools();
        if (result.quests is not { Count: > 0 } quests)
        {
            loadingParent.Active = false;
            return;
        }

        var byCategory = Enum.GetValues<HarvestSeasonCategory>().ToDictionary(category => category, _ => new List<HarvestSeasonData>());
        foreach (var quest in quests)
        {
            if (quest.Tab is { } tab)
                byCategory[tab].Add(quest);
        }
        _tabs.Prepare(byCategory.Count);
        _pages.Prepare(byCategory.Count);
        _rows.Prepare(quests.Count);
        foreach (var (category, ofCategory) in byCategory)
        {
            var page = _pages.Take(contentParent);
            foreach (var quest in ofCategory)
                _rows.Take(page.rowsParent).Refresh(quest);
            page.emptyText.Active = ofCategory.Count == 0;
            _tabs.Take(tabsParent).Setup(category.ToUiString(), page.Widget, tabsToggleGroup, false,
                harvestSeasonSetups.FirstOrDefault(setup => setup.Category == category), settings);
            page.Widget.Active = false;
        }

        vantorLevelText.Text = result.vantorLevel.ToString(CultureInfo.InvariantCulture);
        totalPowerText.Text = result.vantorXP.ToString(CultureInfo.InvariantCulture);
        var perLevel = settings.xpRequiredPerVantorLevel;
        // The minimum is the XP over the XP per level, as the season has always drawn it.
        progressBar.SetValue(result.vantorXP, perLevel == 0 ? 0 : result.vantorXP / perLevel, perLevel * result.vantorLevel);
        _tabs.Rows.First().Toggle(true);
        loadingParent.Active = false;
    }

    public void ClearAllPools()
    {
        _rows.ReturnAll();
        _tabs.ReturnAll();
        _pages.ReturnAll();
    }

    /// <summary>Gives each setup the profession of its category's name from the settings, or none.</summary>
    public void UpdateHarvestSeasonSetups(VantorXPSettings settings)
    {
        foreach (var setup in harvestSeasonSetups)
            setup.Profession = settings.professions.FirstOrDefault(profession => profession.name == setup.Category.ToString());
    }

    public Texture? GetCategoryIcon(HarvestSeasonCategory category) =>
        harvestSeasonSetups.FirstOrDefault(setup => setup.Category == category)?.Icon;

    public void ButtonCallback(HarvestSeasonButtonType buttonType, HarvestSeasonData data)
    {
        if (buttonType != HarvestSeasonButtonType.none)
            throw new ArgumentOutOfRangeException(nameof(buttonType), buttonType, null);
        RefreshQuests();
    }

    public void OnEventButtonPressed() => IngameEventMenu.Show(true, "");
}
