namespace Lumora.Game.World;

/// <summary>A trigger volume round a place with rules of its own, such as ice to fish through: an avatar inside names it.</summary>
public sealed class SpecialLocation : Component
{
    /// <summary>
    /// The places with rules of their own. A player's record and the server's messages store each as its number.
    /// </summary>
    public enum Modifier { IceFishing = 0, RurezoLagoon = 1, RurezoEye = 2 }

    public Modifier specialLocationModifier;

    public Modifier SpecialLocationModifier => specialLocationModifier;
}
