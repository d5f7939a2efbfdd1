/*
 * Runs a light's flare as a chain of tweens: OnStart keeps the light's starting intensity as the
 * resting level, and each finished flare calls LightUp for the next until LightOff breaks the
 * chain.
 */
using Lumora.Engine.Tweening;

namespace Lumora.Game.World;

/// <summary>Makes a light flicker without end, each flare of a fresh length, until it is switched off.</summary>
public sealed class PointLightFlickerScript : Component
{
    PointLight? _light;
    float _storedIntensity;

    public float intensityTarget { get; init; } = 5;
    public MinMax flickerDuration { get; init; } = new(0.1f, 0.5f);
    public Ease lightEase { get; init; } = Ease.InOutSine;

    public bool IsOn => _light is { Enabled: true } light && light.Node.Active;

    public void ToggleLight()
    {
        if (_light == null)
            return;
        if (IsOn)
            LightOff();
        else
            LightUp();
    }

    public void LightUp()
    {
        if (_light == null)
            return;
        var light = _light;
        light.Enabled = true;
        light.Intensity = _storedIntensity;
        // Length of one leg, up or back: with the default range, a draw of 0.5 gives 0.3 seconds,
        // so 0.6 for the whole flare.
        var seconds = float.Lerp(flickerDuration.min, flickerDuration.max, Chance.Value);
        light.TweenValue(() => light.Intensity, value => light.Intensity = value, intensityTarget, seconds)
            .Eased(lightEase).Looped(2, LoopStyle.Yoyo).OnComplete(LightUp);
    }

    public void LightOff()
    {
        if (_light == null)
            return;
        // Must come first: a running tween would overwrite the restored intensity, and its
        // completion would light the lamp again.
        _light.KillTweens();
        _light.Intensity = _storedIntensity;
        _light.Enabled = false;
    }

    protected override void OnStart()
    {
        _light = Node.Get<PointLight>();
        _storedIntensity = _light?.Intensity ?? 0;
        LightUp();
    }
}
