namespace Lumora.Game.GameCore;

/// <summary>A world position in a JSON record, written as {"x":…, "y":…, "z":…}.</summary>
public struct PositionData : IEquatable<PositionData>
{
    public float x;
    public float y;
    public float z;

    public PositionData(Vector3 position) => (x, y, z) = (position.X, position.Y, position.Z);

    public readonly Vector3 ToVector3() => new(x, y, z);

    public static implicit operator Vector3(PositionData position) => position.ToVector3();

    /// <summary>Compares the components as floats, so one that is not a number never equals anything.</summary>
    public readonly bool Equals(PositionData other) => x == other.x && y == other.y && z == other.z;

    public override readonly bool Equals(object? obj) => obj is PositionData other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(x, y, z);

    public static bool operator ==(PositionData left, PositionData right) => left.Equals(right);

    public static bool operator !=(PositionData left, PositionData right) => !left.Equals(right);
}

/// <summary>A grid cell or a size in cells in a JSON record, written as {"x":…, "y":…, "z":…}.</summary>
public struct PositionDataInt : IEquatable<PositionDataInt>
{
    public int x;
    public int y;
    public int z;

    public PositionDataInt(Vector3Int cell) => (x, y, z) = (cell.X, cell.Y, cell.Z);

    public readonly Vector3Int ToVector3Int() => new(x, y, z);

    public static implicit operator Vector3Int(PositionDataInt cell) => cell.ToVector3Int();

    public static implicit operator Vector3Int?(PositionDataInt? cell) => cell?.ToVector3Int();

    public readonly bool Equals(PositionDataInt other) => x == other.x && y == other.y && z == other.z;

    public override readonly bool Equals(object? obj) => obj is PositionDataInt other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(x, y, z);

    public static bool operator ==(PositionDataInt left, PositionDataInt right) => left.Equals(right);

    public static bool operator !=(PositionDataInt left, PositionDataInt right) => !left.Equals(right);
}
