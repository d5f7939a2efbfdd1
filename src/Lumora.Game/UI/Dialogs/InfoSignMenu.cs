using Lumora.Engine.Hosting;
using Lumora.Game.GameCore;

namespace Lumora.Game.UI;

/// <summary>What a sign in the world says, or the invitation to the community's page.</summary>
public sealed partial class InfoSignMenu : Menu<InfoSignMenu>
{
    bool _twitterMode;
    bool _ownPage;

    /// <summary>The sign on show, if a sign rather than a message is shown.</summary>
    public InfoSignDataAsset? MyAsset { get; private set; }

    public static void Show(InfoSignDataAsset asset)
    {
        var menu = Opened();
        menu.MyAsset = asset;
        if (asset.Icon != null)
            menu.icon.Texture = asset.Icon;
        menu.textLabel.Text = asset.Text;
        if (!string.IsNullOrEmpty(asset.analyticsEventKey))
            AnalyticsManager.Instance.IfAlive()?.SendEvent("InfoSignRead", "ID", asset.analyticsEventKey);
    }

    /// <summary>
    /// Shows a page that no sign in the world stands behind, such as the HUD's friends page: with no interaction to end,
    /// nobody else would close it, so the back key closes it itself.
    /// </summary>
    public static void ShowPage(InfoSignDataAsset asset)
    {
        Show(asset);
        Instance!._ownPage = true;
    }

    /// <summary>Shows a plain message on the sign.</summary>
    public static void Show(string message) => Opened().textLabel.Text = message;

    public static void ShowTwitterInfo()
    {
        var menu = Open();
        (menu.defaultLayout.Active, menu.twitterLayout.Active, menu._twitterMode, menu._ownPage) = (false, true, true, false);
        menu.exitButton.Clicked.Listen(Hide);
    }

    public static void Hide() => Close();

    /// <summary>Leaving ends the interaction; whoever hears that closes the sign.</summary>
    public void OnExitButtonPressed()
    {
        EventManager.TriggerEvent(Events.StopInteracting);
        if (!_twitterMode || SaveManager.Instance.IfAlive() is not { } save)
            return;
        if (!save.LoadData(SaveManager.Keys.TwitterPageOpened, false))
            save.SaveData(SaveManager.Keys.TwitterPageOpened, true);
    }

    public void OnTwitterButtonPressed()
    {
        var settings = GameManager.Instance.IfAlive()?.GameSettings ?? new GameSettings();
        Host.Current.OpenUrl(settings.DiscordURL);
    }

    public override void OnBackPressed()
    {
        OnExitButtonPressed();
        if (_ownPage)
            Hide();
    }

    protected override void OnEnable()
    {
        exitButton.Clicked.Listen(WhileEnabled, OnExitButtonPressed);
        twitterButton?.Clicked.Listen(WhileEnabled, OnTwitterButtonPressed);
    }

    static InfoSignMenu Opened()
    {
        var menu = Open();
        menu._ownPage = false;
        menu.randomCodeContainer.Active = false;
        menu.twitterButton?.Active = false;
        menu.exitButton.Clicked.Listen(Hide);
        return menu;
    }
}
