/*
 * Builds the settings window and fills the widget fields that the rest of SettingsMenu reads, so
 * Layout must have run before OnEnable sets the sliders and listens to the buttons. The buttons
 * that lead elsewhere are handed to Extras, and each server radio to a ServerToggleScript of its
 * own; these components go on the window and do their own listening.
 */
using Lumora.Engine.Hosting;
using Lumora.Engine.UI;
using Lumora.Game.GameCore;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.UI;

public sealed partial class SettingsMenu
{
    Window window = null!;
    Button exitButton = null!, emoteButton = null!, discordButton = null!, twitterButton = null!;
    Button exitGameButton = null!, debugButton = null!;
    /// <summary>
    /// The quality slider moves in whole steps, so the cast to int in OnQualityLevelChanged loses
    /// nothing.
    /// </summary>
    Slider musicVolumeSlider = null!, sfxVolumeSlider = null!, graphicsQualitySlider = null!;

    protected override Widget Layout()
    {
        // Both radios join this one group, as they are two answers to a single question; each
        // script stores its own answer when switched on.
        var region = new ToggleGroup();
        Toggle defaultServer, nearestServer;
        window = Window("Settings", onClose: null,
            Column(
                Setting("Music", Icons.Music,
                    musicVolumeSlider = Slider(min: AudioManager.LowestVolume).Named("Music volume")),
                Setting("Sounds", Icons.Sound,
                    sfxVolumeSlider = Slider(min: AudioManager.LowestVolume).Named("Sound volume")),
                Setting("Graphics", Icons.Settings,
                    graphicsQualitySlider = Slider(max: Host.TopQualityLevel, wholeNumbers: true).Named("Quality")),
                Divider(),
                Row(Text("Server", Theme.Strong).Wide(110),
                    defaultServer = Radio("Usual", region),
                    nearestServer = Radio("Nearest to me", region)).Spaced(Theme.WideGap),
                Divider(),
                Row(emoteButton = Button("Emotes", icon: Icons.Emote).GatedOn("EmoteMenu"),
                    discordButton = Button("Community", icon: Icons.Chat),
                    twitterButton = Button("News", icon: Icons.Share)).Aligning(Anchor.Center),
                Row(Extras.homeButton = Button("Home", icon: Icons.Home),
                    Extras.accountButton = Button("Account", icon: Icons.Person).LeadingTo("AccountMenu"),
                    Extras.characterButton = Button("Character", icon: Icons.Wardrobe)).Aligning(Anchor.Center),
                Row(exitGameButton = DangerButton("Quit game", icon: Icons.Exit),
                    debugButton = Button("Debug")).Aligning(Anchor.Center))
            .Spaced(Theme.Gap)).PanelSized(560);
        // The window gets no close action of its own: SettingsMenu listens to this button instead,
        // so that closing first applies a waiting quality change and fades the window.
        exitButton = window.CloseButton;
        exitButton.Active = true;
        // Added only after the tree is built, because Extras uses its buttons as soon as it is
        // enabled.
        window.With(
            Extras,
            new ServerToggleScript(defaultServer, ServerSelectionType.Default),
            new ServerToggleScript(nearestServer, ServerSelectionType.Auto));
        return window;
    }

    /// <summary>
    /// Created with the menu, so that Layout can assign its buttons while building the rows.
    /// </summary>
    SettingsMenuExtraButtonsScript Extras { get; } = new();

    /// <summary>
    /// The fixed width for names lines up the sliders from row to row.
    /// </summary>
    static Row Setting(string name, Texture icon, Slider slider) =>
        Row(Icon(icon, tint: Palette.Teal), Text(name, Theme.Strong).Wide(96), slider.Growing()).Spaced(Theme.Gap);
}
