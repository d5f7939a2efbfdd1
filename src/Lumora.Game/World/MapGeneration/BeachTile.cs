namespace Lumora.Game.World;

/// <summary>
/// The land pattern of a beach template in its unrotated pose, and the quarter turns that make it cover the land
/// found round a cell.
/// </summary>
public sealed class BeachTile : Component
{
    public enum Sides
    {
        Up = 0,
        Right = 1,
        Down = 2,
        Left = 3,
    }

    public enum Corners
    {
        UpRight = 0,
        DownRight = 1,
        DownLeft = 2,
        UpLeft = 3,
    }

    /// <summary>A clockwise quarter turn moves each side to the next; a member's number is its place here.</summary>
    public static readonly IReadOnlyList<Sides> SideCycleOrder = [Sides.Up, Sides.Right, Sides.Down, Sides.Left];

    public static readonly IReadOnlyList<Corners> CornerCycleOrder =
        [Corners.UpRight, Corners.DownRight, Corners.DownLeft, Corners.UpLeft];

    /// <summary>
    /// Every pattern the map generator may ask for, in the order an island lists its beach templates: one to four
    /// sides, two opposite sides, one to four corners.
    /// </summary>
    public static IReadOnlyList<BeachTile> Patterns { get; } =
    [
        new() { ActiveSides = [Sides.Up] },
        new() { ActiveSides = [Sides.Up, Sides.Right] },
        new() { ActiveSides = [Sides.Up, Sides.Down], SingleSection = false },
        new() { ActiveSides = [Sides.Up, Sides.Right, Sides.Down] },
        new() { ActiveSides = [Sides.Up, Sides.Right, Sides.Down, Sides.Left] },
        new() { Corner = true, ActiveCorners = [Corners.UpRight] },
        new() { Corner = true, ActiveCorners = [Corners.UpRight, Corners.DownRight] },
        new() { Corner = true, ActiveCorners = [Corners.UpRight, Corners.DownRight, Corners.DownLeft] },
        new() { Corner = true, ActiveCorners = [Corners.UpRight, Corners.DownRight, Corners.DownLeft, Corners.UpLeft] },
    ];

    int _rotationAmount;

    public List<Sides> ActiveSides { get; init; } = [];

    /// <summary>False for a template made for land on two opposite sides.</summary>
    public bool SingleSection { get; init; } = true;

    public bool Corner { get; init; }
    public List<Corners> ActiveCorners { get; init; } = [];

    /// <summary>A fresh component of the same pattern, for each node a template builds.</summary>
    public BeachTile Copy() => new()
    {
        ActiveSides = [.. ActiveSides],
        SingleSection = SingleSection,
        Corner = Corner,
        ActiveCorners = [.. ActiveCorners],
    };

    public List<Sides> GetSidesWithRotation(int amount) =>
        [.. ActiveSides.Select(side => SideCycleOrder[((int)side + amount) % 4])];

    public List<Corners> GetCornersWithRotation(int amount) =>
        [.. ActiveCorners.Select(corner => CornerCycleOrder[((int)corner + amount) % 4])];

    /// <summary>Degrees; 360 when no turn covers the pattern.</summary>
    public float GetRotation(IReadOnlyList<Sides> required) => Search(required, ActiveSides, GetSidesWithRotation);

    public float GetRotation(IReadOnlyList<Corners> required) =>
        Search(required, ActiveCorners, GetCornersWithRotation);

    float Search<T>(IReadOnlyList<T> required, List<T> unturned, Func<int, List<T>> turned)
    {
        if (required.All(unturned.Contains))
            return 0;

        _rotationAmount = 0;
        for (var turn = 0; turn < 4; turn++)
        {
            _rotationAmount++;
            var pose = turned(_rotationAmount);
            if (required.All(pose.Contains))
                return _rotationAmount * 90;
        }
        return 360;
    }
}
