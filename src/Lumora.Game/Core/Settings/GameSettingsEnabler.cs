namespace Lumora.Game.GameCore;

/// <summary>Shows a node only while the server's settings switch its feature on. Decides once, when it starts.</summary>
public sealed class GameSettingsEnabler : Component
{
    public Node? targetObject;
    public GameFlag gameFlag;

    /// <summary>A flag that the settings do not list counts as off, and so does a run without settings.</summary>
    protected override void OnStart()
    {
        if (targetObject == null)
            return;

        var flags = GameManager.Instance.IfAlive()?.GameSettings?.Flags ?? [];
        targetObject.Active = flags.FirstOrDefault(entry => entry.Flag == gameFlag)?.Enabled == true;
    }
}

/// <summary>Kept for scenes that carry it; it has nothing to do.</summary>
public sealed class GameConfigUpdater : Component;

/// <summary>Kept for scenes that carry it; the desktop has no web page to talk to.</summary>
public sealed class WebGLBridge : Component;
