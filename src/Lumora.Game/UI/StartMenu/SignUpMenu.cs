using Lumora.Engine.UI;
using Lumora.Game.Players;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.UI;

/// <summary>Invites a guest to sign up for a reward, unless the reward was already claimed.</summary>
public sealed class SignUpMenu : SimpleMenu<SignUpMenu>
{
    Window visualParent = null!;
    Button signUpButton = null!;

    Button closeButton => visualParent.CloseButton;

    protected override Widget Layout() => visualParent = Window("A gift for you", onClose: null,
        Column(
            Icon(Icons.Gift, 96),
            Text("Sign up to keep your island safe, and a welcome chest of goods is yours.", Theme.Body with
            {
                Alignment = Engine.Text.TextAlignment.Center,
            }).AtMost(width: 400),
            signUpButton = PrimaryButton("Sign up", icon: Icons.Person).GatedOn("SignInMenu"))
            .Aligning(Anchor.Center).Spaced(Theme.WideGap));

    protected override void OnStart() => Check().Forget("Checking the sign-up reward");

    public static async Task<bool> IsClaimed() =>
        PlayerManager.Instance.IfAlive() is { } players && await players.CheckRewardClaimed("signupReward");

    /// <summary>Opens the sign-in window without its way into the game, since the HUD may have opened this one.</summary>
    public void OnSignUpPressed() => SignInMenu.Show("", showSkipToGameButton: false);

    async Task Check()
    {
        visualParent.Active = false;
        if (await IsClaimed())
        {
            Log.Info("Signup reward already claimed - Closing menu");
            Hide();
            return;
        }
        visualParent.Active = true;
        closeButton.Active = true;
        closeButton.Clicked.Listen(WhileAlive, OnBackPressed);
        signUpButton.Clicked.Listen(WhileAlive, OnSignUpPressed);
    }
}
