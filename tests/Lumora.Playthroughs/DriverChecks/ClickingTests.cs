/*
 * Tries the playtester's clicks on a small shop that OpenShop builds: a status label, a Close
 * button and fifty rows in a scroll view. Each row's Buy button writes its number to the label, so
 * a test can read from the screen which one was hit. The first test follows clicks that succeed;
 * the second provokes refusals and checks their messages through Fails.
 */
using Lumora.Engine.UI;
using static Lumora.Playthroughs.DriverChecks.DriverTests;

namespace Lumora.Playthroughs.DriverChecks;

/// <summary>The driver clicks what a player could click, and nothing else.</summary>
public class ClickingTests
{
    [Fact]
    public async Task A_button_is_found_by_its_text_or_name_and_scrolled_to()
    {
        await using var player = await Play.From(OpenShop);
        await player.DoesNotSee("Item 40");
        await player.Click("Buy", near: "Item 40");
        await player.Sees("Bought 40");
        // "Item 4" is also the start of "Item 40", but a match may not end inside a number, so
        // only row 4 counts as near.
        await player.Click("Buy", near: "Item 4");
        await player.Sees("Bought 4");
        await player.DoesNotSee("Bought 40");

        // This button has no label, so it is found by its node name.
        await player.Click("Close");
        await player.DoesNotSee("Buy");
    }

    [Fact]
    public async Task A_button_that_a_player_could_not_click_fails_and_the_screen_is_described()
    {
        await using var player = await Play.From(OpenShop);
        await Fails("\"Sell\" is not on screen.\nTexts on screen: \"Welcome\", \"Item 1\"", () => player.Click("Sell"));
        await Fails("more than once", () => player.Click("Buy"));
        await Fails("did not go away", () => player.DoesNotSee("Welcome"));

        // Disabling the scroll view disables the Buy buttons inside it. Close lies outside, so the
        // next step meets only the veil.
        await player.Arrange(() => SceneDirector.Find<ScrollView>()!.Interactable = false);
        await Fails("is disabled", () => player.Click("Buy", near: "Item 1"));

        await player.Arrange(() => SceneDirector.Find<Canvas>()!.Node.Add(new Box().Named("Veil").Sized(1280, 720)));
        await Fails("is covered by a Box at \"Shop/Veil\"", () => player.Click("Close"));
    }

    static void OpenShop()
    {
        var status = new Label("Welcome");
        var shop = new Node("Shop").With(new Canvas());
        var rows = Enumerable.Range(1, 50).Select(item => new Row().With(
            new Label($"Item {item}"), Button(() => status.Text = $"Bought {item}").With(new Label("Buy"))));
        shop.Add(new Column().With(
            status,
            Button(shop.Destroy).Named("Close"),
            new ScrollView().Sized(400, 300).With(new Column().With(rows))));
        SceneDirector.Active.Add(shop);
    }

    static Button Button(Action clicked) => new Button().Sized(80, 40).Set(button => button.Clicked.Listen(clicked));
}
