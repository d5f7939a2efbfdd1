/*
 * Runs the character creation scene against scripted server answers. The constructor signs in a
 * player with a known record and spawns the scene; the cases then read the name field, or press
 * the continue button and look at the requests, the game menu, the toast and the logged errors.
 * Answers are set per path and have to be in place before the call that uses them.
 */
using Lumora.Game.Players;
using Lumora.Game.Tests.Startup;
using Lumora.Game.UI;

namespace Lumora.Game.Tests.Players;

public class CharacterCreationTests : StartUpTest
{
    const string Record = """{"id":"p1","name":"Islander 4821","activeIsland":"isle-1","outfitHash":"h1-h2"}""";

    public CharacterCreationTests()
    {
        Menus.MenuScreens.Add(MenuTemplate.Of<GameUIMenu>());
        AnswerSession();
        Server.Answer("user/initialize", Generic(true, data: $$"""{"sessionToken":"t","player":{{Record}}}"""));
        Server.Answer("datapoints/fetch", Generic(true));
        Await(Manager.StartSession);
        Spawn(new Node("Character Creation").With(new CharacterCustomizationSceneController()));
        Step();
    }

    static CharacterCustomizationSceneController Scene => CharacterCustomizationSceneController.Instance!;

    [Fact]
    public void The_name_field_opens_on_the_players_current_name() =>
        Assert.Equal("Islander 4821", Scene.NameField.Text);

    /// <summary>The stand-in answers the outfit's save as it answers the name's, so a refusal fails both.</summary>
    [Theory]
    [InlineData("Koa Reef", null, "Koa Reef", null)]
    [InlineData("<b>Ko</b>", "A name has no <b> in it.", "Islander 4821", "A name has no <b> in it.")]
    [InlineData("", "A name has 3 to 20 characters.", "Islander 4821", CharacterCreationContinueButton.NameMissing)]
    [InlineData("Koa Reef", null, "", CharacterCreationContinueButton.NameMissing)]
    public void Continue_enters_the_game_only_with_a_name_that_the_server_kept(
        string typed, string? refusal, string reloaded, string? toast)
    {
        // Both the save's reply and the later read carry the reloaded name, not the typed one. In
        // the last row a good name is accepted but comes back empty, and the player is still held
        // back with the missing-name toast.
        var saved = Record.Replace("Islander 4821", reloaded);
        Server.Answer("user/updatedata", refusal == null ? Envelope(saved) : Generic(false, refusal));
        Server.Answer("user/getPersonal", Envelope(saved));
        Scene.NameField.Text = typed;

        var button = Scene.ContinueButton.Get<CharacterCreationContinueButton>()!;
        // Both presses happen in one turn of the loop, so the second comes while the first is
        // unfinished. The single outfit save and single name save below show that it starts
        // nothing.
        Loop.Invoke(() =>
        {
            button.OnButtonClicked().Forget("Continuing");
            button.OnButtonClicked().Forget("Continuing again");
        });
        Settle(1.5f);

        var saves = Server.Requests.Where(request => request.Path == "user/updatedata").ToList();
        // Outfit and name are saved through the same path and can be told apart only by their
        // query. The name request is expected even when the typed name is empty.
        Assert.Single(saves, request => request.Query.Contains("outfitHash=h1-h2"));
        Assert.Single(saves, request => request.Query.Contains("name="));
        // A null toast marks success: the game menu exists and the button stays disabled. On
        // failure the button can be pressed again.
        Assert.Equal(toast == null, GameUIMenu.Instance.Exists());
        Assert.Equal(toast, Menus.ToastHandler!.Showing?.Message.PlainText);
        Assert.Equal(toast != null, Scene.ContinueButton.Interactable);
        if (refusal != null)
            Assert.Contains("SaveOutfitAsync", Assert.Single(TakeErrors()));
    }
}
