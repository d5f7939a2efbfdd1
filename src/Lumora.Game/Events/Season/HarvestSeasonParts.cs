using System.Globalization;
using Lumora.Engine.Text;
using Lumora.Engine.Tweening;
using Lumora.Engine.UI;
using Lumora.Game.GameCore;
using Lumora.Game.UI;

namespace Lumora.Game.LiveEvents;

/// <summary>One season quest: its title and description, its level and the bar from this level to the next.</summary>
public sealed class HarvestSeasonMenuRow : Component
{
    public Label titleText = null!, descriptionText = null!, levelText = null!;
    public SimpleProgressBar progressBar = null!;
    public Label? progressText;
    public Tween? _loadingTween;
    public string _referenceId = "";

    public void Setup(HarvestSeasonData data) => Refresh(data);

    /// <summary>A quest at its highest level shows the bar's full text.</summary>
    public void Refresh(HarvestSeasonData data)
    {
        titleText.Text = data.title;
        descriptionText.Text = data.description;
        levelText.Text = data.level.ToString(CultureInfo.InvariantCulture);
        if (data.level < data.maxLevel)
            progressBar.SetValue(data.dataPointCount, data.totalAmountRequiredForCurrentLevel, data.totalAmountRequiredForNextLevel);
        else
            progressBar.SetDone();
    }
}

/// <summary>A page of one profession's quests, with a note while it has none.</summary>
public sealed class HarvestSeasonPage : Component
{
    public Widget rowsParent = null!;
    public Widget emptyText = null!;

    public Widget Widget => (Widget)Node;
}

/// <summary>The tab of one profession: its name and icon, its level, and its XP on the way to the next level.</summary>
public sealed class HarvestSeasonTab : Component
{
    public Widget? notificationGraphic;
    public Toggle toggle = null!;
    public Label text = null!, toggleText = null!, levelText = null!;
    public Image iconImage = null!;
    public SimpleProgressBar progressBar = null!;

    public Markup Category => text.Text;

    public void Setup(string category, Widget pageToShow, ToggleGroup toggleGroup, bool showNotification,
        HarvestSeasonSetup? setup, VantorXPSettings settings)
    {
        toggle.Group = toggleGroup;
        notificationGraphic?.Active = showNotification;
        (text.Text, toggleText.Text) = (category, category);
        iconImage.Texture = setup?.Icon;
        // A tab whose category has no setup or no profession shows level 0 and an empty bar.
        var profession = setup?.Profession;
        var (level, xp, perLevel) = (profession?.level ?? 0, profession?.xp ?? 0, settings.xpRequiredPerProfessionLevel);
        levelText.Text = level.ToString(CultureInfo.InvariantCulture);
        progressBar.SetValue(xp, level * perLevel, (level + 1) * perLevel);
        toggle.Changed.Clear();
        toggle.Changed.Listen(on => pageToShow.Active = on);
    }

    /// <summary>Sets the toggle to the other value first, so that its actions run even when it had this one.</summary>
    public void Toggle(bool value)
    {
        toggle.IsOn = !value;
        toggle.IsOn = value;
    }
}

/// <summary>The partner collections, each a tile that tells what it earns and leads to its market.</summary>
public sealed class HarvesSeasonPartnersPanel : Component
{
    public Widget visualParent = null!;
    public Template partnerPrefab = null!;
    public Widget partnersParent = null!;
    public PartnersData partnersData = new();
    public Button closeButton = null!;
    PooledRows<HarvesSeasonPartnerPrefab>? _partners;

    PooledRows<HarvesSeasonPartnerPrefab> Partners => _partners ??= new(partnerPrefab);

    public int Shown => Partners.Count;

    public void Show()
    {
        visualParent.Active = true;
        closeButton.Clicked.Clear();
        closeButton.Clicked.Listen(WhileAlive, Hide);
        ClearPool();
        var partners = partnersData.Partners;
        if (partners.Count == 0)
        {
            Hide();
            return;
        }
        Partners.Prepare(partners.Count);
        foreach (var partner in partners)
            Partners.Take(partnersParent).Setup(partner);
    }

    public void Hide()
    {
        ClearPool();
        visualParent.Active = false;
    }

    public void ClearPool() => Partners.ReturnAll();

    protected override void OnDestroy() => ClearPool();
}

/// <summary>One partner's tile: pressed, it tells what the collection earns and offers its market.</summary>
public sealed class HarvesSeasonPartnerPrefab : Component
{
    public Image iconImage = null!;
    public Widget? activeGraphic;
    public Button button = null!;
    public Label? nameText;

    public void Setup(PartnerData partner)
    {
        iconImage.Texture = partner.Icon;
        nameText?.Text = partner.Name;
        button.Clicked.Clear();
        button.Clicked.Listen(() => GenericDialogMenu.Show(Text(partner),
            () => Engine.Hosting.Host.Current.OpenUrl(partner.Url), "Visit Marketplace", "Ok"));
        activeGraphic?.Active = false;
    }

    /// <summary>The description, then the badges a week with the badge's own picture.</summary>
    public static Markup Text(PartnerData partner) => Markup.Of(
        $"{partner.Description}\n\n{partner.WeeklyBadges}{Markup.Trusted(SupportClass.GetBadgeEmote())}/week");
}

/// <summary>The panel that tells how the player's collections count in the season.</summary>
public sealed class HarvestSeasonCollectionsPanel : Component
{
    public Widget visualParent = null!;
    public Button closeButton = null!;

    protected override void OnCreate() => closeButton.Clicked.Listen(WhileAlive, Hide);

    public void Show() => visualParent.Active = true;

    public void Hide() => visualParent.Active = false;
}
