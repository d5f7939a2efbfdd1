using Lumora.Engine.UI;
using Lumora.Game.GameCore;

namespace Lumora.Game.UI;

/// <summary>How the multiplayer server's region is picked.</summary>
public enum ServerSelectionType { Default = 0, Auto = 1 }

/// <summary>A switch in the settings menu that stands for one way of picking the server, and stores it when on.</summary>
public sealed class ServerToggleScript(Toggle toggle, ServerSelectionType serverSelectionType) : Component
{
    public Toggle toggle { get; } = toggle;

    public ServerSelectionType serverSelectionType { get; } = serverSelectionType;

    protected override void OnEnable()
    {
        var stored = SaveManager.Instance.IfAlive()?.LoadData(SaveManager.Keys.ServerRegionSetting, ServerSelectionType.Default)
            ?? ServerSelectionType.Default;
        toggle.SetWithoutNotify(stored == serverSelectionType);
        toggle.Changed.Listen(WhileEnabled, OnToggle);
    }

    public void OnToggle(bool on)
    {
        if (on)
            SaveManager.Instance.IfAlive()?.SaveData(SaveManager.Keys.ServerRegionSetting, serverSelectionType);
    }
}
