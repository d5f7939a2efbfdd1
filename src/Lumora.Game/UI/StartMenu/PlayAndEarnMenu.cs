using Lumora.Engine.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.UI;

/// <summary>A notice that what the player gathers and makes can earn them tokens; any of three ways closes it.</summary>
public sealed class PlayAndEarnMenu : SimpleMenu<PlayAndEarnMenu>
{
    const float FadeSeconds = 0.5f;

    Button continueButton = null!, moreInfoButton = null!;

    /// <summary>The full-screen button behind the notice: a click beside the notice closes it.</summary>
    public Button dimmer = null!;
    Widget contentGameObject = null!;

    protected override Widget Layout() => Stack(
        dimmer = new Button().With(new Box(Theme.Backdrop).Floating(Anchor.Fill)).Floating(Anchor.Fill).Named("Dimmer"),
        contentGameObject = Panel("Play and earn", Column(
                Row(Icon(Icons.Token, 72), Icon(Icons.Chest, 72), Icon(Icons.Coin, 72)).Aligning(Anchor.Center),
                Text("Everything you gather, craft and build on your island counts. Rare finds can become your own "
                    + "tokens, and Zelli earned in play can be traded with other islanders.", Theme.Body with
                    {
                        Alignment = Engine.Text.TextAlignment.Center,
                    }).AtMost(width: 440),
                Row(moreInfoButton = Button("More info", icon: Icons.Info),
                    continueButton = PrimaryButton("Continue", icon: Icons.Play)).Aligning(Anchor.Center))
            .Aligning(Anchor.Center).Spaced(Theme.WideGap), Palette.Gold)
            .Anchored(Anchor.Center));

    protected override void OnStart()
    {
        contentGameObject.Alpha = 0;
        continueButton.Clicked.Listen(WhileAlive, OnContinuePressed);
        // The notice comes up by itself, maybe just as the player clicks: a click before it has come into view
        // leaves it up, so that it is read rather than closed unseen, and the click seen to come to nothing.
        dimmer.Clicked.Listen(WhileAlive, () =>
        {
            if (IsInView)
                Hide();
        });
        moreInfoButton.Clicked.Listen(WhileAlive, OnMoreInfoPressed);
        contentGameObject.TweenAlpha(1, FadeSeconds);
    }

    /// <summary>Whether the notice has faded fully into view, from when a click beside it closes it.</summary>
    public bool IsInView => contentGameObject.Alpha >= 1;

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
