/*
 * Builds the widgets of the character creation scene and keeps hold of those that the rest of the
 * class needs. OnCreate calls Layout once, and the assignments inside that one expression fill the
 * properties, so nothing may read them earlier. Each outfit slot gets a row with its own
 * PieceSelectorUI, which the row's buttons call, while the two choosers get components that are
 * handed their widgets. Both choosers start switched off, and loading an outfit switches them off
 * again.
 */
using Lumora.Engine.UI;
using Lumora.Game.Tools;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.Players;

public sealed partial class CharacterCustomizationSceneController
{
    const float RowButton = 38;
    const float GlyphSize = 22;

    public Widget NamePanel { get; private set; } = null!;
    public TextField NameField { get; private set; } = null!;
    /// <summary>
    /// Gets no click handler in Layout. OnCreate attaches a CharacterCreationContinueButton to it,
    /// which FreeMode then requires, so the attaching has to come before FreeMode.
    /// </summary>
    public TextButton ContinueButton { get; private set; } = null!;
    public Widget OutfitPanel { get; private set; } = null!;
    public Widget ApprovalButtonParent { get; private set; } = null!;
    public Widget AssetTypeSelectionPanel { get; private set; } = null!;
    public Widget LoadSelectionPanel { get; private set; } = null!;

    /// <summary>
    /// OnCreate hands these four labels to the piece cycler, so Layout must have made them by then.
    /// </summary>
    Label HashLabel { get; set; } = null!;
    Label ApprovedLabel { get; set; } = null!;
    Label DisapprovedLabel { get; set; } = null!;
    Label RemainingLabel { get; set; } = null!;

    /// <summary>The name and the way on at the left, the outfit's rows at the right, the islander between them.</summary>
    Widget Layout() => Screen(
        Column(
            Text("Your Islander", Theme.Lettering(Palette.Teal.Shaded(0.7f), 52)),
            Text("Who will the islands know you as?", Theme.Lettering(Palette.Coral.Shaded(0.75f), 22)),
            NamePanel = Panel("Name",
                Column(
                    NameField = Field("Your islander's name"),
                    Text("Other islanders will see this name.", Theme.Hint))
                .Spaced(Theme.TightGap)).Wide(360),
            ContinueButton = PrimaryButton("Continue", icon: Icons.Play).Sized(360, 64),
            DesignerButtons())
            .Aligning(Anchor.Left).Spaced(Theme.WideGap).Anchored(Anchor.Left, new(40, 0, 0, 0)),
        OutfitPanel = Panel("Outfit", Column(OutfitHash.Slots.Select(SlotRow)).Spaced(2))
            .Anchored(Anchor.Right, new(0, 0, 24, 0)),
        ApprovalButtonParent = Plate(Column(
            HashLabel = Text(style: Theme.Hint),
            Row(ApprovedLabel = Text(), DisapprovedLabel = Text(), RemainingLabel = Text()).Spaced(Theme.WideGap),
            Row(PrimaryButton("Approve", () => CustomizationPieceCycler.Instance?.ApproveCustomization()),
                DangerButton("Disapprove", () => CustomizationPieceCycler.Instance?.DisapproveCustomization()))))
            .Anchored(Anchor.Bottom, new(0, 0, 0, 12)),
        AssetTypeSelectionPanel = TypeChooser().Anchored(Anchor.Center),
        LoadSelectionPanel = LoadList().Anchored(Anchor.Center));

