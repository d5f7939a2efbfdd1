/*
 * Builds a window of wallet buttons above a text log and wires them when the menu is enabled.
 * Layout fills the fields that OnEnable listens to, so it has to run first. Connect adds a line to
 * the log on screen through PrintToCallLog, while the pet, furniture and key buttons write to
 * Log.Info instead. The remaining five have handlers that do nothing.
 */
using Lumora.Engine.Text;
using Lumora.Engine.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.UI;

/// <summary>A wallet test screen whose buttons only write to its call log; no screen of the game opens it.</summary>
public sealed class WalletMenu : Menu<WalletMenu>
{
    Button exitButton = null!, loginButton = null!, balanceButton = null!, listPetNFTsButton = null!;
    Button listKeyNFTsButton = null!, listFurnitureNFTsButton = null!, generateNFTListButton = null!, signButton = null!;
    Button openChestButton = null!, sendVudadirKeyButton = null!;
    Label callLog = null!;

    public static void Show() => Open();

    public void Initialize()
    {
    }

    /// <summary>
    /// Appends, so earlier lines stay. Only the line break is passed as markup; the text goes
    /// through Markup.Plain, so any tags in it are shown rather than applied.
    /// </summary>
    public void PrintToCallLog(string text) => callLog.Text = callLog.Text + Markup.Trusted("<br>") + Markup.Plain(text);

    protected override Widget Layout()
    {
        var window = Window("Wallet", onClose: null, Column(
            Grid(3,
                loginButton = Button("Connect"), balanceButton = Button("Balance"), signButton = Button("Sign"),
                listPetNFTsButton = Button("Pets"), listKeyNFTsButton = Button("Keys"),
                listFurnitureNFTsButton = Button("Furniture"), generateNFTListButton = Button("NFT list"),
                openChestButton = Button("Open chest"), sendVudadirKeyButton = Button("Send key")),
            Well(callLog = Text(style: Theme.Hint)).AtLeast(height: 120)).Spaced(Theme.Gap)).PanelSized(560);
        // The window makes this button itself and gets no onClose, so it is switched on here and
        // given its handler in OnEnable.
        exitButton = window.CloseButton;
        exitButton.Active = true;
        return window;
    }

    protected override void OnEnable()
    {
        exitButton.Clicked.Listen(WhileEnabled, Close);
        loginButton.Clicked.Listen(WhileEnabled, () => PrintToCallLog("ConnectingToWallet"));
        listPetNFTsButton.Clicked.Listen(WhileEnabled, () => Log.Info("Listing pets"));
        listFurnitureNFTsButton.Clicked.Listen(WhileEnabled, () => Log.Info("Listing furnitures"));
        listKeyNFTsButton.Clicked.Listen(WhileEnabled, () => Log.Info("Listing keys"));
        foreach (var idle in new[] { balanceButton, generateNFTListButton, signButton, openChestButton, sendVudadirKeyButton })
            idle.Clicked.Listen(WhileEnabled, static () => { });
    }
}
