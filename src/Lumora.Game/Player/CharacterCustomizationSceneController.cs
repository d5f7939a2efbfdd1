using Lumora.Engine.Input;
using Lumora.Engine.Tweening;
using Lumora.Engine.UI;
using Lumora.Game.GameCore;
using Lumora.Game.Tools;
using Lumora.Game.UI;

namespace Lumora.Game.Players;

/// <summary>
/// Sets the character creation scene up from the player's record and holds the scene's state. The character
/// designer shares the scene, and its rows and panels call in here.
/// </summary>
public sealed partial class CharacterCustomizationSceneController : Component
{
    public enum EditorState { CharacterCreation = 0, ArchetypeCreation = 1, Sort = 2 }

    public delegate void ForceUpdate();

    /// <summary>Tells the slot rows to redraw.</summary>
    public static event ForceUpdate? OnForceUpdate;

    /// <summary>The scene's controller, while the scene is loaded.</summary>
    public static CharacterCustomizationSceneController? Instance { get; private set; }

    string _name = "";

    public ClothesCatalog? ClothesCatalog { get; init; }
    public ArchetypeCatalog ArchetypeCatalog { get; init; } = new();
    public CharacterCatalog CharacterCatalog { get; init; } = new();

    /// <summary>The model that the scene dresses; by default the scene's first.</summary>
    public CharacterCustomizationManager? CustomizationManager { get; set; }

    public ArchetypeAsset? ActiveArchetypeAsset { get; private set; }
    public CharacterCustomizationAsset? ActiveCharacterCustomizationAsset { get; private set; }
    public EditorState State { get; private set; }

    protected override void OnCreate()
    {
        Instance = this;
        Node.With(new Canvas { SortingOrder = UiOrder.Hud }, Layout());
        Node.Add(new Node("Piece Cycler").With(Cycler = new CustomizationPieceCycler
        {
            Catalog = ClothesCatalog,
            HashLabel = HashLabel,
            ApproveModeParent = ApprovalButtonParent,
            CustomizationModeParent = OutfitPanel,
            ApprovedCounterLabel = ApprovedLabel,
            DisapprovedCounterLabel = DisapprovedLabel,
            RemainingCounterLabel = RemainingLabel,
        }));
        ContinueButton.With(new CharacterCreationContinueButton(ContinueButton, NameField));
        FreeMode();
        UIManager.Instance.IfAlive()?.HideLoadingOverlay();
    }

    // Escape leaves for the start menu, as a player who came in by mistake expects; the outfit is saved at every step,
    // and a name being typed, or a menu open over the scene, takes the key first.
    protected override void Update()
    {
        if (!Devices.Keyboard.WasPressed(Key.Escape) || Ui.TookBack || Ui.IsTyping
            || UIManager.Instance.IfAlive()?.GetMenuStackSize() > 0)
            return;

        SceneLoaderManager.Instance.IfAlive()?.LoadStartMenu();
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    CustomizationPieceCycler Cycler { get; set; } = null!;

    static PlayerModel? Player => PlayerManager.Instance.IfAlive()?.Player;

    /// <summary>Sets the scene up for the local player: their outfit on the model and their name in the field.</summary>
    public void FreeMode()
    {
        var hash = Player?.OutfitHash ?? "";
        Log.Info("PlayerManager.Instance.Player.OutfitHash: " + hash);

        // The model wears the default outfit for an empty hash, and the rows and the edits start from what it wears.
        if (hash == "")
            hash = CharacterManager.Instance.IfAlive()?.DefaultPlayerOutfit?.Hash ?? "";
        var outfit = new CharacterCustomizationAsset { Catalog = ClothesCatalog };
        outfit.SetPartInfosFromHash(hash);
        CustomizationManager ??= Node.Scene?.Roots.Select(root => root.GetInChildren<CharacterCustomizationManager>())
            .FirstOrDefault(found => found != null);
        Cycler.CustomizationManager = CustomizationManager;
        ContinueButton.Require<CharacterCreationContinueButton>().customizationManager = CustomizationManager;

        // The model is set up first, so that positioning the rows finds the outfit that it shows.
        CustomizationManager?.Initialize(true, null, Player?.Id ?? "", hash);
        LoadActiveCharacterAsset(outfit);
        ActiveArchetypeAsset = new ArchetypeAsset { Catalog = ClothesCatalog };
        NameField.Text = Player?.Name ?? "";
        State = EditorState.CharacterCreation;
        ApprovalButtonParent.Active = false;
        OnForceUpdate?.Invoke();
    }

    /// <summary>Draws the eye to the name, which the player has still to give.</summary>
    public void BlinkCharacterName() => NamePanel.PunchScale(new Vector3(0.1f), 0.5f, vibrato: 10, elasticity: 1);

    public void LoadActiveCharacterAsset(CharacterCustomizationAsset outfit)
    {
        State = EditorState.CharacterCreation;
        ActiveCharacterCustomizationAsset = outfit;
        ActiveArchetypeAsset = null;
        CustomizationManager?.ParseHash(outfit);

        // The rows stand on what the model shows. For the player that is their own outfit; an authored one loaded
        // in the designer is shown as it is, and the rows follow it rather than the player's.
        Cycler.SetCustomizationFromHash(outfit.Hash);
        OnForceUpdate?.Invoke();
        AssetTypeSelectionPanel.Active = false;
        LoadSelectionPanel.Active = false;
    }
}
