using Lumora.Game.GameCore;
using Lumora.Game.LiveEvents;
using Lumora.Game.Players;
using Lumora.Protocol;

namespace Lumora.Game.World;

/// <summary>What the genesis area's course remembers of the attempt under way; a course controller fills it.</summary>
public sealed class VudadirAreaController : Singleton<VudadirAreaController>
{
    public EventTry? _activeTry;
    public Event? _vudadirEvent;
    public Rarity _chestRarity;
}

/// <summary>Where the course starts and how often its clock reports; the rules that drive it are a controller's.</summary>
public sealed class VudadirCourseHandler : Singleton<VudadirCourseHandler>
{
    public PlayerSpawnPoint? courseStartSpawnPoint;
    public float timerUpdateFrequency = 1;
    public bool _courseActive;
    public float _timer, _timeInterval;
}

/// <summary>Marks the course's start line in a scene; it holds nothing of its own.</summary>
public sealed class VudadirCourseTrigger : Component;
