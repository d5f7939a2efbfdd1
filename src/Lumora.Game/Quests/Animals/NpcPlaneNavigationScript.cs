using Lumora.Engine.Physics;

namespace Lumora.Game.Quests;

/// <summary>
/// An animal that roams at random over a flat area, a plane of 11 by 11 vertices whose corners bound it; a target too
/// near makes it stand a moment before it draws again.
/// </summary>
public sealed class NpcPlaneNavigationScript : Component
{
    readonly List<Vector3> _verticeList = [];
    readonly List<Vector3> _corners = [];
    readonly List<Vector3> _edgeVectors = [];
    NavMeshAgent? _agent;
    Vector3 _randomPoint;
    float _movementTimeoutDelta;
    readonly float _movementTimeout = 1.2f;

    /// <summary>The area: a node whose mesh is an 11 by 11 grid of vertices, numbered row by row.</summary>
    public Node? movementPlane { get; set; }

    public bool Interacting { get; set; }
    public float sphereSize { get; set; } = 0.25f;
    public float minimumDistance { get; set; } = 2.5f;

    public IReadOnlyList<Vector3> Corners => _corners;
    public Vector3 Target => _randomPoint;

    protected override void OnStart()
    {
        _agent = Node.Get<NavMeshAgent>();
        if (movementPlane?.GetInChildren<MeshRenderer>()?.Mesh is not { } mesh)
            return;

        _verticeList.Clear();
        foreach (var vertex in mesh.Vertices)
            _verticeList.Add(vertex.Position);
        CalculateCornerPoints();
        _agent?.AutoBraking = false;
        ChooseTarget();
    }

    public void CalculateCornerPoints()
    {
        _corners.Clear();
        if (movementPlane == null || _verticeList.Count < 121)
            return;
        foreach (var index in (int[])[0, 10, 110, 120])
            _corners.Add(movementPlane.TransformPoint(_verticeList[index]));
    }

    public void ToggleInteracting(bool toggle)
    {
        Interacting = toggle;
        _agent?.Enabled = !toggle;
    }

    protected override void Update()
    {
        if (_agent is not { IsActiveAndEnabled: true } agent || !agent.IsOnNavMesh)
            return;

        if (agent.Destination != _randomPoint || !agent.HasPath && _movementTimeoutDelta >= 0)
            agent.SetDestination(_randomPoint);
        if (_movementTimeoutDelta >= 0)
            _movementTimeoutDelta -= Time.Delta;
        else if (!agent.PathPending && agent.RemainingDistance < 0.5f && movementPlane != null)
            ChooseTarget();
    }

    void ChooseTarget()
    {
        DrawPoint();
        if (_agent is { } agent && agent.IsOnNavMesh)
            agent.SetDestination(_randomPoint);
    }

    /// <summary>A uniform point of one of the two triangles that halve the area.</summary>
    public void DrawPoint()
    {
        if (_corners.Count < 4)
            return;

        var baseCorner = Chance.Range(0, 2) == 1 ? _corners[2] : _corners[0];
        _edgeVectors.Clear();
        _edgeVectors.Add(_corners[3] - baseCorner);
        _edgeVectors.Add(_corners[1] - baseCorner);
        var (r1, r2) = (Chance.Value, Chance.Value);
        if (r1 + r2 > 1)
            (r1, r2) = (1 - r1, 1 - r2);
        var point = baseCorner + r1 * _edgeVectors[0] + r2 * _edgeVectors[1];
        if (Vector3.Distance(point, Node.Position) < minimumDistance)
        {
            _randomPoint = Node.Position;
            _movementTimeoutDelta = _movementTimeout;
            return;
        }
        _randomPoint = point;
    }
}
