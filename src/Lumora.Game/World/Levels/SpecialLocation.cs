namespace Lumora.Game.World;

/// <summary>Marks a trigger volume as a special place, which the avatar reports while it stands there.</summary>
public sealed class SpecialLocation : Component
{
    /// <summary>Which place it is, by a number that never changes, since saves and network messages carry it.</summary>
    public enum Modifier { IceFishing = 0, RurezoLagoon = 1, RurezoEye = 2 }

    public Modifier specialLocationModifier;

    public Modifier SpecialLocationModifier => specialLocationModifier;
}
