using Lumora.Engine.Text;
using Lumora.Engine.Tweening;
using Lumora.Engine.UI;
using Lumora.Game.GameCore;
using Lumora.Game.UI;

namespace Lumora.Game.Economy;

/// <summary>
/// "Auction limit: 3/10", asked of the backend whenever its panel opens and whenever a list of listings is drawn
/// again, in its warning colour once the limit is reached. While it asks, a spinner stands for the count.
/// </summary>
public sealed class ListingLimitLabel : Component
{
    /// <summary>Where the loading sprite sits: just after "Auction limit: ".</summary>
    const int SpinnerIndex = 15;

    /// <summary>Seconds of one turn of the spinner.</summary>
    const float TurnSeconds = 0.5f;

    public Label limitText { get; init; } = null!;
    public Color limitTextDefaultColor { get; init; } = Theme.Body.Color;
    public Color limitReachedColor { get; init; } = Palette.Berry;

    /// <summary>The loading form, with the limit as its one argument; by default the catalogue's loading sprite.</summary>
    public string? loadingFormat { get; init; }

    int _asks;
    Action<object?>? _refresh;
    float _spin;

    public int? Count { get; private set; }

    /// <summary>The spinner's endless turn while the count is asked for; none once it is known.</summary>
    public Tween? limitTween { get; private set; }

    /// <summary>How far the spinner has turned, in degrees; 0 when it stands still.</summary>
    public float Spin => _spin;

    protected override void OnEnable()
    {
        _refresh ??= _ => Refresh();
        Refresh();
        EventManager.StartListening(Events.AuctionsRefreshed, _refresh);
    }

    protected override void OnDisable() => EventManager.StopListening(Events.AuctionsRefreshed, _refresh!);

    public void Refresh() => Ask().Forget("Counting the player's listings");

    /// <summary>Only the newest answer is drawn; one that fails leaves the loading form, as the count is unknown.</summary>
    async Task Ask()
    {
        var ask = ++_asks;
        StopSpin();
        var limit = AuctionHouseManager.GetListingLimit();
        (Count, limitText.Text) = (null, Markup.Trusted(string.Format(
            loadingFormat ?? "Auction limit: " + SupportClass.GetLoadingEmote() + "/{0}", limit)));
        limitText.Style = limitText.Style with { Color = limitTextDefaultColor };
        StartSpin();
        int count;
        try
        {
            count = await AuctionHouseManager.GetPlayerListingCount();
        }
        catch (Exception error) when (error is Backend.BackendException or FormatException or System.Text.Json.JsonException)
        {
            return;
        }
        if (!IsAlive || ask != _asks)
            return;
        StopSpin();
        Count = count;
        limitText.Text = $"Auction limit: {count}/{limit}";
        limitText.Style = limitText.Style with { Color = count < limit ? limitTextDefaultColor : limitReachedColor };
    }

    /// <summary>Turns the loading sprite clockwise without end; a failed ask leaves it turning.</summary>
    void StartSpin()
    {
        limitText.Pose = index => index == SpinnerIndex ? new CharacterPose(Rotation: _spin) : default;
        limitTween = this.TweenValue(() => 0f, angle => _spin = angle, 360f, TurnSeconds).Eased(Ease.Linear).Looped();
    }

    void StopSpin()
    {
        limitTween?.Kill();
        (limitTween, _spin, limitText.Pose) = (null, 0, null);
    }
}
