namespace Lumora.Game.World;

/// <summary>Marks a trigger volume as a special place, which the avatar reports while it stands there.</summary>
public sealed class SpecialLocation : Component
{
    /// <summary>Which place it is, stored and sent as its number.</summary>
    public enum Modifier { IceFishing = 0, RurezoLagoon = 1, RurezoEye = 2 }

    public Modifier specialLocationModifier;

    public Modifier SpecialLocationModifier => specialLocationModifier;
}
