namespace Lumora.Game.Players;

/// <summary>The bits of the player's input record. Peers read them as numbers, so the values are fixed.</summary>
public enum EInputButton
{
    Jump = 0,
    Sprint = 1,
    CameraRotateButton = 2,
    Interact = 3,
    OpenInventory = 4,
    Action = 5,
    Hotbar1 = 6,
    Hotbar2 = 7,
    Hotbar3 = 8,
    Hotbar4 = 9,
    Hotbar5 = 10,
    ToggleUI = 11,
    Use = 12,
    TestButton = 13,
    Hotbar6 = 14,
}
