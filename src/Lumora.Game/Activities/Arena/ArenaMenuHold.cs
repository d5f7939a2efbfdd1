using Lumora.Game.Players;

namespace Lumora.Game.Activities;

/// <summary>
/// The player waits behind the arena's start and end menus: the keys steer nobody while one is open, even after the
/// bag, the store or the board opened over it hands them back on closing. Closing the menu hands them back.
/// </summary>
sealed class ArenaMenuHold
{
    bool _holding;

    /// <summary>Called every frame that the menu is open.</summary>
    public void Hold()
    {
        if (ActionMapChanger.ActiveActionMap is { Enabled: true })
        {
            ActionMapChanger.DisableActiveActionMap();
            _holding = true;
        }
    }

    /// <summary>Called as the menu goes.</summary>
    public void Release()
    {
        if (_holding)
            ActionMapChanger.EnableActiveActionMap();
        _holding = false;
    }
}
