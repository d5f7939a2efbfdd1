using Lumora.Engine.Hosting;
using Lumora.Engine.Text;
using Lumora.Engine.Tweening;
using Lumora.Engine.UI;
using Lumora.Game.GameCore;
using Lumora.Game.Players;
using Lumora.Game.Quests;

namespace Lumora.Game.UI;

/// <summary>
/// The heads-up display during play: the buttons to the other menus, the gathering bar, the placing buttons, the
/// active modifiers and the events dot. It lies at the bottom of the menu stack and fades with <c>ToggleUI</c>.
/// </summary>
public sealed partial class GameUIMenu : SimpleMenu<GameUIMenu>
{
    const float ToggleSeconds = 0.2f;

    Widget canvasGroup = null!;
    ValueTween<float>? _fill;

    // Heard from the start until the HUD is destroyed.
    (Events, Action<object?>)[] Lifelong => field ??=
    [
        (Events.GatheringStart, ShowProgressBar),
        (Events.GatheringStop, _ => HideProgressBar()),
        (Events.CraftingWorkOnItem, _ => ShowCraftingBar()),
        (Events.CraftingToggle, _ => HideCraftingBar()),
        (Events.ShowRotateButton, ShowRotateButton),
        (Events.HideRotateButton, _ => HideRotateButton()),
        (Events.ShowFoundationPlacingButtons, _ => ShowBuildingButtons()),
        (Events.FoundationMenuOpened, payload => OpenFoundationMenu(payload as Building.BuildingPayload)),
        (Events.ModifierChanged, _ => UpdateModifiers()),
        (Events.QuestActivated, ShowQuestStartedNotification),
        (Events.ShowInGameEventNotification, _ => ActivateEventNotificationIndicator()),
        (Events.ToggleUI, ToggleUI),
    ];

    // Heard while the HUD is enabled.
    (Events, Action<object?>)[] WhileShown => field ??=
    [
        (Events.LocalPlayerStarted, _ => SetupHotbar()),
        (Events.OpenInventory, _ => HandleOpenInventoryEvent()),
    ];

    protected override void OnCreate()
    {
        // The start menu must be off the stack before the HUD goes onto it, or it would stay under the HUD for good.
        StartMenu.Hide();
        base.OnCreate();
    }

    protected override void OnEnable()
    {
        SceneLoaderManager.OnLevelLoaded -= Show;
        settingsButton.Clicked.Listen(WhileEnabled, OnSettingsButtonPressed);
        signupRewardButton.Clicked.Listen(WhileEnabled, OnSignupRewardButtonPressed);
        emoteWheelButton.Clicked.Listen(WhileEnabled, ToggleEmoteWheel);
        startMenuButton.Clicked.Listen(WhileEnabled, OnStartMenuButtonPressed);
        screenshotButton.Clicked.Listen(WhileEnabled, OnScreenshotButtonPressed);
        photoModeButton.Clicked.Listen(WhileEnabled, PhotoModeMenu.Show);
        inventoryViewButton.Clicked.Listen(WhileEnabled, OnInventoryViewButtonPressed);
        eventsButton.Clicked.Listen(WhileEnabled, OnEventsButtonPressed);
        friendsButton.Clicked.Listen(WhileEnabled, OnFriendsButtonPressed);
        mapButton.Clicked.Listen(WhileEnabled, OnMapButtonPressed);
        guidebookButton.Clicked.Listen(WhileEnabled, OnGuidebookButtonPressed);
        wardrobeButton.Clicked.Listen(WhileEnabled, WardrobeMenu.Show);
        foreach (var (id, listener) in WhileShown)
            EventManager.StartListening(id, listener);
        emoteWheelScript.Initialize();
        healthBarScript.Initialize();
        SetupHotbar();
    }

    protected override void OnDisable()
    {
        foreach (var (id, listener) in WhileShown)
            EventManager.StopListening(id, listener);
    }

