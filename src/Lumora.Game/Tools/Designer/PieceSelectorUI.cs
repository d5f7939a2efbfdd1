/*
 * Shows the active piece of one clothing slot and passes the row's step, lock and exclude actions
 * on. The cycler holds which piece is active and the scene controller holds the archetype's rules;
 * this row keeps only its default colours. Each action changes that outside state first and then
 * calls UpdateUI, which reads it back. The controller's static OnForceUpdate event triggers the
 * same redraw.
 */
using Lumora.Engine.Text;
using Lumora.Engine.UI;
using Lumora.Game.Players;
using Scene = Lumora.Game.Players.CharacterCustomizationSceneController;

namespace Lumora.Game.Tools;

/// <summary>One slot's row in character creation: step to the next piece, and for the designer, lock or leave out.</summary>
public sealed class PieceSelectorUI(CustomizationPieceType slot) : Component
{
    static readonly Color Excluded = new(1, 0, 0, 1);
    static readonly Color Locked = new(0, 1, 0, 1);

    Color _defaultLabelColor;
    Color _defaultButtonColor;
    /// <summary>
    /// Keeps an enable that comes before OnStart from subscribing, so that OnStart adds the only
    /// handler and no redraw uses default colours that have not been read yet.
    /// </summary>
    bool _started;

    public CustomizationPieceType CustomizationPieceType { get; } = slot;

    public required Label PieceTypeLabel { get; init; }
    public required Label PieceNameLabel { get; init; }
    public required Image LockButtonImage { get; init; }
    public required Image ExcludeButtonImage { get; init; }
    public required Widget LeftButton { get; init; }
    public required Widget RightButton { get; init; }
    public required Widget ArchetypeOptionsParent { get; init; }

    protected override void OnCreate() => PieceTypeLabel.Text = Markup.Plain(CustomizationPieceType.ToString());

    /// <summary>
    /// The default colours must be read before UpdateUI, which may paint the label and button red
    /// or green.
    /// </summary>
    protected override void OnStart()
    {
        (_defaultLabelColor, _defaultButtonColor) = (PieceNameLabel.Color, ExcludeButtonImage.Color);
        UpdateUI();
        Scene.OnForceUpdate += UpdateUI;
        _started = true;
    }

    // A row that comes back after being hidden hears the redraws again.
    protected override void OnEnable()
    {
        if (_started)
            Scene.OnForceUpdate += UpdateUI;
    }

    /// <summary>
    /// The event is static and would otherwise go on holding and redrawing a hidden row.
    /// </summary>
    protected override void OnDisable() => Scene.OnForceUpdate -= UpdateUI;

    /// <summary>
    /// Without a scene or an active archetype only the two texts are refreshed; colours and buttons
    /// stay as they are.
    /// </summary>
    public void UpdateUI()
    {
        PieceTypeLabel.Text = Markup.Plain(CustomizationPieceType.ToString());
        var active = CustomizationPieceCycler.Instance?.GetActivePieceId(CustomizationPieceType) ?? "";
        PieceNameLabel.Text = Markup.Plain(CustomizationPieceCycler.Instance?.GetActivePieceDisplayName(CustomizationPieceType));
        if (Scene.Instance is not { ActiveArchetypeAsset: { } archetype } scene)
            return;

        // The slot's number is the index, so the rules must stay in the order of the slot enum.
        var rule = archetype.PieceSlotInfos[(int)CustomizationPieceType];
        // Exclusion is tested before the lock, so a piece that is both shows red.
        if (rule.ExcludedPieces.Contains(active))
        {
            ExcludeButtonImage.Color = PieceNameLabel.Color = PieceTypeLabel.Color = Excluded;
        }
        else
        {
            LockButtonImage.Color = ExcludeButtonImage.Color = _defaultButtonColor;
            PieceNameLabel.Color = PieceTypeLabel.Color = _defaultLabelColor;
            if (rule.LockedPiece == active)
                LockButtonImage.Color = PieceNameLabel.Color = PieceTypeLabel.Color = Locked;
        }
        (LeftButton.Active, RightButton.Active, ArchetypeOptionsParent.Active) = scene.State switch
        {
            Scene.EditorState.CharacterCreation => (true, true, false),
            Scene.EditorState.ArchetypeCreation => (true, true, true),
            Scene.EditorState.Sort => (false, false, false),
            _ => throw new ArgumentOutOfRangeException(nameof(scene.State), scene.State, null),
        };
    }

    public void ChangePart(int amount)
    {
        CustomizationPieceCycler.Instance?.ChangePiece(CustomizationPieceType, amount);
        UpdateUI();
    }

    public void ButtonLockPiece()
    {
        Scene.Instance?.LockPiece(CustomizationPieceType, ActiveId);
        UpdateUI();
    }

    public void ButtonExcludePiece()
    {
        Scene.Instance?.ExcludePiece(CustomizationPieceType, ActiveId);
        UpdateUI();
    }

    /// <summary>
    /// Read afresh at each click, so a lock or exclusion falls on the piece active at that moment.
    /// </summary>
    string ActiveId => CustomizationPieceCycler.Instance?.GetActivePieceId(CustomizationPieceType) ?? "";
}
