using Lumora.Engine.Input;

namespace Lumora.Game.Players;

// The chat key of the walking and the boat maps. A map that is off, as while typing, hears nothing.
public sealed partial class ChatWindow
{
    static readonly string[] OpenChatActions = ["Player/OpenChat", "Boat/OpenChat"];

    InputAction[] _openChat = [];
    bool _waitingForInputs;

    partial void ListenToOpenChat()
    {
        StopListeningToOpenChat();
        // The input actions come with the first gameplay map; until then there is nothing to hear.
        var asset = ActionMapChanger.ActiveActionMap?.Asset;
        _waitingForInputs = asset == null;
        if (asset == null)
            return;

        _openChat = [.. OpenChatActions.Select(name => asset.FindAction(name)).OfType<InputAction>()];
        foreach (var action in _openChat)
            action.Performed.Listen(WhileEnabled, OnOpenChat);
    }

    partial void StopListeningToOpenChat()
    {
        foreach (var action in _openChat)
            action.Performed.Remove(OnOpenChat);
        _openChat = [];
    }

    protected override void Update()
    {
        if (_waitingForInputs)
            ListenToOpenChat();
    }

    void OnOpenChat(InputContext context) => OnStartChatPressed();
}
