using System.Globalization;
using Lumora.Game.GameCore;

namespace Lumora.Game.Building;

/// <summary>
/// Puts a collectable at its spot after a random delay and, once it is taken, waits again. The next time is kept on
/// the device, so a restart waits out what is left of it.
/// </summary>
public sealed class CollectableResourceSpawner : Component
{
    public float spawnDelayMin;
    public float spawnDelayMax;
    public Template[] prefabs = [];
    public string remoteConfigKey = "";
    public DateTime currentTime;
    public DateTime nextResetTime;

    Node? _pooledObject;
    readonly float _updateInterval = 0.5f;
    float _activeInterval;
    float _activeDelay;
    bool _cooldownIsOn;
    string _myId = "";

    public string Id => _myId;
    public bool IsOut => !_cooldownIsOn;

    protected override void OnStart()
    {
        spawnDelayMin = RemoteConfig.GetFloat("Economy-" + remoteConfigKey + "-spawnDelayMin", spawnDelayMin);
        spawnDelayMax = RemoteConfig.GetFloat("Economy-" + remoteConfigKey + "-spawnDelayMax", spawnDelayMax);
        _activeDelay = 0;
        _cooldownIsOn = true;
        var at = Node.Position;
        _myId = string.Format(CultureInfo.InvariantCulture, "({0:F2}, {1:F2}, {2:F2})", at.X, at.Y, at.Z);
        Node.Name += " " + _myId;
        currentTime = Time.Clock.GetLocalNow().DateTime;
        var reset = SaveManager.Instance.IfAlive()?.LoadData(SaveManager.Keys.CollectableResourceResetTime, _myId,
            currentTime) ?? currentTime;
        if (reset > currentTime)
            _activeDelay = (float)(reset - currentTime).TotalSeconds;
    }

    protected override void Update()
    {
        if (!_cooldownIsOn)
            return;
        _activeInterval += Time.Delta;
        if (_activeInterval < _updateInterval)
            return;
        _activeDelay -= _updateInterval;
        _activeInterval = 0;
        if (_activeDelay < 0)
            Spawn();
    }

    void Spawn()
    {
        if (prefabs.Length == 0 || ObjectPoolManager.Instance.IfAlive() is not { } pool)
            return;
        var copy = _pooledObject = pool.GetObject(prefabs[0]);
        copy.SetParent(Node);
        (copy.Position, copy.Rotation) = (Node.Position, Node.Rotation);
        _activeDelay = spawnDelayMin + SupportClass.Rand.NextSingle() * (spawnDelayMax - spawnDelayMin);
        nextResetTime = Time.Clock.GetLocalNow().DateTime.AddSeconds(_activeDelay);
        copy.GetInChildren<InteractableSpawnedMaterial>()?.Initialize(ResourceCollected);
        _cooldownIsOn = false;
    }

    /// <summary>The collectable was taken: the delay drawn at the spawn runs from now.</summary>
    public void ResourceCollected()
    {
        _cooldownIsOn = true;
        SaveManager.Instance.IfAlive()?.SaveData(SaveManager.Keys.CollectableResourceResetTime, _myId, nextResetTime);
        ObjectPoolManager.Instance.IfAlive()?.ReturnObject(_pooledObject);
        _pooledObject = null;
    }
}

/// <summary>The spawners of a scene, listed for whoever looks after them.</summary>
public sealed class CollectableResourceController : Component
{
    public List<CollectableResourceSpawner> Spawners = [];
}
