namespace Lumora.Game.UI;

/// <summary>Keeps an icon on a moving or turning object lying flat under the map's camera, which looks straight down.</summary>
public sealed class MapIcon : Component
{
    static readonly Vector3 FlatUnderTheMap = new(90, 180, 180);

    public float updateInterval = 0.1f;

    /// <summary>Only icons on things that move need turning back; others keep their authored pose.</summary>
    public bool dynamicObject;

    float _timer;

    protected override void Update()
    {
        if (!dynamicObject)
            return;

        _timer += Time.Delta;
        if (_timer < updateInterval)
            return;

        _timer = 0;
        Node.EulerAngles = FlatUnderTheMap;
    }
}
