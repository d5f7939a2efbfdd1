using Lumora.Engine.Particles;

namespace Lumora.Game.World;

/// <summary>
/// The outdoor weather by the clock: light shafts once a minute somewhere on the island, and the fog layers and the
/// swirling clouds fading between their day and night colours as the hour turns.
/// </summary>
public sealed class WeatherAndTimeSystem : Component
{
    const float GodraysEvery = 60;
    const float GodraysLife = 30;

    float weatherEffectTimer;
    float fogFadeTimer;
    bool fogFadeToNightEnabled;
    bool fogFadeToDayEnabled;

    public Template? weatherEffectRain { get; init; }
    public Template? weatherEffectFog { get; init; }
    public Template? weatherEffectGodrays { get; init; }
    public Template? weatherEffectWind { get; init; }
    public Node? weatherEffectContainer { get; init; }
    public MeshRenderer? fog { get; init; }
    public MeshRenderer? fog2 { get; init; }
    public ParticleEmitter? swirlClouds { get; init; }
    public Color fogColorDay { get; init; }
    public Color fogColorNight { get; init; }
    public Color swirlColorDay { get; init; }
    public Color swirlColorNight { get; init; }
    public float timeToFadeFog { get; init; } = 2;

    /// <summary>The colours on show; authored, they are where the first fade starts from.</summary>
    public Color currentColor { get; set; }

    public Color currentCloudColor { get; set; }

    public bool FadingToNight => fogFadeToNightEnabled;

    /// <summary>Seconds since the fade under way began.</summary>
    public float FadeSeconds => fogFadeTimer;

    /// <summary>Night runs from 18:00 to 05:59.</summary>
    public static bool IsNight(int hour) => hour >= 18 || hour <= 5;

    public void EnableEffect(WeatherEffect.Type type, float lifetime)
    {
        Log.Info($"Enabling weather: {type} lifetime: {lifetime}");
        Node? spawned = type switch
        {
            WeatherEffect.Type.Godrays => weatherEffectGodrays?.Instantiate(
                new Vector3(Chance.Range(0f, 50f), 0, Chance.Range(0f, 50f)), Quaternion.Identity),
            WeatherEffect.Type.Foggy => weatherEffectFog?.Instantiate(weatherEffectContainer),
            WeatherEffect.Type.Rain => weatherEffectRain?.Instantiate(weatherEffectContainer),
            _ => null,
        };
        if (type == WeatherEffect.Type.Windy)
            Log.Error($"{type} not implemented yet");
        if (spawned?.Get<WeatherEffect>() is not { } effect)
            return;
        effect.Initialize(lifetime);
        spawned.LocalPosition += effect.StartPosition;
    }

    public void UpdateFogAndCloudColors()
    {
        if (fog != null)
            fog.Tint = currentColor;
        if (fog2 != null)
            fog2.Tint = currentColor;
        if (swirlClouds != null)
            swirlClouds.Tint = currentCloudColor;
    }

    protected override void Update()
    {
        weatherEffectTimer += Time.Delta;
        if (weatherEffectTimer > GodraysEvery)
        {
            EnableEffect(WeatherEffect.Type.Godrays, GodraysLife);
            weatherEffectTimer = 0;
        }

        if (!TimeOfDayHandler.Instance.Exists())
            return;
        var night = IsNight(TimeOfDayHandler.Instance.GetTimeOfDay().Hour);
        if (!fogFadeToNightEnabled && night)
            (fogFadeTimer, fogFadeToNightEnabled, fogFadeToDayEnabled) = (0, true, false);
        if (!fogFadeToDayEnabled && !night)
            (fogFadeTimer, fogFadeToNightEnabled, fogFadeToDayEnabled) = (0, false, true);

        fogFadeTimer += Time.Delta;
        var share = Math.Clamp(fogFadeTimer / timeToFadeFog, 0, 1);
        var (fogTarget, swirlTarget) = fogFadeToNightEnabled
            ? (fogColorNight, swirlColorNight)
            : (fogColorDay, swirlColorDay);
        currentColor = Toward(currentColor, fogTarget, share);
        currentCloudColor = Toward(currentCloudColor, swirlTarget, share);
        UpdateFogAndCloudColors();
    }

    // Once the fade is through, the colour is the target itself rather than a float's breadth off it.
    static Color Toward(Color current, Color target, float share) =>
        share >= 1 ? target : Color.From(current.Vector + (target.Vector - current.Vector) * share);
}
