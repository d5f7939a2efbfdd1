using Lumora.Engine.Net.Rooms;
using Lumora.Game.GameCore;
using Lumora.Game.Items;

namespace Lumora.Game.Players;

/// <summary>
/// The calls between players. Only an avatar's owner may make them, and they run on every client in the room, the
/// sender's at once. A call that speaks for a player runs only where that player's own avatar received it.
/// </summary>
public sealed class NetworkPlayer : NetworkBehaviour
{
    readonly Rpc<string, string> _sendMessage;
    readonly Rpc<string, string> _equipItem;
    readonly Rpc _playGong;
    readonly Rpc _playDj;
    readonly Rpc _stopDj;

    public NetworkPlayer()
    {
        _sendMessage = Rpc<string, string>(1, RpcSources.InputAuthority, RpcTargets.All, OnSendMessage);
        _equipItem = Rpc<string, string>(2, RpcSources.InputAuthority, RpcTargets.All, OnEquipItem);
        _playGong = Rpc(3, RpcSources.InputAuthority, RpcTargets.All, _ => PlaySfx(AudioManager.Sfx.GongSound));
        _playDj = Rpc(4, RpcSources.InputAuthority, RpcTargets.All, _ => Audio?.PlayDjTableMusic());
        _stopDj = Rpc(5, RpcSources.InputAuthority, RpcTargets.All, _ => Audio?.StopDjTableMusic());
    }

    PlayerAvatar? Avatar => Node.Get<PlayerAvatar>();

    /// <summary>A record of a tick's input of an earlier design; nothing uses it.</summary>
    public readonly record struct GameplayInput(Vector2 MoveDirection, Vector2 LookRotationDelta, uint Actions)
    {
        public const int JUMP_BUTTON = 0;
    }

    static AudioManager? Audio => AudioManager.Instance.IfAlive();

    /// <summary>Makes this the chat's way out; the multiplayer manager does so for the local avatar only.</summary>
    public bool Initialize()
    {
        ChatManager.Instance.IfAlive()?.SetNetworkPlayer(this);
        return true;
    }

    public void RPC_SendMessage(string userId, string message) => _sendMessage.Invoke(userId, message);

    public void RPC_EquipItem(string userId, string guid) => _equipItem.Invoke(userId, guid);

    public void RPC_PlayGong() => _playGong.Invoke();

    public void RPC_PlayDJ() => _playDj.Invoke();

    public void RPC_StopDJ() => _stopDj.Invoke();

    void OnSendMessage(string userId, string message, RpcInfo info)
    {
        if (SpeaksFor(userId, info))
            ChatManager.Instance.IfAlive()?.SendChatMessage(userId, message, info);
    }

    /// <summary>The sender has already changed its own hand; others show the item, or an empty hand for none.</summary>
    void OnEquipItem(string userId, string guid, RpcInfo info)
    {
        if (info.IsInvokeLocal || !SpeaksFor(userId, info))
            return;

        var online = PlayerManager.Instance.IfAlive()?.playersOnline.OfType<PlayerAvatar>() ?? [];
        if (!online.Any(avatar => avatar.IsSpawned && avatar.UserId == userId))
            return;

        var hand = Node.GetInChildren<EquipItemController>(includeInactive: true);
        if (hand == null)
            return;
        if (guid.Length > 0 && MasterCatalogManager.Instance.IfAlive() is { } catalog
            && catalog.GetItemAsset(out var item, guid))
            hand.EquipItem(item);
        else
            hand.UnequipItem();
    }

    /// <summary>
    /// The id in a call must be the one of the avatar that it came through, from that avatar's owner, and the one that
    /// the room admitted that owner as.
    /// </summary>
    bool SpeaksFor(string userId, RpcInfo info) =>
        Avatar is { } avatar && userId.Length > 0 && userId == avatar.UserId && info.Source == Object.InputAuthority
        && avatar.IdIsVouchedFor;

    static void PlaySfx(AudioManager.Sfx sound) => Audio?.PlaySfx(sound);
}
