using Lumora.Engine.Net.Rooms;

namespace Lumora.Game.Players;

/// <summary>Watches the room's connection in a place where players meet. Only a runner handed over arms it.</summary>
public sealed class DisconnectCheck : Component
{
    public bool IsArmed { get; private set; }

    /// <summary>The room's runner. A live one arms the watchdog.</summary>
    public NetworkRunner? NetworkRunner
    {
        get;
        set
        {
            field = value;
            if (value != null)
                IsArmed = true;
        }
    }

    /// <summary>A room left on purpose is no lost connection.</summary>
    public void Disarm() => (NetworkRunner, IsArmed) = (null, false);
}
