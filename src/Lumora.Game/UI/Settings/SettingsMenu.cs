using Lumora.Engine.Hosting;
using Lumora.Engine.Tweening;
using Lumora.Engine.UI;
using Lumora.Game.GameCore;
using Lumora.Game.Players;

namespace Lumora.Game.UI;

/// <summary>Volumes, graphics quality, the server region and the ways out: home, the community and quitting.</summary>
public sealed partial class SettingsMenu : SimpleMenu<SettingsMenu>
{
    /// <summary>The level in force when nothing is saved, which start-up applies too.</summary>
    public const int DefaultQualityLevel = 1;

    const float QualityDelay = 0.5f;
    const float CloseDelay = 0.3f;

    float _musicVolume, _sfxVolume;
    int _qualityLevel;
    Routine? qualityChangeCoroutine;
    int _pendingQuality;
    bool _closing;

    /// <summary>The game's page on the social network, which is configuration rather than the server's to say.</summary>
    public string twitterUrl { get; set; } = "https://social.lumora-vantor.example/lumoravantor";

    public override void OnBackPressed() => OnExitButtonPressed();

    protected override void OnEnable()
    {
        var audio = AudioManager.Instance.IfAlive();
        (_musicVolume, _sfxVolume) = (audio?.musicVolume ?? 0.5f, audio?.sfxVolume ?? 0.5f);
        _qualityLevel = SaveManager.Instance.IfAlive()?.LoadData(SaveManager.Keys.QualityLevel, DefaultQualityLevel)
            ?? DefaultQualityLevel;
        (_closing, qualityChangeCoroutine) = (false, null);

        musicVolumeSlider.SetWithoutNotify(_musicVolume);
        sfxVolumeSlider.SetWithoutNotify(_sfxVolume);
        graphicsQualitySlider.SetWithoutNotify(_qualityLevel);

        exitButton.Clicked.Listen(WhileEnabled, OnExitButtonPressed);
        emoteButton.Clicked.Listen(WhileEnabled, OnEmoteButtonPressed);
        discordButton.Clicked.Listen(WhileEnabled, OnDiscordButtonPressed);
        twitterButton.Clicked.Listen(WhileEnabled, OnTwitterButtonPressed);
        exitGameButton.Clicked.Listen(WhileEnabled, OnExitGameButtonPressed);
        musicVolumeSlider.Changed.Listen(WhileEnabled, OnMusicVolumeChanged);
        sfxVolumeSlider.Changed.Listen(WhileEnabled, OnSfxVolumeChanged);
        graphicsQualitySlider.Changed.Listen(WhileEnabled, OnQualityLevelChanged);
        debugButton.Active = false;

        ActionMapChanger.DisableActiveActionMap();
        PlayTween(true);
        exitGameButton.Active = Host.Current.PlatformName != "Web";
    }

    public void OnMusicVolumeChanged(float value) => AudioManager.Instance.IfAlive()?.SetMusicVolume(value);

    public void OnSfxVolumeChanged(float value) => AudioManager.Instance.IfAlive()?.SetSfxVolume(value);

    /// <summary>Applies the level only once the slider has rested on it for half a second.</summary>
    public void OnQualityLevelChanged(float value)
    {
        qualityChangeCoroutine?.Stop();
        _pendingQuality = (int)value;
        qualityChangeCoroutine = After(QualityDelay, ApplyPendingQuality);
    }

    public void OnExitButtonPressed()
    {
        if (_closing)
            return;

        _closing = true;
        // A change still waiting when the player leaves is what they chose, so it is applied now rather than lost.
        if (qualityChangeCoroutine is { } pending)
        {
            pending.Stop();
            ApplyPendingQuality();
        }
        ActionMapChanger.EnableActiveActionMap();
        PlayTween(false);
        After(CloseDelay, CloseFromAnywhere);
    }

    public void OnEmoteButtonPressed() => MenuDoors.Open("EmoteMenu");

    public void OnDiscordButtonPressed()
    {
        if (GameManager.Instance.IfAlive()?.GameSettings?.DiscordURL is { } address)
            Host.Current.OpenUrl(address);
    }

    public void OnTwitterButtonPressed() => Host.Current.OpenUrl(twitterUrl);

    public void OnExitGameButtonPressed() => GameManager.Instance.IfAlive()?.ExitGame();

    /// <summary>Logging in through the social network needs its outside library, which this build does not have.</summary>
    public void OnFacebookButtonPressed() => Log.Info("User cancelled login");

    void ApplyPendingQuality()
    {
        qualityChangeCoroutine = null;
        Host.Current.QualityLevel = _pendingQuality;
        SaveManager.Instance.IfAlive()?.SaveData(SaveManager.Keys.QualityLevel, _pendingQuality);
        EventManager.TriggerEvent(Events.QualityLevelChanged, _pendingQuality);
    }

    void PlayTween(bool opening)
    {
        window.Alpha = opening ? 0 : window.Alpha;
        window.TweenAlpha(opening ? 1 : 0, opening ? 0.2f : CloseDelay).InRealTime();
    }
}
