using Lumora.Engine.Hosting;

namespace Lumora.Game.World;

/// <summary>Cheap stand-ins that are drawn only at the lowest graphics quality, looked at now and then.</summary>
public sealed class QualityLevelObjectEnabler : Component
{
    float _timer;

    public List<Node> lowQualityVisualObjects { get; init; } = [];
    public float qualityLevelCheckInterval { get; init; }

    protected override void Update()
    {
        _timer += Time.Delta;
        if (_timer < qualityLevelCheckInterval)
            return;

        var lowest = Host.Current.QualityLevel <= 0;
        foreach (var standIn in lowQualityVisualObjects)
            standIn.Active = lowest;
        _timer = 0;
    }
}
