using Lumora.Engine.Net.Rooms;

namespace Lumora.Game.Building;

/// <summary>
/// The way a shared block changes itself: at once while this client holds its state authority; otherwise it asks
/// once, drops what comes meanwhile, and runs the remembered action only if the answer gives it the authority.
/// </summary>
public sealed class StateAuthorityWait
{
    Action? _actionAfterStateAuthority;

    public bool IsWaiting { get; private set; }

    /// <summary>Runs the action now or when the authority arrives; false when it was dropped.</summary>
    public bool Run(NetworkBehaviour block, Action action)
    {
        if (IsWaiting)
            return false;
        if (block.HasStateAuthority)
        {
            action();
            return true;
        }
        if (!block.Object.IsValid)
            return false;

        _actionAfterStateAuthority = action;
        IsWaiting = true;
        block.Object.RequestStateAuthority();
        return true;
    }

    /// <summary>The room's answer: the wait ends in any case, and the action runs only where it is now allowed.</summary>
    public void Answered(NetworkBehaviour block)
    {
        var action = _actionAfterStateAuthority;
        _actionAfterStateAuthority = null;
        IsWaiting = false;
        if (action != null && block.HasStateAuthority)
            action();
    }
}
