namespace Lumora.Game.World;

/// <summary>A place in the wider world, by plane and coordinates.</summary>
public class MetaverseArea
{
    protected uint plane;
    protected Vector3 coordinates;
}
