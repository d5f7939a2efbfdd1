/*
 * Puts each designer tool into a running loop, uses it as its buttons and sliders would, and reads
 * the effect from the thing it acts on: animator switches, the model's rotation, a file on disk,
 * the archetype's hashes or the rows of a list. Each test spawns or builds its own objects. The
 * limit on generation needs no scene and works on the asset alone.
 */
using Lumora.Engine.Animation;
using Lumora.Engine.Text;
using Lumora.Engine.UI;
using Lumora.Game.Players;
using Lumora.Game.Tests.Players;
using Lumora.Game.Tools;
using static Lumora.Game.Tools.AnimationSelectionPanel;

namespace Lumora.Game.Tests.Tools;

/// <summary>The designer's move switcher, model turner, screenshots, load list and the limit on generation.</summary>
public class DesignerPanelTests : LoopTest
{
    /// <summary>
    /// Idle has no switch of its own, so the panel is idle when all five are off.
    /// </summary>
    static readonly string[] Switches = [IsWalking, IsRunning, IsPicking, RakeAction, MattockAction];

    [Fact]
    public void Each_move_sets_only_its_own_switch_and_the_moves_go_round()
    {
        var animator = new Animator(new AnimatorController(
            [.. Switches.Select(name => new AnimatorParameter(name, ParameterKind.Bool, 0))], new AnimatorLayer("Body",
                new AnimatorState("Idle"))));
        var label = new Label(default, new TextStyle());
        var panel = Spawn(new Node("Preview")).With(animator).Add(new AnimationSelectionPanel(animator, label));
        Step();
        Assert.Equal("Idle", label.Text.PlainText);

        // Five steps from Idle reach Mattock, the last move. A sixth wraps round to Idle, and one
        // step back from there wraps to Mattock again.
        for (var step = 0; step < 5; step++)
            panel.ToggleNextState();
        Assert.Equal("Mattock", label.Text.PlainText);
        Assert.Equal([MattockAction], Switches.Where(animator.GetBool));

        panel.ToggleNextState();
        Assert.Equal(AnimationState.Idle, panel.CurrentState);
        Assert.DoesNotContain(Switches, animator.GetBool);

        panel.TogglePreviousState();
        Assert.Equal(AnimationState.Mattock, panel.CurrentState);
        // Length only marks the end of the moves, so it is refused as a state.
        Assert.Throws<ArgumentOutOfRangeException>(() => panel.ChangeState((int)AnimationState.Length));
    }

    [Fact]
    public void A_quarter_of_the_slider_turns_the_model_a_quarter_and_back_to_nothing()
    {
        // Starting at 30 degrees catches a rotator that ignores the model's own rotation and turns
        // from zero.
        var model = Spawn(new Node("Model") { LocalRotation = Quaternion.Euler(0, 30, 0) });
        var start = model.LocalRotation;
        var rotator = model.Add(new ModelRotator(model));

        rotator.RotateAroundVertical(0.25f);
        // 0.25 is a quarter of a full turn, 90 degrees, so the model now faces where its right
        // side pointed at the start.
        AssertNear(start * Vector3.Right, model.Forward);
        rotator.RotateAroundHorizontal(0.25f);
        // The argument is the slider's position and not a step to add, so passing 0 undoes the
        // earlier 0.25.
        rotator.RotateAroundHorizontal(0);
        rotator.RotateAroundVertical(0);
        Assert.True(Quaternion.Angle(start, model.LocalRotation) < 0.01f);
    }

    [Fact]
    public void A_screenshot_is_a_png_in_the_profiles_screenshot_folder_which_it_makes()
    {
        var camera = Spawn(new Node("Camera")).With(new Camera());
        var shotter = camera.Add(new ScreenShotter());
        Step();

        var path = shotter.TakeScreenshot("Islander");

        Assert.Equal(Path.Combine(Loop.Host.DataFolder, "ScreenShots"), Path.GetDirectoryName(path));
        Assert.Matches(@"^Islander\d+\.png$", Path.GetFileName(path));
        // These four bytes open the PNG signature, so the content is checked and not just the file
        // name.
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], File.ReadAllBytes(path!)[..4]);
        // The camera must not be left with a render target after the shot.
        Assert.Null(camera.Require<Camera>().Target);
    }

    [Fact]
    public void Rules_that_allow_too_many_outfits_are_refused_at_once_and_change_nothing()
    {
        var archetype = new ArchetypeAsset { Catalog = Wardrobe.Catalog(perSlot: 5) };
        // With ten of the eleven slots locked, the first generation gives five outfits, a known
        // list for the refusal to leave alone.
        foreach (var rule in archetype.PieceSlotInfos.Skip(1))
            rule.LockedPiece = $"{rule.Type}1";
        archetype.GenerateCustomizationHashes();
        // An empty LockedPiece means no lock, so all eleven slots are open and the count is 5^11 =
        // 48,828,125.
        archetype.PieceSlotInfos.ForEach(rule => rule.LockedPiece = "");

        var refusal = Assert.Throws<InvalidOperationException>(archetype.GenerateCustomizationHashes);

        Assert.Equal(48_828_125, archetype.CountCustomizationHashes());
        Assert.Contains("48,828,125 outfits", refusal.Message);
        // The five earlier outfits are still there, so the count is checked before the old list is
        // cleared.
        Assert.Equal(5, archetype.GeneratedCustomizationHashes.Count);
    }

    [Fact]
    public void Opening_the_load_list_again_replaces_its_rows_and_hiding_it_removes_them()
    {
        var archetypes = new ArchetypeCatalog { Archetypes = [new() { ArchetypeName = "Sailors" }, new() { ArchetypeName = "Cooks" }] };
        Spawn(new Node("Character Creation").With(new CharacterCustomizationSceneController
        {
            ClothesCatalog = Wardrobe.Catalog(),
            ArchetypeCatalog = archetypes,
        }));
        Step();
        var node = CharacterCustomizationSceneController.Instance!.LoadSelectionPanel;
        var list = node.Require<LoadSelectionPanel>();

        Loop.Invoke(() => list.Initialize(CharacterCustomizationSceneController.EditorState.ArchetypeCreation));
        // Copies the rows, because the second Initialize refills Items and the old rows would be
        // lost to the check.
        var first = list.Items.ToArray();
        Loop.Invoke(() => list.Initialize(CharacterCustomizationSceneController.EditorState.ArchetypeCreation));
        Step();

        Assert.All(first, row => Assert.False(row.IsAlive));
        Assert.Equal(["Sailors", "Cooks"], list.Items.Select(row => row.Require<LoadSelectionItem>().LabelName.Text.PlainText));
        // Counts only living children, so rows that were destroyed but may still be listed do not
        // matter.
        Assert.Equal(2, list.SelectionItemParent.Children.Count(row => row.IsAlive));

        Loop.Invoke(() => node.Active = false);
        Assert.Empty(list.Items);
        // Sort is not a state with assets to load, so the list refuses it.
        Assert.Throws<ArgumentOutOfRangeException>(() => list.Initialize(CharacterCustomizationSceneController.EditorState.Sort));
    }
}
