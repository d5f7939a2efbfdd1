using Lumora.Engine.Animation;
using Lumora.Engine.Text;
using Lumora.Engine.Tweening;
using Lumora.Engine.UI;
using Lumora.Game.GameCore;
using Lumora.Game.Players;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.UI;

/// <summary>
/// Covers start-up with a counter and a bar while the planet turns, and then shows the start menu's backdrop: the
/// planet spins into place with the player's own avatar sitting on it, with their name and level.
/// </summary>
public sealed class LoadingCanvasInitializationHandler : Singleton<LoadingCanvasInitializationHandler>
{
    public Widget loadingParent = null!, loadingCanvasGroup = null!;
    public ProgressBar loadingProgress = null!;
    public const string Unnamed = "New Islander";

    public Label loadingProgressText = null!, playerNameText = null!, playerVantorLevelText = null!;
    public Node? playerInstance;
    public Animator? animator;

    public required Node planetParentTransform { get; init; }
    public required Node playerParentTransform { get; init; }
    public required Template playerPrefab { get; init; }
    public required Node container { get; init; }
    public Node? initialPlayerContainer { get; init; }

    /// <summary>The planet's turn when it is in place.</summary>
    public Vector3 restingAngles { get; init; } = new(0, 0, 90);

    public float startRotateDuration { get; init; } = 20;
    public int startRotateDirection { get; init; } = 1;
    public float spinRotateDuration { get; init; } = 1;
    public Ease spinRotateEase { get; init; } = Ease.OutBack;

    int _tempLoadingStatus = -1;
    Widget _namePlate = null!, _loadingTitle = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        Node.With(new Canvas { SortingOrder = UiOrder.Loading }, Screen(
            loadingParent = loadingCanvasGroup = Column(
                _loadingTitle = Text("Lumora Vantor", Theme.Lettering(Palette.Teal.Shaded(0.7f), 64)),
                loadingProgress = Bar(0, Palette.Gold).Wide(420),
                loadingProgressText = Text("0", Theme.Lettering(Palette.Taupe, 30)))
                .Aligning(Anchor.Center).Spaced(Theme.WideGap).Anchored(Anchor.Bottom, new(0, 0, 0, 60))));
        // The name plate belongs with the planet, under every menu, where the loading screen lies over them all. It
        // stands under the avatar, clear of the panels that fold out at the top right and reach far down.
        Node.Add(new Node("Name Plate").With(new Canvas { SortingOrder = UiOrder.Hud - 1 }, Screen(
            _namePlate = Plate(Column(
                playerNameText = Text(style: Theme.Heading with { Alignment = Engine.Text.TextAlignment.Center }),
                playerVantorLevelText = Text(style: Theme.Hint with { Alignment = Engine.Text.TextAlignment.Center }))
                .Spaced(0).Aligning(Anchor.Center)).AtLeast(170).Anchored(Anchor.BottomRight, new(0, 0, 350, 40))
                .Inactive())));
    }

    protected override void OnEnable() => EventManager.StartListening(Events.PlayerStatusChanged, ShowName);

    protected override void OnDisable() => EventManager.StopListening(Events.PlayerStatusChanged, ShowName);

    /// <summary>The plate's name and level, shown again when a rename in the account menu changes the status.</summary>
    void ShowName(object? payload)
    {
        var player = PlayerManager.Instance.IfAlive()?.Player;
        // Before character creation the islander has no name yet, and a blank plate looks broken.
        playerNameText.Text = Markup.Plain(string.IsNullOrWhiteSpace(player?.Name) ? Unnamed : player.Name);
        playerVantorLevelText.Text = Markup.Plain($"Level {player?.VantorLevel ?? 0}");
    }

    protected override void OnStart()
    {
        if (startRotateDirection != 0)
        {
            planetParentTransform.TweenSpin(new Vector3(0, startRotateDirection * 360, 270), startRotateDuration)
                .Eased(Ease.Linear).Looped();
        }
    }

    protected override void Update()
    {
        if (GameManager.Instance.IfAlive() is not { } game || game.LoadingStatus == _tempLoadingStatus)
            return;

        var status = game.LoadingStatus;
        var counter = loadingProgressText.TweenCounter(_tempLoadingStatus, status, 0.5f).Eased(Ease.Linear);
        if (status >= 100)
            counter.OnComplete(FadeOutLoading);
        loadingProgress.FillAmount = status / 100f;
        _tempLoadingStatus = status;
    }

    void FadeOutLoading() => loadingCanvasGroup.TweenAlpha(0, 1).Eased(Ease.Linear)
        .OnComplete(() => loadingParent.Active = false);

    /// <summary>Puts the player's avatar on the planet and spins the planet into place under it.</summary>
    public void ShowStartMenu()
    {
        foreach (var child in playerParentTransform.Children.ToArray())
            child.Destroy();
        Log.Info("Showing player avatar");
        playerInstance = playerPrefab.Instantiate(playerParentTransform);
        Log.Info("Player avatar initialized");
        if (initialPlayerContainer != null)
            initialPlayerContainer.Active = false;
        animator = playerInstance.Get<Animator>();
        Log.Info($"playerInstance: {playerInstance.Name}");
        animator?.SetTrigger("Sitting_Trigger");

        // The islander on the planet wears the player's own outfit.
        var player = PlayerManager.Instance.IfAlive()?.Player;
        playerInstance.Get<CharacterCustomizationManager>()?.Initialize(true, null, player?.Id ?? "", player?.OutfitHash);
        ShowName(null);
        _namePlate.Active = true;
        // From here the start menu carries the title, and the loading screen keeps only its counter until it fades.
        _loadingTitle.Active = false;
        Log.Info("Showing start menu");
        container.Active = true;
        planetParentTransform.KillTweens();
        SceneLoaderManager.OnLevelLoaded += Hide;
        planetParentTransform.TweenSpin(restingAngles, spinRotateDuration).Eased(spinRotateEase)
            .OnComplete(() => Log.Info("Spin rotation complete"));
    }

    /// <summary>Once a place of play has loaded, the backdrop goes.</summary>
    public void Hide()
    {
        if (!IsAlive || SceneLoaderManager.Instance.IfAlive()?.IsStartMenuLoaded == true)
            return;

        SceneLoaderManager.OnLevelLoaded -= Hide;
        container.Active = false;
        _namePlate.Active = false;
    }
}
