using Lumora.Game.GameCore;

namespace Lumora.Game.World;

/// <summary>A short-lived piece of weather that counts its life down on the game tick, then removes itself.</summary>
public class WeatherEffect : Component
{
    public enum Type { Rain = 0, Foggy = 1, Windy = 2, Godrays = 3 }

    bool _ticking;

    public Type type { get; init; }
    public float lifeTime { get; private set; }

    /// <summary>Added to the spawned object's local position.</summary>
    public Vector3 StartPosition { get; init; }

    public virtual void Initialize(float newLifeTime)
    {
        lifeTime = newLifeTime;
        Log.Info($"Initializing {Node.Name} with lifetime {newLifeTime}");
        if (!_ticking)
            GameManager.OnTickEvent += UpdateEffect;
        _ticking = true;
    }

    public void UpdateEffect(float tickTime)
    {
        lifeTime -= tickTime;
        if (lifeTime > 0)
            return;
        StopTicking();
        if (Node.IsAlive)
            Node.Destroy();
    }

    protected override void OnDestroy() => StopTicking();

    void StopTicking()
    {
        GameManager.OnTickEvent -= UpdateEffect;
        _ticking = false;
    }
}
