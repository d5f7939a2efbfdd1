using Lumora.Engine.Physics;
using Lumora.Game.GameCore;

namespace Lumora.Game.Players;

/// <summary>
/// A house that the local player can walk into: inside, its authored objects switch (the roof goes) and the walls
/// between the camera and the player fade. Other players walking in change nothing.
/// </summary>
public sealed class HouseTransparencyController : Component, ITriggerListener
{
    /// <summary>Walls nearer to the player than this are never in the way.</summary>
    const float NearRoom = 1;

    readonly FadeSelection _selection = new();

    public List<Node> gameobjectsToHideOnEnter = [];
    public List<Node> gameobjectsToShowOnEnter = [];
    public float updateRate = 0.2f;
    bool _isInHouse;
    Node? _playerTransform;
    float _timer;

    public bool IsPlayerInside => _isInHouse;

    public void OnTriggerEnter(Collider other)
    {
        if (!IsLocalPlayer(other))
            return;

        try
        {
            SetAll(gameobjectsToHideOnEnter, false);
            SetAll(gameobjectsToShowOnEnter, true);
        }
        catch (Exception error)
        {
            Log.Error("Error setting active objects: " + error.Message);
        }
        _playerTransform = other.Node;
        _isInHouse = true;
        TogglePlayerInHouse();
    }

    public void OnTriggerExit(Collider other)
    {
        if (IsLocalPlayer(other))
            Leave();
    }

    public void TogglePlayerInHouse()
    {
        if (PlayerManager.Instance.IfAlive() is { } players)
            players.PlayerIsInHouse = _isInHouse;
    }

    public void CheckForWalls()
    {
        if (!_playerTransform.Exists() || Camera.Main is not { } camera)
            return;

        var (from, player) = (camera.Node.Position, _playerTransform.Position);
        _selection.Cast(from, player + Vector3.Up, Vector3.Distance(from, player) - NearRoom);
    }

    protected override void Update()
    {
        if (!_isInHouse)
            return;

        _timer += Time.Delta;
        if (_timer <= updateRate)
            return;

        CheckForWalls();
        _timer = 0;
    }

    // A house that goes while the player is inside, as when they travel from it, sends no exit of its own.
    protected override void OnDestroy()
    {
        if (_isInHouse)
            Leave();
    }

    void Leave()
    {
        SetAll(gameobjectsToHideOnEnter, true);
        SetAll(gameobjectsToShowOnEnter, false);
        _isInHouse = false;
        TogglePlayerInHouse();
        _selection.ShowAll();
    }

    // The id alone is what a peer writes itself; the local avatar is also the one spawned here for this device.
    static bool IsLocalPlayer(Collider other) =>
        other.Node.Layer == GameLayers.Player && other.Node.GetInParents<PlayerAvatar>() is { } avatar
            && avatar.UserId == PlayerManager.Instance.IfAlive()?.Player?.Id
            && avatar == CharacterManager.Instance.IfAlive()?.PlayerAvatar;

    static void SetAll(List<Node> nodes, bool active)
    {
        foreach (var node in nodes)
        {
            if (node.Exists())
                node.Active = active;
        }
    }
}