    protected override void OnStart()
    {
        progressSliderCanvasGroup.Alpha = craftingBarSliderCanvasGroup.Alpha = 0;
        HideRotateButton();
        UpdateModifiers();
        versionText.Text = Markup.Plain($"{Host.Current.PlatformName} v.{Host.Current.AppVersion}");
        foreach (var (id, listener) in Lifelong)
            EventManager.StartListening(id, listener);

        var introDone = SaveManager.Instance.IfAlive()?.LoadData(SaveManager.Keys.IntroCutSceneCompleted, false) == true;
        var inArena = SceneLoaderManager.Instance.IfAlive()?.CurrentScene.gameScene == SceneLoaderManager.GameScene.TheArena;
        canvasGroup = (Widget)Node;
        canvasGroup.Alpha = 0;
        ToggleUI((introDone && !IntroCutSceneController.IsPlaying) || inArena);
    }

    protected override void OnDestroy()
    {
        foreach (var (id, listener) in Lifelong)
            EventManager.StopListening(id, listener);
        base.OnDestroy();
    }

    /// <summary>
    /// The back key first shuts what the HUD has open over itself, the emote wheel and then the chat window, and gives
    /// up the placing of a foundation; with none of them open it opens the settings. The HUD never closes itself this
    /// way, and hears nothing during the intro.
    /// </summary>
    public override void OnBackPressed()
    {
        // The first-run intro has the screen: it has no settings over it and no way to skip.
        if (IntroCutSceneController.IsPlaying)
            return;
        if (emoteWheelVisualParent.IsActiveInHierarchy)
            emoteWheelScript.HideEmoteWheel();
        else if (Node.GetInChildren<ChatWindow>() is { IsOpen: true } chat)
            chat.ToggleChatWindow();
        else if (DodizAIManager.Instance.IfAlive() is { IsOpen: true } guide)
            guide.Close();
        // The placing itself, not its button: a held decoration's rotate button keeps the cancel button up after it.
        else if (Building.BuildingManager.Instance.IfAlive() is { Placing: true })
            cancelPlacingScript.CancelButtonPressed();
        else
            SettingsMenu.Show();
    }

    /// <summary>Whether the display shows, or is on its way to showing, as the last <c>ToggleUI</c> said.</summary>
    public bool Shown { get; private set; }

    public void ToggleUI(object? visible)
    {
        Shown = visible is true;
        canvasGroup.TweenAlpha(Shown ? 1 : 0, ToggleSeconds);
    }

    public void OnInventoryViewButtonPressed() => HandleOpenInventoryEvent();

    public void OnEventsButtonPressed()
    {
        eventNotificationIndicator.Active = false;
        if (MenuDoors.Exists("IngameEventMenu"))
            LiveEvents.IngameEventMenu.Show(true, "");
    }

    public void OnFriendsButtonPressed()
    {
        if (FriendsSign() is { } sign)
            InfoSignMenu.ShowPage(sign);
    }

    /// <summary>The friends' page of the game's own signs, while both the page and the menu that shows it are here.</summary>
    static InfoSignDataAsset? FriendsSign() =>
        MenuDoors.Exists("InfoSignMenu") && GameManager.Instance.IfAlive()?.placeholderInfoAssets is { Count: >= 2 } signs
            ? signs[(int)GameManager.placeholderInfoAssetsKeys.Friends]
            : null;

    public void OnScreenshotButtonPressed() => ScreenShotTaker.TakeScreenShot();

    public void OnSettingsButtonPressed() => SettingsMenu.Show();

    public void OnSignupRewardButtonPressed() => CheckSignupReward().Forget("Checking the sign-up reward");

    public void ShowSignupRewardMenu() => SignUpMenu.Show();

    public void OnStartMenuButtonPressed() => SceneLoaderManager.Instance.IfAlive()?.LoadStartMenu();

