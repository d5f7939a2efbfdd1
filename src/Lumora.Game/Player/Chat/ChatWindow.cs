using System.Text;
using Lumora.Engine.Tweening;
using Lumora.Engine.UI;
using Lumora.Game.GameCore;

namespace Lumora.Game.Players;

/// <summary>
/// The HUD's chat: a button that opens the history and a field to type in, a badge for unread lines, and a short
/// popup of each line that arrives while the window is shut. While the player types, the avatar does not move.
/// </summary>
public sealed partial class ChatWindow : Component
{
    /// <summary>The encoded call carries an 8-byte header and two strings, each a 4-byte length and padded bytes.</summary>
    const int CallLimit = 512;

    bool _chatWindowOpen;
    bool _sending;

    public float openingDuration = 0.2f;
    public Ease openingEase = Ease.OutBack;
    public Ease closingEase = Ease.InBack;
    public Template bubblePrefab = ChatWindowBubble.Template;

    /// <summary>The most UTF-8 bytes that a message may take and still fit one call: 460 with a 36-character id.</summary>
    public static int MessageByteLimit(string userId) =>
        CallLimit - 8 - 2 * 4 - Padded(Encoding.UTF8.GetByteCount(userId));

    public bool IsOpen => _chatWindowOpen;

    protected override void OnCreate()
    {
        Node.Add(Layout());
        textInput.Validator = text =>
            Encoding.UTF8.GetByteCount(text) <= MessageByteLimit(PlayerManager.Instance.IfAlive()?.Player?.Id ?? "");
    }

    protected override void OnStart()
    {
        ObjectPoolManager.Instance.IfAlive()?.CreateNewPool(bubblePrefab, 5, 20);
        messages.Text = default;
        newMessagesGraphic.Active = false;
        CloseWindow(animated: false);
        var keep = SaveManager.Instance.IfAlive()?.LoadData(SaveManager.Keys.ChatSettingKeepSelection, false) ?? false;
        keepSelectedToggle.SetWithoutNotify(keep);
    }

    protected override void OnEnable()
    {
        ShowHistory(ChatManager.Instance.IfAlive()?.GetMessages().History ?? default);
        EventManager.StartListening(Events.ChatUpdated, OnChatUpdated);
        sendMessageButton.Clicked.Listen(WhileEnabled, () => SendChatMessage(""));
        chatWindowButton.Clicked.Listen(WhileEnabled, ToggleChatWindow);
        keepSelectedToggle.Changed.Listen(WhileEnabled, OnKeepSelectionValueChanged);
        textInput.Submitted.Listen(WhileEnabled, SendChatMessage);
        textInput.Selected.Listen(WhileEnabled, OnSelect);
        textInput.Deselected.Listen(WhileEnabled, OnDeselect);
        textInput.EditEnded.Listen(WhileEnabled, _ => LeaveFieldAfterEditing());
        ListenToOpenChat();
    }

    protected override void OnDisable() => EventManager.StopListening(Events.ChatUpdated, OnChatUpdated);

    /// <summary>Sends the text, or with the empty text what the field holds.</summary>
    public void SendChatMessage(string text)
    {
        if (text.Length == 0)
            text = textInput.Text;
        if (text.Length > 0 && PlayerManager.Instance.IfAlive()?.Player?.Id is { } id)
        {
            ChatManager.Instance.IfAlive()?.SendRpcMessage(id, text);
            textInput.Text = "";
        }

        if (keepSelectedToggle.IsOn)
        {
            _sending = true;
            textInput.BeginEdit();
            _sending = false;
        }
        else if (textInput.IsSelected)
        {
            Ui.Selected = null;
        }
    }

    public void ToggleChatWindow()
    {
        if (_chatWindowOpen)
            CloseWindow(animated: true);
        else
            OpenWindow();
    }

    /// <summary>The chat key: opens the window and starts typing.</summary>
    public void OnStartChatPressed()
    {
        if (!_chatWindowOpen)
            OpenWindow();
        if (!textInput.IsEditing)
            textInput.BeginEdit();
    }

    /// <summary>While the field has the keyboard, the player's keys type rather than move the avatar.</summary>
    public void OnSelect()
    {
        StopListeningToOpenChat();
        ActionMapChanger.DisableActiveActionMap();
    }

    /// <summary>The key that ended the typing must not open the chat again, so the chat key returns a frame later.</summary>
    public void OnDeselect()
    {
        ActionMapChanger.EnableActiveActionMap();
        After(0, () => ListenToOpenChat());
    }

    public void OnKeepSelectionValueChanged(bool keep) =>
        SaveManager.Instance.IfAlive()?.SaveData(SaveManager.Keys.ChatSettingKeepSelection, keep);

    void OnChatUpdated(object? payload)
    {
        if (ChatManager.Instance.IfAlive() is not { } chat)
            return;

        var (history, added) = chat.GetMessages();
        if (added && !_chatWindowOpen)
        {
            newMessagesGraphic.Active = true;
            ShowBubbleMessage(chat);
        }
        ShowHistory(history);
    }

    void ShowBubbleMessage(ChatManager chat)
    {
        if (ObjectPoolManager.Instance.IfAlive() != null)
            SupportClass.GetFromPool(bubblePrefab, bubbleContainer).Require<ChatWindowBubble>()
                .ShowMessage(chat.GetLatestMessage());
    }

    void ShowHistory(Engine.Text.Markup history)
    {
        messages.Text = history;
        historyView.Offset = float.MaxValue;
    }

    void OpenWindow()
    {
        newMessagesGraphic.Active = false;
        _chatWindowOpen = true;
        visualParent.Active = true;
        visualParent.RewindTweens();
        visualParent.TweenScale(1, openingDuration).Eased(openingEase).OnComplete(() => visualParent.LocalScale = Vector3.One);
    }

    void CloseWindow(bool animated)
    {
        _chatWindowOpen = false;
        visualParent.RewindTweens();
        if (!animated)
        {
            (visualParent.LocalScale, visualParent.Active) = (Vector3.Zero, false);
            return;
        }

        visualParent.TweenScale(0, openingDuration).Eased(closingEase)
            .OnComplete(() => (visualParent.LocalScale, visualParent.Active) = (Vector3.Zero, false));
    }

    // Escape ends the typing but leaves the field selected; the controls must come back all the same. The back key
    // puts the chat away as well, as it does any other panel.
    void LeaveFieldAfterEditing()
    {
        if (!_sending && _chatWindowOpen && NavigationInput.BackPressed)
            CloseWindow(animated: true);
        if (!_sending)
            After(0, () =>
            {
                if (textInput.IsSelected && !textInput.IsEditing)
                    Ui.Selected = null;
            });
    }

    partial void ListenToOpenChat();

    partial void StopListeningToOpenChat();

    static int Padded(int bytes) => (bytes + 3) / 4 * 4;
}
