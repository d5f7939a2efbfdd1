using Lumora.Engine.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.UI;

/// <summary>
/// A notice that what the player gathers and makes can earn them tokens, and that signing in is the way to it; any of
/// three ways closes it.
/// </summary>
public sealed class PlayAndEarnMenu : SimpleMenu<PlayAndEarnMenu>
{
    const float FadeSeconds = 0.5f;

    /// <summary>What earning asks of a guest, who may have come here from a daily gift that they tried to claim.</summary>
    public const string SignInAsk = "Sign in from the Account button to claim the daily gifts and keep what you earn.";

    Button continueButton = null!, dimmer = null!, moreInfoButton = null!;
    Widget contentGameObject = null!, signInAsk = null!;

    protected override Widget Layout() => Stack(
        dimmer = new Button().With(new Box(Theme.Backdrop).Floating(Anchor.Fill)).Floating(Anchor.Fill).Named("Dimmer"),
        contentGameObject = Panel("Play and earn", Column(
                Row(Icon(Icons.Token, 72), Icon(Icons.Chest, 72), Icon(Icons.Coin, 72)).Aligning(Anchor.Center),
                Text("Everything you gather, craft and build on your island counts. Rare finds can become your own "
                    + "tokens, and Zelli earned in play can be traded with other islanders.", Theme.Body with
                    {
                        Alignment = Engine.Text.TextAlignment.Center,
                    }).AtMost(width: 440),
                signInAsk = Text(SignInAsk, Theme.Strong with { Alignment = Engine.Text.TextAlignment.Center }).AtMost(width: 440),
                Row(moreInfoButton = Button("More info", icon: Icons.Info),
                    continueButton = PrimaryButton("Continue", icon: Icons.Play)).Aligning(Anchor.Center))
            .Aligning(Anchor.Center).Spaced(Theme.WideGap), Palette.Gold)
            .Anchored(Anchor.Center));

    protected override void OnStart()
    {
        contentGameObject.Alpha = 0;
        // Start-up shows the notice to everyone: one who has signed in already is not asked to.
        signInAsk.Active = Players.PlayerManager.Instance.IfAlive()?.LoggedIn != true;
        continueButton.Clicked.Listen(WhileAlive, OnContinuePressed);
        dimmer.Clicked.Listen(WhileAlive, Hide);
        moreInfoButton.Clicked.Listen(WhileAlive, OnMoreInfoPressed);
        contentGameObject.TweenAlpha(1, FadeSeconds);
    }

    public void OnContinuePressed()
    {
        Log.Info("OnContinuePressed");
        Hide();
    }

    public void OnMoreInfoPressed()
    {
        Log.Info("OnMoreInfoPressed");
        Hide();
    }
}
