using Lumora.Content.Showcase;
using Lumora.Engine.Animation;
using Lumora.Engine.Text;
using Lumora.Engine.UI;
using Lumora.Game.Tools;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;
using Controller = Lumora.Game.Players.CharacterCustomizationSceneController;
using Cycler = Lumora.Game.Players.CustomizationPieceCycler;

namespace Lumora.Content.Tools;

/// <summary>
/// The designer's own panel beside the outfit rows: the model's moves and turn, generating the open archetype's
/// outfits and reviewing them, and screenshots.
/// </summary>
sealed class DesignerPanel : Component
{
    Label _status = null!;
    TextButton _generate = null!;
    TextButton _review = null!;
    TextButton _edit = null!;
    ScreenShotter _shotter = null!;
    Controller.EditorState? _shown;
    ArchetypeAsset? _shownArchetype;

    public static Node Build(Node model, Node turntable, ScreenShotter shotter)
    {
        var panel = new DesignerPanel { _shotter = shotter };
        var moveLabel = Text(style: Theme.Strong);
        var moves = new AnimationSelectionPanel(model.Get<Animator>(), moveLabel);
        var rotator = new ModelRotator(turntable);
        var layout = Plate(Column(
                Row(Text("Move", Theme.Hint),
                    IconButton("Previous move", Icons.ChevronLeft, () => Step(moves.TogglePreviousState)),
                    moveLabel.Wide(96), IconButton("Next move", Icons.ChevronRight, () => Step(moves.ToggleNextState)),
                    Text("Turn", Theme.Hint), Slider(onChange: rotator.RotateAroundVertical).Wide(150),
                    Text("Tip", Theme.Hint),
                    Slider(onChange: rotator.RotateAroundHorizontal, min: -0.25f, max: 0.25f).Wide(150))
                    .Aligning(Anchor.Center),
                Row(panel._generate = Button("Generate", panel.Generate),
                    panel._review = PrimaryButton("Review", Review),
                    panel._edit = Button("Edit", () => Cycler.Instance?.SetCustomizationMode()),
                    Button("Screenshot", panel.TakeScreenshot, Icons.Camera),
                    panel._status = Text(style: Theme.Hint).Wide(360))
                    .Aligning(Anchor.Center))
            .Spaced(Theme.TightGap).Aligning(Anchor.Left))
            .Anchored(Anchor.TopLeft, new(40, 16, 0, 0));
        return new Node("Designer Panel").With(new Canvas { SortingOrder = UiOrder.Hud - 1 }, layout)
            .With(panel, moves, rotator);

        // A tool's move is worked with the tool in hand, as the game holds it; the other moves leave the hand empty.
        void Step(Action step)
        {
            step();
            LineUp.Hold(model, DesignerMoves.ClipOf(moves.CurrentState));
        }
    }

    protected override void OnStart()
    {
        // No player enters the game from here.
        Controller.Instance?.ContinueButton.Active = false;
        Controller.OnForceUpdate += Refresh;
        Refresh();
    }

    protected override void OnDestroy() => Controller.OnForceUpdate -= Refresh;

    /// <summary>Generating needs an archetype being made; reviewing one that is open.</summary>
    void Refresh()
    {
        var state = Controller.Instance?.State;
        // What was said counts the outfits of the archetype then open, so another one opening clears it too.
        var archetype = Controller.Instance?.ActiveArchetypeAsset;
        if (state != _shown || archetype != _shownArchetype)
            Say("");
        _shownArchetype = archetype;

        // A save takes the name and puts the name panel away; whatever is made next is named there again.
        if (state != _shown && state is Controller.EditorState.CharacterCreation or Controller.EditorState.ArchetypeCreation)
            Controller.Instance?.ToggleNamePanel(true);
        _shown = state;
        _generate.Active = state == Controller.EditorState.ArchetypeCreation;
        _review.Active = _edit.Active = state == Controller.EditorState.Sort;
    }

    void Generate()
    {
        if (Controller.Instance is not { ActiveArchetypeAsset: { } archetype } scene)
            return;

        try
        {
            archetype.GenerateCustomizationHashes();
        }
        catch (InvalidOperationException tooMany)
        {
            Say(tooMany.Message);
            return;
        }
        var count = archetype.GeneratedCustomizationHashes.Count;
        if (count > 0)
        {
            // Opening the archetype for review also shows the load list, which has no rows to offer here.
            scene.LoadActiveArchetypeAsset(archetype);
            scene.LoadSelectionPanel.Active = false;
        }
        Say(count == 1 ? "1 outfit to review." : $"{count} outfits to review.");
    }

    // The list of archetypes makes way for the outfit under review.
    static void Review()
    {
        Controller.Instance?.LoadSelectionPanel.Active = false;
        Cycler.Instance?.SetApproveMode();
    }

    void TakeScreenshot()
    {
        var path = _shotter.TakeScreenshot(CharacterDesigner.ShotName);
        Say(path == null ? "The screenshot could not be saved." : "Saved as " + Path.GetFileName(path));
    }

    void Say(string text) => _status.Text = Markup.Plain(text);
}