    public void OnCharacterViewButtonPressed() => CharacterMenu.Show();

    public void OnMapButtonPressed() => World.WorldMapMenu.Show();

    /// <summary>The guidebook opens on its first topic.</summary>
    public void OnGuidebookButtonPressed() => GuidebookMenu.Show("");

    public void OnStorageViewButtonPressed() => HandleOpenInventoryEvent();

    public void ToggleEmoteWheel()
    {
        if (emoteWheelVisualParent.IsActiveInHierarchy)
            emoteWheelScript.CloseEmoteWheel();
        else
            emoteWheelScript.OpenEmoteWheel();
    }

    public void ToggleInventoryButton(bool visible) => inventoryViewButton.Active = visible;

    public void ToggleUIButtonVisibility(bool visible) => leftDrawer.Active = minimapAndButtons.Active = visible;

    public void SpawnPlayerDebug() { }

    public void ReloadSceneDebug() { }

    public void ShowProgressBar(object? seconds)
    {
        progressSliderCanvasGroup.TweenAlpha(1, progressSliderFadeDuration);
        _fill?.Kill();
        progressSlider.FillAmount = 0;
        var duration = seconds is float value ? value : Convert.ToSingle(seconds ?? 1f);
        _fill = progressSlider.TweenFill(1, duration).Eased(Ease.Linear).Looped();
    }

    public void HideProgressBar()
    {
        _fill?.Kill();
        progressSliderCanvasGroup.TweenAlpha(0, progressSliderFadeDuration);
    }

    /// <summary>The crafting bar is never shown: the stations show their own progress.</summary>
    public void ShowCraftingBar() { }

    public void HideCraftingBar()
    {
        craftingBarSliderCanvasGroup.TweenAlpha(0, craftingBarSliderFadeDuration);
        HideProgressBar();
    }

    public void ShowRotateButton(object? rotate)
    {
        rotateButtonScript.Node.Active = true;
        if (rotate is Action turn)
            rotateButtonScript.ShowRotateButton(turn);
    }

    public void HideRotateButton()
    {
        if (rotateButtonScript.Node.Active)
        {
            rotateButtonScript.HideRotateButton();
            rotateButtonScript.Node.Active = false;
        }
        if (cancelPlacingScript.Node.Active)
        {
            cancelPlacingScript.HideCancelButton();
            cancelPlacingScript.Node.Active = false;
        }
    }

    public void ShowBuildingButtons()
    {
        cancelPlacingScript.Node.Active = true;
        cancelPlacingScript.ShowCancelButton();
    }

    static void OpenFoundationMenu(Building.BuildingPayload? payload)
    {
        if (payload != null)
            Building.FoundationUIMenu.Show(payload);
    }

    /// <summary>Rebuilds the row of modifiers: one badge with its countdown for each active one.</summary>
    public void UpdateModifiers()
    {
        Log.Info("Updatemodifiers");
        foreach (var child in modifiersContainer.Children.ToArray())
            child.Destroy();
        foreach (var modifier in Items.ModifierManager.Instance.IfAlive()?.ActiveModifiers ?? [])
            modifiersContainer.Add(Items.ModifierItemUI.Build(modifier));
    }

    public void ShowQuestStartedNotification(object? progress) { }

    public void ActivateEventNotificationIndicator() => eventNotificationIndicator.Active = true;

    public void HandleOpenInventoryEvent()
    {
        EventManager.TriggerEvent(Events.InventoryButtonPressed);
        if (MenuDoors.Exists(nameof(Items.InventoryMenu)))
            Items.InventoryMenu.Show(false, null);
    }

    public void SetupHotbar() => hotbarHandler.SetupHotbar();

    async Task CheckSignupReward()
    {
        if (PlayerManager.Instance.IfAlive() is not { } players)
            return;
        if (!await players.CheckRewardClaimed("signupReward"))
            ShowSignupRewardMenu();
    }
}
