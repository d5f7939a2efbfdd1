/*
 * Builds a small window with two buttons in Layout and wires them in OnEnable; one opens a compose
 * address made by PostAddress from a fixed sentence and a configured link, the other hides the
 * menu.
 */
using System.Net;
using Lumora.Engine.Hosting;
using Lumora.Engine.UI;
using Lumora.Game.GameCore;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.Players;

/// <summary>Invites the player to tell others that they voted in the Tidewhirl contest. Content opens it.</summary>
public sealed class TwitterPopupMenu : SimpleMenu<TwitterPopupMenu>
{
    /// <summary>
    /// Must carry no query of its own, because PostAddress appends "?text=" to it.
    /// </summary>
    public const string ComposeAddress = "https://social.lumora-vantor.example/intent/post";

    /// <summary>
    /// Kept as plain text; PostAddress encodes it, so a space becomes "+" and "@" becomes "%40".
    /// </summary>
    public const string Sentence = "I just entered the Lumora Pass whitelist raffle by voting in the Tidewhirl contest " +
        "of @LumoraVantor! Don't miss your chance to join in.";

    /// <summary>
    /// Null until Layout assigns them, so Layout has to run before OnEnable.
    /// </summary>
    public Button tweetButton = null!, closeButton = null!;

    protected override Widget Layout() => Window("Share the News", onClose: null,
        Column(
                Icon(Icons.Friends, 72),
                Text("You voted in the Tidewhirl contest! Tell your friends and enter the Lumora Pass raffle.",
                    Theme.Body with { Alignment = Engine.Text.TextAlignment.Center }),
                Row(tweetButton = PrimaryButton("Post", icon: Icons.Share),
                    closeButton = Button("Close", icon: Icons.Close)).Aligning(Anchor.Center))
            .Aligning(Anchor.Center).Spaced(Theme.WideGap))
        .PanelSized(560);

    protected override void OnEnable()
    {
        tweetButton.Clicked.Listen(WhileEnabled, OnTweetButtonClicked);
        closeButton.Clicked.Listen(WhileEnabled, Hide);
    }

    /// <summary>The compose page, with the sentence and the share link of the server's settings.</summary>
    public static string PostAddress(string shareLink) =>
        $"{ComposeAddress}?text={WebUtility.UrlEncode(Sentence)}&url={WebUtility.UrlEncode(shareLink)}";

    public void OnTweetButtonClicked()
    {
        // Falls back to the default of a new GameSettings when the manager, its settings or the
        // link is null; an empty link passes through unchanged.
        var link = GameManager.Instance.IfAlive()?.GameSettings?.TwitterShareUrl ?? new GameSettings().TwitterShareUrl;
        Host.Current.OpenUrl(PostAddress(link));
    }
}
