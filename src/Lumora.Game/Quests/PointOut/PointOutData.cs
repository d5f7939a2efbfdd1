using Lumora.Engine.UI;
using Lumora.Game.GameCore;
using Lumora.Game.UI;

namespace Lumora.Game.Quests;

/// <summary>
/// One hint: what to point at, what to say beside it, and the menu that it belongs to. Menus and their controls come
/// and go, so a hint names them by how to find them when it shows.
/// </summary>
public sealed class PointOutData
{
    /// <summary>The control to point at; the player taps it to take the hint.</summary>
    public Func<Widget?>? TargetTransform { get; init; }

    /// <summary>Words beside the pointer; empty for none.</summary>
    public string TextToShow { get; init; } = "";

    public bool ShowAnimation { get; init; } = true;

    /// <summary>The menu that must be on top for the hint to show; a hint without one never shows.</summary>
    public Func<Menu?>? OpenedFromMenu { get; init; }

    /// <summary>Set once the player has tapped it; such a hint never shows again while it lives.</summary>
    public bool Triggered { get; set; }

    /// <summary>Runs when the hint is tapped, besides whatever the control itself does.</summary>
    public Action? FunctionToCall { get; init; }

    public Widget? Target => TargetTransform?.Invoke();
    public Menu? Menu => OpenedFromMenu?.Invoke();
}

/// <summary>A set of hints for one quest task, shown while it is in progress, at once or when an event comes.</summary>
public sealed class PointOutEnablerData
{
    public string name { get; init; } = "";
    public string questTaskGuid { get; init; } = "";
    public IReadOnlyList<PointOutData> pointOutDatas { get; init; } = [];
    public bool enablePlatformSpecific { get; init; }
    public IReadOnlyList<string> platforms { get; init; } = [];
    public Events eventToTriggerOn { get; init; } = Events.None;

    public string QuestTaskGuid => questTaskGuid;
    public List<PointOutData> PointOutDatas => [.. pointOutDatas];
    public bool EnablePlatformSpecific => enablePlatformSpecific;
    public List<string> Platforms => [.. platforms];
    public Events EventToTriggerOn => eventToTriggerOn;

    /// <summary>False where the set is kept to other platforms than this one.</summary>
    public bool ShowsOn(string platform) => !enablePlatformSpecific || platforms.Count == 0 || platforms.Contains(platform);
}
