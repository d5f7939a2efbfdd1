using Lumora.Engine.Animation;
using Lumora.Engine.UI;
using Lumora.Game.Players;
using Lumora.Game.Tools;
using Lumora.Playthroughs.StartMenu;
using Controller = Lumora.Game.Players.CharacterCustomizationSceneController;

namespace Lumora.Playthroughs.Tools;

/// <summary>A designer makes an archetype's rules, opens a saved one and reviews its outfits, and poses the model.</summary>
[Chapter("tools")]
public class DesignerTests
{
    [Fact]
    public async Task A_designer_sets_rules_reviews_a_saved_archetype_and_poses_the_model()
    {
        await using var player = await Play.InScene("CharacterDesigner", debug: true);
        await player.Sees("Screenshot", within: 20);
        await player.DoesNotSee("Continue");
        await player.Wait(1);
        await player.Picture("designer-panels");

        // A new archetype: the hair locked to what the model wears, one torso left out. Left that open it allows
        // more outfits than can be listed, and says so at once.
        await player.Click("New");
        await player.Sees("Which kind?");
        await player.Click("Archetype");
        await player.Click("Lock Hair");
        await player.Click("Next Torso");
        await player.Click("Leave out Torso");
        await player.Click("Generate");
        await player.Sees("more than the 100,000 that can be listed");
        var (hair, torso) = await player.Read(() => (Rule(CustomizationPieceType.Hair).LockedPiece,
            Rule(CustomizationPieceType.Torso).ExcludedPieces.Single()));
        Assert.Equal(("Hair1", "Torso2"), (hair, torso));
        await ScreensTests.AtEverySize(player, "designer-archetype-rules");

        // A taken name keeps the name panel open; a free one is taken and the panel goes.
        await player.Click("Your islander's name");
        await player.Type("Beachcombers");
        await player.Click("Save");
        await player.Sees("Other islanders will see this name.");
        await player.Click("Beachcombers");
        await player.Press(Key.End);
        await player.Type(" West");
        await player.Click("Save");
        await player.DoesNotSee("Other islanders will see this name.");
        Assert.Equal("", await player.Read(() => Controller.Instance!.NameField.Text));

        // Locked in every slot but the head, it lists one outfit for each head, ready for review.
        foreach (var slot in OutfitHash.Slots.Where(slot => slot is not (CustomizationPieceType.Head or CustomizationPieceType.Hair)))
            await player.Click($"Lock {slot}");
        await player.Click("Generate");
        var heads = await player.Read(() => Controller.Instance!.ActiveArchetypeAsset!.GeneratedCustomizationHashes.Count);
        await player.Sees($"{heads} outfits to review.");
        await player.DoesNotSee("Open");
        await player.Click("Review");
        await player.Sees("Remaining");
        await player.Wait(0.5f);
        await player.Picture("designer-generated");

        // A saved archetype opens for review, and each verdict moves one outfit on.
        await player.Click("Load");
        await player.Click("Archetype");
        await player.Sees("Harbour Crew");
        await player.Wait(0.5f);
        await player.Picture("designer-load-list");
        await player.Click("Beachcombers");
        // The count said of the outfits just made is not this archetype's.
        await player.DoesNotSee($"{heads} outfits to review.");
        await player.Click("Review");
        await player.Sees("Remaining");
        var waiting = await player.Read(() => Controller.Instance!.ActiveArchetypeAsset!.GeneratedCustomizationHashes.Count);
        // Its five haircuts, the old fisherman's white crop among them, by the four shirts other than the flower shirt.
        Assert.Equal(5 * 4, waiting);
        await player.Click("Approve");
        await player.Click("Disapprove");
        var (approved, disapproved, left) = await player.Read(() => Controller.Instance!.ActiveArchetypeAsset!) is var one
            ? (one.ApprovedCustomizationHashes.Count, one.DisapprovedCustomizationHashes.Count,
                one.GeneratedCustomizationHashes.Count)
            : default;
        Assert.Equal((1, 1, waiting - 2), (approved, disapproved, left));
        await player.Sees($"{waiting - 2}");
        await player.Wait(0.5f);
        await player.Picture("designer-review");

        // The model works through its moves and turns on the slider; the ground is worked with a tool in hand.
        string[] held = [];
        for (var step = 0; step < 5; step++)
        {
            await player.Click("Next move");
            held = [.. held, await player.Read(() => Held()?.Name ?? "")];
            if (step == 3)
            {
                await player.Wait(0.8f);
                await player.Picture("designer-shovel");
            }
        }
        await player.Sees("Mattock");
        Assert.True(await player.Read(() => Model().GetBool(AnimationSelectionPanel.MattockAction)));
        Assert.Equal(["", "", "", "Shovel", "Stone Pickaxe"], held);
        var (middle, width) = await player.Read(() => Ui.VisibleWidgets().OfType<Engine.UI.Slider>()
            .MinBy(slider => slider.ScreenCenter.X) is { } turn ? (turn.ScreenCenter, turn.Size.X) : default);
        var knob = middle - new Vector2(width / 2 - 12, 0);
        await player.Drag(knob, knob + new Vector2((width - 24) * 0.3f, 0));
        Assert.True(await player.Read(() => Model().Node.Parent!.LocalRotation != Quaternion.Identity));
        await player.Wait(0.8f);
        await player.Picture("designer-mattock-turned");

        await player.Click("Screenshot");
        await player.Sees("Saved as");
        var shots = await player.Read(() => Directory.GetFiles(ScreenShotter.Folder));
        Assert.EndsWith(".png", Assert.Single(shots));
    }

    static PieceSlotInfo Rule(CustomizationPieceType slot) =>
        Controller.Instance!.ActiveArchetypeAsset!.PieceSlotInfos[(int)slot];

    /// <summary>The model of what the model holds in its right hand, if anything.</summary>
    static Node? Held() => Model().Node.FindDescendant("RightGrip")!.FindDescendant("Held")?.Children.FirstOrDefault();

    static Animator Model() => SceneDirector.GetLoaded("CharacterDesigner")!.Roots
        .Select(root => root.GetInChildren<CharacterCustomizationManager>()).First(found => found != null)!
        .Node.Require<Animator>();
}
