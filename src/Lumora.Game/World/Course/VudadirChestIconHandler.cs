using Lumora.Engine.Tweening;
using Lumora.Game.GameCore;

namespace Lumora.Game.World;

/// <summary>A chest icon beside the course that glows while its chest is still the one a run would win.</summary>
public sealed class VudadirChestIconHandler : Component
{
    public enum ChestRarity { Rare, Epic, Legendary }

    public const float OffAfterEnd = 6;

    public ChestRarity myChestRarity;
    public Node glowEffect = null!;

    /// <summary>The icon's own idle motion, set where the icon is made; it stops while the icon is dark.</summary>
    public Tween? doTween;

    public Vector3 chestPunchScale = new(0.2f);
    public float _timer;

    /// <summary>Whether the chest of <paramref name="rarity"/> is the one in reach at <paramref name="seconds"/>.</summary>
    public static bool GlowsAt(ChestRarity rarity, float seconds) =>
        (seconds < VudadirAreaTimer.LegendaryBefore && rarity == ChestRarity.Legendary)
        || (seconds > VudadirAreaTimer.LegendaryBefore && seconds < VudadirAreaTimer.EpicBefore
            && rarity == ChestRarity.Epic)
        || (seconds > VudadirAreaTimer.EpicBefore && rarity == ChestRarity.Rare);

    protected override void OnStart()
    {
        EventManager.StartListening(Events.VudadirAreaTimerUpdate, Tick);
        EventManager.StartListening(Events.VudadirAreaCourseEnd, End);
    }

    protected override void OnDestroy()
    {
        EventManager.StopListening(Events.VudadirAreaTimerUpdate, Tick);
        EventManager.StopListening(Events.VudadirAreaCourseEnd, End);
    }

    void Tick(object? payload)
    {
        if (payload is not float seconds)
            return;
        _timer = seconds;
        if (GlowsAt(myChestRarity, seconds))
            Glow();
        else
            SwitchOff();
    }

    void End(object? _) => After(OffAfterEnd, SwitchOff);

    void Glow()
    {
        glowEffect.Active = true;
        Node.PunchScale(chestPunchScale, 0.25f, vibrato: 1, elasticity: 0);
    }

    void SwitchOff()
    {
        glowEffect.Active = false;
        doTween?.Pause();
    }
}
