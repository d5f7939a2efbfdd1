namespace Lumora.Game.GameCore;

/// <summary>A 3D vector as a plain JSON record.</summary>
public sealed class Vector3JSON
{
    public float x;
    public float y;
    public float z;

    public Vector3JSON() { }

    public Vector3JSON(Vector3 vector) => (x, y, z) = (vector.X, vector.Y, vector.Z);
}

/// <summary>An integer 3D vector as a plain JSON record.</summary>
public sealed class Vector3IntJSON
{
    public int x;
    public int y;
    public int z;

    public Vector3IntJSON() { }

    public Vector3IntJSON(Vector3Int vector) => (x, y, z) = (vector.X, vector.Y, vector.Z);
}
