/*
 * Tests small UI components on bare nodes, without menus or a server: a link button, the two
 * platform switches and a text row. Each test spawns its node, steps once so the components start,
 * and then checks their state.
 */
using Lumora.Engine.UI;
using Lumora.Game.UI;

namespace Lumora.Game.Tests.UI;

public class ComponentTests : LoopTest
{
    [Theory]
    [InlineData("", false, null)]
    [InlineData("https://lumora-vantor.example/news", true, "Opening https://lumora-vantor.example/news")]
    [InlineData("file:///etc/passwd", true, "Refused to open")]
    public void A_link_button_opens_only_web_addresses_and_cannot_be_pressed_without_one(
        string link, bool pressable, string? logged)
    {
        List<string> lines = [];
        // Ending this lifetime drops the log listener, so lines written after the click are not
        // collected.
        var listening = new Lifetime();
        Log.Written.Listen(listening, entry => lines.Add(entry.ToString()));
        var button = new Button();
        var links = Spawn(new Node("News").With(new Canvas(), button, new LinkButton { button = button }))
            .Require<LinkButton>();
        Step();

        links.Setup("Patch notes", link);
        button.Click();
        listening.End();

        Assert.Equal(pressable, button.Interactable);
        // Without an expected line the search is for a null character, which ordinary log text
        // does not contain, so Any gives false as required.
        Assert.Equal(logged != null, lines.Any(line => line.Contains(logged ?? "\0")));
    }

    [Fact]
    public void Platform_switches_hide_what_they_are_set_for_and_an_enabler_set_for_nothing_hides_its_target()
    {
        var target = Spawn(new Node("Target"));
        Spawn(new Node("Enabler").With(new PlatformDependantGameObjectEnabler { targetGameObject = target }));
        // Disabled on both kinds of platform, so it is hidden wherever the tests run; the one
        // below relies on their running as desktop.
        var everywhere = Spawn(new Node("Everywhere").With(
            new PlatformDependantGameObject { disableOnMobile = true, disableOnDesktop = true }));
        var shown = Spawn(new Node("Shown").With(new PlatformDependantGameObjectEnabler { enableOnDesktop = true }));
        Step();

        Assert.Equal((false, false, true), (target.Active, everywhere.Active, shown.Active));
    }

    [Fact]
    public void A_text_row_that_finishes_loading_shows_what_it_held_when_loading_began()
    {
        var field = new TextField();
        var row = Spawn(new Node("Name row").With(new Canvas(), field, new TextInputObject { textField = field }))
            .Require<TextInputObject>();
        Step();
        row.Initialize("Coral");
        // Changes the field behind the row's back, so the initial "Coral" and the current text
        // differ. Getting "Coral Reef" back proves the row saves the field's text when loading
        // begins and not the value it was initialized with.
        field.SetWithoutNotify("Coral Reef");

        row.SetLoading(true);
        Assert.Equal(("Loading...", false), (field.Text, field.Interactable));
        row.SetLoading(false);
        Assert.Equal(("Coral Reef", true), (row.GetTextFieldValue(), field.Interactable));
    }
}
