/*
 * Builds the account window's widget tree and keeps the widgets that the menu's behaviour needs in
 * fields. Layout stacks a two-column main panel and a rename confirmation in one window, so that
 * one can replace the other, and returns the window as the root. No click handlers are attached
 * here: OnEnable connects the buttons and chooses the visible panel, so Layout has to have filled
 * the fields before it runs.
 */
using Lumora.Engine.UI;
using Lumora.Game.Players;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.UI;

public sealed partial class AccountMenu
{
    const float ColumnWidth = 400;

    Window window = null!;
    Button confirmButton = null!, exitButton = null!, submitButton = null!, cancelButton = null!;
    Button signInButton = null!, signOutButton = null!, claimLootButton = null!;
    TextInputObject nameInput = null!, lootInput = null!;
    Widget mainPanel = null!, confirmPanel = null!;
    Label confirmPanelText = null!, passportConnectedText = null!;

    /// <summary>The sign-in button's label, which no operation changes.</summary>
    public Label signInButtonText = null!;
    /// <summary>
    /// Runs on the panel and backdrop given in Layout: OnEnable plays it with true, closing plays
    /// it with false.
    /// </summary>
    MenuTweenController menuTweenController = null!;

    /// <summary>The colour of every value in the summary.</summary>
    public Color islandIdColor = Palette.Teal;

    protected override Widget Layout()
    {
        // Held as a TextButton because its Label is needed after the tree is built; the
        // signInButton field is only a Button.
        TextButton signIn;
        window = Window("Account", onClose: null, Stack(
            mainPanel = Row(
                Column(
                    Text("Display name", Theme.Strong),
                    Row(Input(Field("Your name", limit: 24), out nameInput).Growing(),
                        submitButton = Button("Rename", icon: Icons.Edit)).Spaced(Theme.Gap),
                    Well(passportConnectedText = Text(style: Theme.Body)).AtLeast(height: 250))
                    .Spaced(Theme.Gap).Wide(ColumnWidth),
                Column(
                    Text("Linked accounts", Theme.Strong),
                    LinkedAccountUI.Row(AccountProvider.IMMUTABLE_PASSPORT, "Sign-in account", Icons.Mail),
                    LinkedAccountUI.Row(AccountProvider.WALLET, "Wallet", Icons.Token),
                    Divider(),
                    Text("Loot code", Theme.Strong),
                    Row(Input(Field("Type a code", limit: 32).Named("Loot code field"), out lootInput).Growing(),
                        claimLootButton = PrimaryButton("Claim", icon: Icons.Ticket)).Spaced(Theme.Gap),
                    Divider(),
                    Row(signIn = PrimaryButton("Sign in", icon: Icons.Person),
                        signOutButton = DangerButton("Sign out", icon: Icons.Exit)).Aligning(Anchor.Center))
                    .Spaced(Theme.Gap).Wide(ColumnWidth))
                .Spaced(Theme.WideGap),
            confirmPanel = Column(
                    Text("Change your display name?", Theme.Heading),
                    confirmPanelText = Text(style: Theme.Body),
                    Row(cancelButton = Button("Cancel", icon: Icons.Back),
                        confirmButton = PrimaryButton("Confirm", icon: Icons.Check)).Aligning(Anchor.Center))
                .Aligning(Anchor.Center).Spaced(Theme.WideGap).Anchored(Anchor.Center)));
        (signInButton, signInButtonText) = (signIn, signIn.Label);
        // The window got no onClose, so its own close button is kept here and OnEnable routes it
        // through OnCloseButtonClicked, which plays the closing tween first.
        exitButton = window.CloseButton;
        exitButton.Active = true;
        menuTweenController = new MenuTweenController { PanelTransform = window.Panel, BackgroundImage = window.Backdrop };
        window.Add(menuTweenController);
        return window;
    }

    /// <summary>A text field with the component that puts it aside while it loads.</summary>
    static Widget Input(TextField field, out TextInputObject input)
    {
        // The component goes on the stack around the field, and the out parameter lets the caller
        // keep it while the returned widget goes into the tree.
        input = new TextInputObject { textField = field };
        return Stack(field.Floating(Anchor.Fill)).AtLeast(height: Theme.ControlHeight).With(input);
    }
}