    /// <summary>One slot: its arrows, its name and piece, and the designer's lock and leave-out.</summary>
    static Widget SlotRow(CustomizationPieceType slot)
    {
        // Both labels go into the row and into the selector, so they are made before either.
        var (type, piece) = (Text(style: Theme.Hint), Text(style: Theme.Caption));
        var left = Arrow("Previous " + slot, Icons.ChevronLeft);
        var right = Arrow("Next " + slot, Icons.ChevronRight);
        var (locking, lockGlyph) = Marker("Lock " + slot, Icons.Lock);
        var (excluding, excludeGlyph) = Marker("Leave out " + slot, Icons.Close);
        var options = Row(locking, excluding).Spaced(Theme.TightGap);
        var row = Row(left, Column(type, piece).Spaced(0).Wide(128), right, options)
            .Spaced(Theme.TightGap).Aligning(Anchor.Center);
        var selector = new PieceSelectorUI(slot)
        {
            PieceTypeLabel = type,
            PieceNameLabel = piece,
            LockButtonImage = lockGlyph,
            ExcludeButtonImage = excludeGlyph,
            LeftButton = left,
            RightButton = right,
            ArchetypeOptionsParent = options,
        };
        // The left arrow steps by -1 and the right by 1. Listening for the row's lifetime ties the
        // handlers to the node that also carries the selector.
        left.Clicked.Listen(row.WhileAlive, () => selector.ChangePart(-1));
        right.Clicked.Listen(row.WhileAlive, () => selector.ChangePart(1));
        locking.Clicked.Listen(row.WhileAlive, selector.ButtonLockPiece);
        excluding.Clicked.Listen(row.WhileAlive, selector.ButtonExcludePiece);
        // The lock and the leave-out start hidden. The selector holds their row as
        // ArchetypeOptionsParent, which gives it the means to show them.
        options.Active = false;
        return row.With(selector);
    }

    /// <summary>
    /// Gives a button 38 wide and 41 high, for the arrows and, through Marker, for the lock and the
    /// leave-out.
    /// </summary>
    static TextButton Arrow(string name, Texture icon) => IconButton(name, icon).Sized(RowButton, RowButton + 3);

    // The lock and the leave-out wear a glyph of their own, which the row colours by the rule: a button dresses its
    // own icon in its own colours every frame.
    static (TextButton Button, Image Glyph) Marker(string name, Texture glyph)
    {
        var button = Arrow(name, glyph);
        // The label's colour and outline are read once, as the glyph's starting look.
        var image = Icon(glyph, GlyphSize, button.Label.Color);
        (image.OutlineWidth, image.OutlineColor) = (button.Label.Style.OutlineWidth, button.Label.Style.OutlineColor);
        // With its texture cleared the button's own icon has nothing to draw, and the new image
        // joins the same parent in its place. Otherwise both glyphs would show.
        button.Icon.Texture = null;
        button.Icon.Parent!.Add(image);
        return (button, image);
    }

    /// <summary>New, open and save of the character designer, which only development builds show.</summary>
    Widget DesignerButtons()
    {
        var buttons = Row(
            Button("New", NewButtonClicked), Button("Load", LoadButtonClicked), Button("Save", SaveButtonClicked));
        // The row is built and wired in every build; this flag alone decides whether it is active.
        buttons.Active = Lumora.Engine.Hosting.Host.Current.IsDebugBuild;
        return buttons;
    }

    static Widget TypeChooser()
    {
        // Neither button has a handler here, as both go to the AssetTypeSelectionPanel component.
        // After "new" that name means the component's type, not the Widget property of the same
        // name.
        var (character, archetype) = (Button("Character"), Button("Archetype"));
        var panel = Panel("Which kind?", Row(character, archetype));
        panel.With(new AssetTypeSelectionPanel(character, archetype));
        panel.Active = false;
        return panel;
    }

    static Widget LoadList()
    {
        var rows = Column();
        var panel = Panel("Open", Scroll(rows).Sized(320, 300));
        // LoadRow is passed uncalled, as the way to make a row, together with the column meant for
        // the rows, so the list is empty when built.
        panel.With(new LoadSelectionPanel(LoadRow, rows));
        panel.Active = false;
        return panel;

        // Each call makes a fresh button with an empty label and an item that holds both.
        static Widget LoadRow()
        {
            var button = Button("");
            return button.With(new LoadSelectionItem(button, button.Label));
        }
    }
}
