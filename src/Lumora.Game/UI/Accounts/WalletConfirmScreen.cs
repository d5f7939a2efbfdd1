using Lumora.Engine.Text;
using Lumora.Engine.UI;
using Lumora.Game.GameCore;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.UI;

/// <summary>
/// The wallet's own screen, in the corner over the full-screen message that asks the player to sign, so that both can
/// be read: it shows the text to sign and the address that signs it, and signs only when the player says so.
/// </summary>
public sealed class WalletConfirmScreen : Singleton<WalletConfirmScreen>
{
    Label messageText = null!, addressText = null!;
    TextButton signButton = null!, rejectButton = null!;
    TaskCompletionSource<bool>? _answer;

    /// <summary>Whether the player agrees to sign the text; a second request turns down the first.</summary>
    public Task<bool> Ask(string message, string address)
    {
        _answer?.TrySetResult(false);
        _answer = new TaskCompletionSource<bool>();
        messageText.Text = Markup.Plain(message);
        addressText.Text = Markup.Plain(SupportClass.FormatWalletAddress(address, 13));
        Node.Active = true;
        return _answer.Task;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!IsAlive)
            return;

        Node.Add(Stack(
            new Box(Theme.Backdrop with { Fill = Theme.Backdrop.Fill.WithAlpha(0.3f) }).Floating(Anchor.Fill),
            Panel("Signature request", Column(
                    Row(Icon(Icons.Token, tint: Palette.Teal), addressText = Text("", Theme.Strong)).Spaced(Theme.Gap),
                    Well(messageText = Text(style: Theme.Body)),
                    Text("Signing proves that this wallet is yours. It sends nothing and costs nothing.", Theme.Hint),
                    Row(rejectButton = Button("Reject", icon: Icons.Close),
                        signButton = PrimaryButton("Sign", icon: Icons.Check)).Aligning(Anchor.Center))
                .Spaced(Theme.Gap), Palette.Teal)
                .AtMost(width: 420).Anchored(Anchor.TopRight, new(0, 44, Theme.ScreenMargin, 0)))
            .Set(layer => layer.IsModal = true));
        signButton.Clicked.Listen(WhileAlive, () => Answer(true));
        rejectButton.Clicked.Listen(WhileAlive, () => Answer(false));
        Node.Active = false;
    }

    void Answer(bool sign)
    {
        Node.Active = false;
        _answer?.TrySetResult(sign);
        _answer = null;
    }

    protected override void OnDestroy() => _answer?.TrySetResult(false);
}
