using Lumora.Engine.Physics;
using Lumora.Game.GameCore;
using Lumora.Game.Players;
using Lumora.Game.Quests;
using Lumora.Game.UI;

namespace Lumora.Game.Items;

/// <summary>
/// The use action of a pet item: it calls the pet out at a free spot beside the player, and a second use offers to
/// send it away.
/// </summary>
public sealed class ActionPet : Component
{
    public const string DismissQuestion = "Do you want to dismiss the pet";
    public const string NoRoom = "You can't call a pet here";
    const int Directions = 72;
    const float Turn = 5;

    Node? _petObject;
    Node? _mySpawnEffect;
    Node? _player;
    PetWaypointController? _playerPetWaypoint;

    public Template? spawnEffect { get; set; }
    public Vector3 effectScale { get; set; } = Vector3.One;
    public float raycastDistance { get; set; } = 2.5f;

    public Node? Pet => _petObject.IfAlive() is { IsActiveInHierarchy: true } pet ? pet : null;

    protected override void OnCreate() => GameManager.Instance.IfAlive()?.actionPet ??= this;

    protected override void OnStart() => GameManager.Instance.IfAlive()?.actionPet ??= this;

    public void SpawnPet(ItemPet pet)
    {
        if (pet.Pet3D is { } template)
            SpawnPet(template);
    }

    /// <summary>Calls out a pet of this template, or asks whether to send away the one that is out.</summary>
    public void SpawnPet(Template template)
    {
        if (Pet != null)
        {
            GenericDialogMenu.Show(DismissQuestion, DismissPet);
            return;
        }

        _player = CharacterManager.Instance.IfAlive()?.PlayerCharacterTransform;
        if (_player == null || ObjectPoolManager.Instance.IfAlive() is not { } pool)
            return;
        _playerPetWaypoint = _player.GetInChildren<PetWaypointController>(includeInactive: true);
        var height = _player.Position.Y;
        var spot = CheckForObstacles();
        if (height is <= 2 or >= 2.5f || spot == Vector3.Zero || spot.Y < 2)
        {
            UIManager.Instance.IfAlive()?.QueueToast(NoRoom);
            return;
        }

        _playerPetWaypoint?.Enabled = true;
        _petObject = pool.GetObject(template);
        _petObject.Position = spot;
        var facing = (_player.Position - spot) with { Y = 0 };
        if (facing.LengthSquared() > 1e-6f)
            _petObject.Rotation = Quaternion.LookRotation(Vector3.Normalize(facing));
        if (spawnEffect != null)
        {
            _mySpawnEffect = pool.GetObject(spawnEffect);
            _mySpawnEffect.LocalScale = effectScale;
            _mySpawnEffect.Position = spot;
        }
    }

    public void DismissPet()
    {
        var pool = ObjectPoolManager.Instance.IfAlive();
        pool?.ReturnObject(_petObject.IfAlive());
        pool?.ReturnObject(_mySpawnEffect.IfAlive());
        _playerPetWaypoint.IfAlive()?.Enabled = false;
    }

    /// <summary>
    /// Turns from the player's view in steps of 5°, always the same way, for a direction with open air ahead and
    /// dry ground under its end; the zero vector when no such direction exists.
    /// </summary>
    public Vector3 CheckForObstacles()
    {
        if (_player == null)
            return Vector3.Zero;

        var pivot = CharacterManager.Instance.IfAlive()?.GetEyeLevelPivot() ?? _player;
        var direction = (pivot.Rotation * Vector3.UnitZ) with { Y = 0 };
        direction = direction.LengthSquared() > 1e-6f ? Vector3.Normalize(direction) : Vector3.UnitZ;
        var step = Quaternion.Euler(0, Turn, 0);
        var origin = _player.Position;
        for (var i = 0; i < Directions; i++)
        {
            direction = Vector3.Transform(direction, step);
            if (Colliders.Raycast(new Ray(origin, direction), raycastDistance, out _, triggers: Triggers.Ignore))
                continue;

            var candidate = origin + direction * raycastDistance;
            if (Colliders.Raycast(new Ray(candidate, Vector3.Down), raycastDistance, out var ground,
                    triggers: Triggers.Ignore) && ground.Node.Layer != GameLayers.Water)
                return candidate;
        }
        return Vector3.Zero;
    }
}
