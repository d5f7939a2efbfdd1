using Lumora.Game.Items;
using Lumora.Game.UI;

namespace Lumora.Game.World;

/// <summary>
/// Greys a button to the outer island and shows a lock on it while the player lacks the item that the voyage asks
/// for. It stays pressable, so that a press still says what is missing.
/// </summary>
public sealed class TravelLock : Component
{
    const float Period = 0.5f;

    static ButtonKind Locked => field ??= Theme.Secondary with
    {
        Style = Theme.Secondary.Style with { Box = Theme.Secondary.Style.Disabled ?? Theme.Secondary.Style.Box },
        Text = Theme.Secondary.Text with { Color = Palette.Taupe },
    };

    Texture? _open;
    ButtonKind? _kind;
    float _wait;

    /// <summary>Whether the button shows the way as locked.</summary>
    public bool IsLocked { get; private set; }

    /// <summary>Whether the player holds what the voyage to the outer island asks for.</summary>
    public static bool CanSail() =>
        WorldManager.Instance.IfAlive() is not { rurezoRequiredItem: { Length: > 0 } item }
        || InventoryManager.Instance.IfAlive()?.IsItemInAnyInventory(item) == true;

    protected override void Update()
    {
        if ((_wait -= Time.Delta) > 0 || Node is not TextButton button)
            return;
        _wait = Period;
        _open ??= button.Icon.Texture;
        _kind ??= button.Kind;
        IsLocked = !CanSail();
        button.Icon.Texture = IsLocked ? Icons.Lock : _open;
        button.Kind = IsLocked ? Locked : _kind;
    }
}
