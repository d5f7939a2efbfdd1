/*
 * Switches VisualParent on and off to follow the ghost's ShowIndicator, asking at intervals rather
 * than on each frame.
 */
namespace Lumora.Game.Building;

/// <summary>A marker over a building's ghost that shows while the spot under it is allowed.</summary>
public sealed class PlacingIndicator : Component
{
    float _time;
    bool _isPlacing;

    public Node? VisualParent { get; init; }
    public GhostObjectScript? ghostObjectScript { get; set; }
    public float _timeInterval { get; init; } = 0.1f;

    protected override void OnEnable()
    {
        ghostObjectScript ??= Node.Get<GhostObjectScript>();
        if (ghostObjectScript == null)
        {
            SetShown(false);
            return;
        }
        // Read only on enabling: a placement that begins later is not noticed until the component
        // is enabled again.
        if (BuildingManager.Instance.IfAlive()?.Placing == true)
            _isPlacing = true;
    }

    protected override void Update()
    {
        if (!_isPlacing)
            return;
        _time += Time.Delta;
        // With 0.04 second frames and an interval of 0.1, the sum passes on the third frame, at
        // 0.12, and restarts from zero.
        if (_time <= _timeInterval)
            return;
        SetShown(ghostObjectScript?.ShowIndicator == true);
        _time = 0;
    }

    protected override void OnDisable()
    {
        _isPlacing = false;
        SetShown(false);
    }

    void SetShown(bool shown)
    {
        if (VisualParent != null)
            VisualParent.Active = shown;
    }
}
