using System.Globalization;
using Lumora.Engine.Hosting;
using Lumora.Engine.UI;
using Lumora.Game.Backend;
using Lumora.Game.Players;

namespace Lumora.Game.Tools;

/// <summary>The technical overlay: frame rate, screen, platform, the session and the player's record, every frame.</summary>
public sealed partial class DebugUI : Component
{
    public Label framerate { get; init; } = null!;
    public Label resolution { get; init; } = null!;
    public Label platform { get; init; } = null!;
    public Label sessionToken { get; init; } = null!;
    public Label playerId { get; init; } = null!;
    public Label userId { get; init; } = null!;
    public Label passportPlayerId { get; init; } = null!;
    public Label zelli { get; init; } = null!;
    public Label wallet { get; init; } = null!;
    public Label serverTime { get; init; } = null!;
    public Button closeMenuButton { get; init; } = null!;

    /// <summary>True from creation until the overlay is closed, after which it never refreshes again.</summary>
    public bool initialized { get; private set; } = true;

    /// <summary>Four asterisks and the last four characters: enough to tell two sessions apart, never to use one.</summary>
    public static string Masked(string? token) => string.IsNullOrEmpty(token)
        ? "SToken: null"
        : "SToken: ****" + (token.Length > 4 ? token[^4..] : "");

    protected override void OnEnable()
    {
        closeMenuButton.Clicked.Clear();
        closeMenuButton.Clicked.Listen(WhileEnabled, () =>
        {
            initialized = false;
            Node.Active = false;
        });
    }

    protected override void Update()
    {
        if (!initialized)
            return;
        var delta = Time.RealDelta;
        framerate.Text = "FPS: " + (delta > 0 ? 1 / delta : 0).ToString("0", CultureInfo.CurrentCulture);
        var (width, height) = Host.Current.Resolution;
        resolution.Text = $"Resolution: {width}x{height}";
        platform.Text = "Platform: " + Host.Current.PlatformName;
        sessionToken.Text = Masked(Core.Instance.IfAlive()?.SessionToken);

        var player = PlayerManager.Instance.IfAlive()?.Player;
        userId.Text = "UserId: " + (player?.Id ?? "null");
        if (player == null)
            return;
        zelli.Text = "ZELLI: " + player.Zelli;
        wallet.Text = "Wallet: " + player.Wallet;
        serverTime.Text = "ServerTime: " + player.ServerTime.ToString(CultureInfo.CurrentCulture);
    }
}
