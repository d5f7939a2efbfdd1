/*
 * Draws what the player sees while choosing a spot. ShowGhost creates the ghost, after which
 * MoveGhost and ResizeGhost keep it and its footprint box in line with the chosen spot, size and
 * rotation. The cell marker is separate: UpdateInteractionIndicatorLocation shows, moves or hides
 * it from _indicatorShouldShow and _bestSuitableSpot, and _indicatorMadeVisible remembers which
 * way it was last animated.
 */
using Lumora.Engine.Tweening;

namespace Lumora.Game.Building;

// The ghost of the object to place, its footprint box, and the pulsing marker on the targeted cell.
public sealed partial class PlayerInteractionHandler
{
    const float ColorTolerance = 1e-10f;
    static readonly Vector3 PulseScale = new(1.3f, 1, 1.3f);

    void ShowGhost(GridObjectAsset asset)
    {
        // The same asset keeps its ghost, so repeated calls do not create it anew.
        if (asset == _tempGridObjectAsset)
            return;
        RemoveGhost();
        if (asset.Prefab == null)
            return;
        var ghost = asset.Prefab.Instantiate();
        _tempGhost = ghost.Get<GhostObjectScript>();
        _tempGhost?.InitGhost();
        _tempGridObjectAsset = asset;
        var size = asset.SizeOnGrid;
        _bigGridAsset = size.x > 1 || size.y > 1 || size.z > 1;
    }

    void RemoveGhost()
    {
        if (_tempGhost != null)
            _tempGhost.Node.Destroy();
        _tempGhost = null;
        // Forgetting the asset lets ShowGhost make a ghost for that same asset again.
        _tempGridObjectAsset = null;
    }

    void MoveGhost()
    {
        if (_tempGhost == null)
            return;
        _tempGhost.MoveGhost(_bestSuitableSpot);
        var box = ghostBox?.LocalEulerAngles ?? Vector3.Zero;
        // Only the turn about Y comes from the player's rotation; the tilt about X and Z is taken
        // from the footprint box, or is zero without one.
        _tempGhost.RotateObject(Quaternion.Euler(box.X, rotation, box.Z));
    }

    void ResizeGhost(Vector3Int size)
    {
        ghostSize = size;
        if (ghostBox == null)
            return;
        ghostBox.LocalScale = ghostBoxScaler * size.ToVector3();
        // Whole-number division, so the offset stays on whole cells: a size of 3, 1, 2 gives 1, 0,
        // 1.
        ghostBox.LocalPosition = new(size.X / 2, size.Y / 2, size.Z / 2);
        var angles = ghostBox.LocalEulerAngles;
        ghostBox.LocalEulerAngles = new(angles.X, rotation, angles.Z);
    }

    void SetGhostColor(Color color)
    {
        // Compares squared distance, and skips repainting the renderers when the colour is
        // practically unchanged.
        if ((color.Vector - _tempGhostColor.Vector).LengthSquared() < ColorTolerance)
            return;
        foreach (var renderer in _ghostBoxRenderers)
            renderer.Tint = color;
        _tempGhostColor = color;
    }

    void SetGhostMaterial(Material material) => _tempGhost?.ChangeObjectMaterial(material);

    void UpdateInteractionIndicatorLocation()
    {
        if (positionProbe != null)
            ShowOrHideIndicator(positionProbe);
        // A spot no longer among the adjacent cells is dropped, and clearing the flag makes the
        // marker grow in afresh at the next one. With no adjacent cells the spot is left as it is.
        if (_adjacentPositions.Length > 0 && !_adjacentPositions.Contains(_bestSuitableSpot))
        {
            _bestSuitableSpot = _indicatorHiddenPosition;
            _indicatorMadeVisible = false;
            _tweenTransform = null;
        }
    }

    /// <summary>
    /// Puts the indicator away under the ground, and stops drawing it there: the view often takes in the spot below the
    /// ground, where it would cost its triangles and never be seen.
    /// </summary>
    void ParkIndicator(Node probe) => (probe.Position, probe.Active) = (_indicatorHiddenPosition.ToVector3(), false);

    void ShowOrHideIndicator(Node probe)
    {
        if (_indicatorShouldShow)
        {
            if (!_adjacentPositions.Contains(_bestSuitableSpot))
                return;
            (probe.Position, probe.Active) = (_bestSuitableSpot.ToVector3(), true);
            // The marker follows the spot on each call, but the animation starts only on first
            // showing, or it would restart constantly.
            if (_indicatorMadeVisible)
                return;
            // Ends a shrink that may still be running, which would otherwise work against the
            // growth and then park the marker.
            probe.KillTweens();
            probe.LocalScale = _gridEffectScale;
            probe.TweenScale(Vector3.One, 0.1f).Eased(Ease.OutCubic).OnComplete(() =>
                probe.TweenScale(PulseScale, 1.2f).Eased(Ease.Linear).Looped(style: LoopStyle.Yoyo));
            _indicatorMadeVisible = true;
        }
        else if (_indicatorMadeVisible)
        {
            // The pulse loops without end, so it must be stopped before the shrink can take over
            // the scale.
            probe.KillTweens();
            probe.LocalScale = Vector3.One;
            // Parking waits for the shrink to finish, as it stops the marker from being drawn.
            probe.TweenScale(_gridEffectScale, 0.05f).Eased(Ease.InCubic)
                .OnComplete(() => ParkIndicator(probe));
            _indicatorMadeVisible = false;
            _tweenTransform = null;
        }
    }
}
