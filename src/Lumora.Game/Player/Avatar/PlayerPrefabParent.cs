using Lumora.Engine.Net.Rooms;

namespace Lumora.Game.Players;

/// <summary>The root of the player template, with its authored parts. Nothing calls its setters.</summary>
public sealed class PlayerPrefabParent : NetworkBehaviour
{
    public bool localPlayer;
    public bool remotePlayer;
    public Node? playerPrefabLocal;
    public Node? playerPrefabRemote;
    public PlayerTagUI? playerTagPrefab;
    public PlayerRef playerRef;
    public NetworkAnimator? networkAnimator;

    public void SetPlayerRef(PlayerRef player) => playerRef = player;

    public void SetLocalPlayer(bool isLocal) => localPlayer = isLocal;
}
