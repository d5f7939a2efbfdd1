namespace Lumora.Game.Quests;

/// <summary>
/// The point beside the player that a pet walks to. It slides to the left or right as the player steers, and rests
/// at its default place while they do not; it is switched off while no pet is out.
/// </summary>
public sealed class PetWaypointController : Component
{
    Vector3 _playerDirection;
    Vector3 _targetPosition;
    Vector3 _defaultPosition;

    public Vector3 leftPosition { get; set; }
    public Vector3 rightPosition { get; set; }
    public float fwdPositionAdd { get; set; } = 1;
    public float speed { get; set; } = 2;

    public void SetPlayerInputDirection(Vector3 direction) => _playerDirection = direction;

    protected override void Update()
    {
        if (_playerDirection == Vector3.Zero)
        {
            _targetPosition = _defaultPosition;
        }
        else
        {
            var x = _playerDirection.X;
            if (x > 0)
                (_defaultPosition, _targetPosition) = (leftPosition, leftPosition * x);
            else if (x < 0)
                (_defaultPosition, _targetPosition) = (rightPosition, rightPosition * -x);
            if (_playerDirection.Z > 0)
                _targetPosition.Z = _playerDirection.Z * fwdPositionAdd;
            _targetPosition.Y = 0;
        }
        if (Node.LocalPosition != _targetPosition)
            Node.LocalPosition = Vector3.MoveTowards(Node.LocalPosition, _targetPosition, speed * Time.Delta);
    }
}
