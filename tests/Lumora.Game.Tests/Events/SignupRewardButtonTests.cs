using Lumora.Engine.UI;
using Lumora.Game.LiveEvents;
using Lumora.Game.Tests.Backend;
using Lumora.Game.UI;

namespace Lumora.Game.Tests.LiveEvents;

/// <summary>The HUD's sign-up reward button: its countdown of a new player's day, and when it retires for good.</summary>
public sealed class SignupRewardButtonTests : BackendTest
{
    readonly GameManager _game;

    public SignupRewardButtonTests()
    {
        _game = Spawn(new Node("Game").With(new GameManager())).Require<GameManager>();
        Server.Answer("user/initialize", Generic(true, data: """{"sessionToken":"t","player":{"id":"p1","activeIsland":"isle-1"}}"""));
        Server.Answer("user/getLinkedAccounts", Generic(true, data: "[]"));
        Server.Answer("world/island", Envelope("""{"id":"isle-1","name":"Sunny","biome":1,"islandIndex":"12"}"""));
        Await(Manager.StartSession);
    }

    [Theory]
    [InlineData(86_399, "Reward not found", "0", true)]
    [InlineData(86_400, "Reward not found", "0", false)]
    [InlineData(100, "Reward found", "1", false)]
    public void The_button_stays_while_the_reward_is_unclaimed_and_its_window_lasts(
        float played, string answer, string data, bool stays)
    {
        Loop.Invoke(() => _game.TimePlayed = played);
        Server.Answer("rewards/checkClaimed", Generic(true, answer, data));
        var button = Spawn(new Widget().With(new Canvas()).With(UIRewardButton.Counting(Kit.IconButton("Sign-up Reward", Icons.Gift))))
            .GetInChildren<UIRewardButton>()!;
        // Each frame comes after the replies in flight, so that a slow machine sees the same frames as a quick one; a
        // button that is to stay waits as long as one that retires.
        for (var frame = 0; frame < 600 && button.keepChecking; frame++)
            Settle(1);

        Assert.Equal(stays, button.keepChecking);
        Assert.Equal(stays, button.Node.Active);
        if (stays)
            Assert.Equal("1s", button.countdownText.Text.PlainText);
    }
}
