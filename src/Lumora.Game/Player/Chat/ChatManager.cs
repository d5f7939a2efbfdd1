using Lumora.Engine.Net.Rooms;
using Lumora.Engine.Text;
using Lumora.Game.GameCore;

namespace Lumora.Game.Players;

/// <summary>
/// The room's chat: sends a line through the local avatar to everyone in the room, and keeps the lines that arrive,
/// oldest first, for the run of the game.
/// </summary>
public sealed class ChatManager : Manager<ChatManager>
{
    /// <summary>Shown for a sender whose avatar has not yet been seen here.</summary>
    public const string UnknownSender = "Player";

    readonly List<Markup> _messages = [];
    bool _newMessages;
    NetworkPlayer? _networkPlayer;

    public Color playerColor = Palette.DeepSea;
    public Color othersColor = Palette.DarkWood;
    public int messageLimit = 100;

    public override void Initialize() { }

    public void SetNetworkPlayer(NetworkPlayer networkPlayer) => _networkPlayer = networkPlayer;

    /// <summary>Sends through the local avatar; outside a room, or once that avatar is gone, nothing happens.</summary>
    public void SendRpcMessage(string userId, string message)
    {
        if (_networkPlayer.Exists())
            _networkPlayer.RPC_SendMessage(userId, message);
    }

    /// <summary>
    /// Takes a message that a room delivered, after the sender check. Names and messages come from other players and
    /// are shown letter for letter; a line break in them could forge a line of the history, so it becomes a space.
    /// </summary>
    public void SendChatMessage(string userId, string message, RpcInfo info)
    {
        var (color, name) = info.IsInvokeLocal
            ? (playerColor, PlayerManager.Instance.IfAlive()?.Player?.Name ?? UnknownSender)
            : (othersColor, SenderName(userId));
        var line = Markup.Of($"<color={color}>[{OneLine(name)}]: {OneLine(message)}</color>");

        while (_messages.Count >= Math.Max(messageLimit, 1))
            _messages.RemoveAt(0);
        _messages.Add(line);
        _newMessages = true;
        TriggerChatUpdatedEvent(new ChatData(userId, message));
    }

    /// <summary>The history, oldest line first, and whether lines came since the last read.</summary>
    public (Markup History, bool NewMessages) GetMessages()
    {
        var read = (Markup.Join(Markup.Trusted("\n"), _messages), _newMessages);
        _newMessages = false;
        return read;
    }

    public Markup GetLatestMessage() => _messages.Count > 0 ? _messages[^1] : Markup.Empty;

    public void TriggerChatUpdatedEvent(ChatData data) => EventManager.TriggerEvent(Events.ChatUpdated, data);

    /// <summary>Text from a player on one line: every kind of line break becomes a space.</summary>
    public static string OneLine(string? text) => string.Create((text ?? "").Length, text ?? "", static (span, source) =>
    {
        for (var i = 0; i < source.Length; i++)
            span[i] = source[i] is '\n' or '\r' or '\u0085' or '\u2028' or '\u2029' or '\v' or '\f' ? ' ' : source[i];
    });

    static string SenderName(string userId) =>
        PlayerManager.Instance.IfAlive()?.playersOnline.OfType<PlayerAvatar>()
            .FirstOrDefault(avatar => avatar.IsSpawned && avatar.UserId == userId)?.UserName
        ?? UnknownSender;
}
