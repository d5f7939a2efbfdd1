using System.Runtime.CompilerServices;

namespace Lumora.Engine.Physics;

/// <summary>Whether an agent's last request found a whole way, part of one or none.</summary>
public enum NavPathStatus { Complete, Partial, Invalid }

/// <summary>
/// Walks or swims its node along a path over its scene's walk grid: it turns to face where it goes, speeds up and
/// slows down by its acceleration, and keeps to the ground's height (or the water line) as it moves.
/// </summary>
public sealed class NavMeshAgent : Component
{
    static readonly ConditionalWeakTable<Scene, Dictionary<(NavSurface, uint), NavGrid>> Grids = [];

    readonly List<Vector3> _corners = [];
    int _corner;
    NavGrid? _grid;

    public NavSurface Surface { get; init; } = NavSurface.Land;

    /// <summary>What counts as ground under the grid; by default everything solid.</summary>
    public LayerMask Ground { get; init; } = LayerMask.All;

    public float Speed { get; set; } = 1.5f;
    public float Acceleration { get; set; } = 6;
    public float AngularSpeed { get; set; } = 360;
    public float StoppingDistance { get; set; }

    /// <summary>Slows down over the last stretch, so that the agent stops on its goal rather than past it.</summary>
    public bool AutoBraking { get; set; } = true;

    /// <summary>Lower numbers go first; kept for content that tunes it, as agents here do not crowd one another.</summary>
    public int AvoidancePriority { get; set; } = 50;

    public bool IsStopped { get; set; }
    public Vector3 Velocity { get; private set; }
    public Vector3 Destination { get; private set; }
    public bool HasPath => _corner < _corners.Count;

    /// <summary>Paths are found at once, so none is ever waiting.</summary>
    public bool PathPending => false;

    public bool IsPathStale => false;
    public NavPathStatus PathStatus { get; private set; } = NavPathStatus.Complete;

    public NavGrid Grid => _grid ??= GridOf(SceneDirector.Active, Surface, Ground);

    /// <summary>Whether the agent stands on an open cell of its grid.</summary>
    public bool IsOnNavMesh => IsActiveAndEnabled && Grid.IsOpen(Node.Position);

    /// <summary>What is left of the way, along its corners; 0 with no path.</summary>
    public float RemainingDistance
    {
        get
        {
            if (!HasPath)
                return 0;
            var (left, from) = (0f, Node.Position);
            for (var i = _corner; i < _corners.Count; i++)
                (left, from) = (left + Flat(_corners[i] - from).Length(), _corners[i]);
            return left;
        }
    }

    /// <summary>Asks for a way to a point; false, and no path, when the grid has none.</summary>
    public bool SetDestination(Vector3 target)
    {
        Destination = target;
        _corner = 0;
        IsStopped = false;
        if (Grid.TryFindPath(Node.Position, target, _corners))
        {
            PathStatus = NavPathStatus.Complete;
            return true;
        }
        _corners.Clear();
        PathStatus = NavPathStatus.Invalid;
        return false;
    }

    public void ResetPath()
    {
        _corners.Clear();
        _corner = 0;
        Velocity = Vector3.Zero;
    }

    /// <summary>Puts the agent somewhere at once, dropping its path.</summary>
    public void Warp(Vector3 position)
    {
        ResetPath();
        Node.Position = Grid.HeightAt(position) is { } height ? position with { Y = height } : position;
    }

    public static NavGrid GridOf(Scene scene, NavSurface surface, LayerMask ground)
    {
        var grids = Grids.GetOrCreateValue(scene);
        if (!grids.TryGetValue((surface, ground.Bits), out var grid))
            grids[(surface, ground.Bits)] = grid = new NavGrid(surface, ground);
        return grid;
    }

    protected override void OnDisable() => Velocity = Vector3.Zero;

    protected override void Update()
    {
        var delta = Time.Delta;
        if (IsStopped || !HasPath || delta <= 0)
        {
            Velocity = Vector3.MoveTowards(Velocity, Vector3.Zero, Acceleration * delta);
            return;
        }

        var position = Node.Position;
        var target = _corners[_corner];
        var toward = Flat(target - position);
        var left = RemainingDistance;
        if (left <= Math.Max(StoppingDistance, 0.05f))
        {
            _corner = _corners.Count;
            Velocity = Vector3.Zero;
            return;
        }
        if (toward.Length() < 0.1f && _corner < _corners.Count - 1)
        {
            _corner++;
            return;
        }

        var wanted = Speed;
        if (AutoBraking && Acceleration > 0)
            wanted = MathF.Min(wanted, MathF.Sqrt(2 * Acceleration * MathF.Max(left - StoppingDistance, 0)));
        var velocity = Vector3.MoveTowards(Velocity, toward.Normalized * wanted, Acceleration * delta * 2);
        var step = velocity * delta;
        if (step.Length() > toward.Length())
            step = toward;

        var next = position + step;
        if (Grid.HeightAt(next) is not { } height)
        {
            // The ground changed under the way: stand and wait for a new request.
            ResetPath();
            PathStatus = NavPathStatus.Invalid;
            return;
        }
        Velocity = velocity;
        Node.Position = next with { Y = height };
        if (step.LengthSquared() > 1e-8f)
        {
            var facing = Quaternion.LookRotation(step.Normalized);
            Node.Rotation = Quaternion.RotateTowards(Node.Rotation, facing, AngularSpeed * delta);
        }
    }

    static Vector3 Flat(Vector3 vector) => vector with { Y = 0 };
}
