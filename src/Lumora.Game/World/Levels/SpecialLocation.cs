namespace Lumora.Game.World;

/// <summary>A trigger volume that is a special place: the avatar reports it while standing inside.</summary>
public sealed class SpecialLocation : Component
{
    /// <summary>Which place it is; saved data and messages hold it by its number.</summary>
    public enum Modifier { IceFishing = 0, RurezoLagoon = 1, RurezoEye = 2 }

    public Modifier specialLocationModifier;

    public Modifier SpecialLocationModifier => specialLocationModifier;
}
