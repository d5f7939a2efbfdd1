using Lumora.Engine.Particles;

namespace Lumora.Game.World;

/// <summary>Thick fog over the whole scene for as long as it lives.</summary>
public sealed class WeatherEffectFog : WeatherEffect
{
    const float Thick = 0.1f;
    const float Clear = 0.001f;

    public override void Initialize(float newLifeTime)
    {
        if (Sky.Current is { } sky)
            sky.HazeDensity = Thick;
        base.Initialize(newLifeTime);
    }

    protected override void OnDestroy()
    {
        if (Sky.Current is { } sky)
            sky.HazeDensity = Clear;
        base.OnDestroy();
    }
}

/// <summary>Shafts of light that stop two seconds before the effect ends, so they fade rather than vanish.</summary>
public sealed class WeatherEffectGodrays : WeatherEffect
{
    public ParticleEmitter godrays { get; init; } = null!;

    public override void Initialize(float newLifeTime)
    {
        Log.Info("Playing godrays");
        godrays.Play();
        Log.Info($"Godrays playing: {godrays.IsPlaying}");
        After(newLifeTime - 2, StopEffect);
        base.Initialize(newLifeTime);
    }

    public void StopEffect() => godrays.Stop();
}

/// <summary>A shower that stops two seconds before the effect ends.</summary>
public sealed class WeatherEffectRain : WeatherEffect
{
    public ParticleEmitter rain { get; init; } = null!;

    public override void Initialize(float newLifeTime)
    {
        rain.Play();
        After(newLifeTime - 2, StopEffect);
        base.Initialize(newLifeTime);
    }

    public void StopEffect() => rain.Stop();
}
