namespace Lumora.Game.GameCore;

/// <summary>Features that the server switches on and off by name or number.</summary>
public enum GameFlag
{
    None = 0,
    TestFlag = 1,
    HarborConstructionEnabled = 2,
}

/// <summary>One switch of the settings' list of flags.</summary>
public sealed class GameFlagSetting
{
    public GameFlag Flag { get; set; }
    public bool Enabled { get; set; }
}
