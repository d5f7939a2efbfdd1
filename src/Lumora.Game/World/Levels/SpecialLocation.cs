namespace Lumora.Game.World;

/// <summary>Marks a trigger volume as a special place, which the avatar reports while it stands there.</summary>
public sealed class SpecialLocation : Component
{
    /// <summary>The kind of special place, carried as a number in saved data and messages.</summary>
    public enum Modifier { IceFishing = 0, RurezoLagoon = 1, RurezoEye = 2 }

    public Modifier specialLocationModifier;

    public Modifier SpecialLocationModifier => specialLocationModifier;
}
