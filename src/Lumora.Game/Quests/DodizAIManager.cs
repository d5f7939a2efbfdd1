/*
 * Runs one chat at a time between the player and the guide. StartConversation opens the window and
 * greets; after that the send button and the text field both lead to SendPlayerMessage, which
 * shows a bubble, awaits SendMessageToAI and shows the reply in a second bubble. The conversation
 * id, the running flag and the awaiting flag are shared by all these steps, so they change
 * together with the window's state. Closing, destruction and a failed call all go through
 * EndConversation, which tells the backend and clears the bubbles.
 */
using Lumora.Game.Backend;
using Lumora.Game.GameCore;
using Lumora.Game.Players;
using Lumora.Protocol;

namespace Lumora.Game.Quests;

/// <summary>
/// The chat window in which the player types to the guide, Dodiz, and the backend answers. One backend conversation
/// runs per opening of the window; it ends when the window closes.
/// </summary>
public sealed partial class DodizAIManager : Manager<DodizAIManager>
{
    public const string OpeningLine = "Hello Dodiz! What's up?";
    public const string TypingText = "Dodiz is typing...";
    public const string GuideName = "Dodiz";

    /// <summary>
    /// Empty until the first answer brings an id; while it is empty, SendMessageToAI sends no
    /// conversationId at all.
    /// </summary>
    public string currentConversationId = "";
    public bool isInConversation;
    public readonly List<SpeechBubbleScript> activeSpeechBubbles = [];
    /// <summary>
    /// True from the moment a message goes out until its answer is shown or the conversation ends;
    /// both input handlers refuse to send meanwhile.
    /// </summary>
    public bool awaitingResponseFromAI;

    public bool IsOpen => canvas.Active;

    protected override void OnCreate()
    {
        base.OnCreate();
        // When the node is no longer alive after the base call, no window is built and the widget
        // fields stay unset.
        if (!Node.IsAlive)
            return;
        Node.Add(Layout());
        canvas.Active = false;
    }

    protected override void OnEnable()
    {
        closeButton.Clicked.Listen(WhileEnabled, OnCloseButtonClick);
        submitButton.Clicked.Listen(WhileEnabled, OnSendButtonClick);
    }

    protected override void OnDestroy()
    {
        if (isInConversation)
            EndConversation().Forget("Ending the conversation with the guide");
    }

    public override void Initialize()
    {
        (currentConversationId, isInConversation) = ("", false);
        // Only the column of bubbles is hidden here; OnCreate has already hidden the window round
        // it.
        speechBubbleParent.Active = false;
        inputField.Submitted.Listen(WhileAlive, OnSubmit);
    }

    /// <summary>Opens the window and, unless one is running, starts a conversation with a greeting.</summary>
    public Task StartConversation(Node? npc)
    {
        // Both need switching on: closing hides the canvas, and EndConversation hides the column
        // of bubbles by itself.
        canvas.Active = speechBubbleParent.Active = true;
        // The action map stays off until OnCloseButtonClick turns it on again.
        ActionMapChanger.DisableActiveActionMap();
        if (!isInConversation)
        {
            // Has to come before the greeting, because SendPlayerMessage returns at once while the
            // flag is false.
            isInConversation = true;
            SendPlayerMessage(OpeningLine).Forget("Greeting the guide");
        }
        return Task.CompletedTask;
    }

    public void OnSendButtonClick()
    {
        if (awaitingResponseFromAI || string.IsNullOrWhiteSpace(inputField.Text))
            return;
        SendPlayerMessage(inputField.Text).Forget("Asking the guide");
        inputField.Text = "";
    }

    /// <summary>
    /// Takes the text from the field's event, not from the field, but drops blank text and early
    /// sends just as the button does.
    /// </summary>
    void OnSubmit(string message)
    {
        Log.Info("OnSubmit: " + message);
        if (awaitingResponseFromAI || string.IsNullOrWhiteSpace(message))
            return;
        Log.Info("Sending player message");
        SendPlayerMessage(message).Forget("Asking the guide");
        inputField.Text = "";
    }

    void OnCloseButtonClick()
    {
        EndConversation().Forget("Ending the conversation with the guide");
        // EndConversation has run only as far as its backend call by now, so the window closes
        // without waiting for the backend.
        canvas.Active = false;
        ActionMapChanger.EnableActiveActionMap();
        EventManager.TriggerEvent(Events.StopInteracting);
    }

    /// <summary>Closes the window as its close button does; the back key comes here.</summary>
    public void Close()
    {
        // Without this check, the back key would enable the action map and raise StopInteracting
        // even with no chat open.
        if (IsOpen)
            OnCloseButtonClick();
    }

    /// <summary>One exchange: the player's words in a bubble, the backend's answer in the next.</summary>
    public async Task SendPlayerMessage(string message)
    {
        if (!isInConversation)
            return;

        SetAwaitingResponseFromAI(true);
        var playerName = PlayerManager.Instance.IfAlive()?.Player?.Name ?? "";
        ShowBubble(new Conversation.Sentence(playerName, message, 0, Conversation.ReadSpeed.Slow) { IsPlainText = true },
            "player");
        // A failed call comes back as an empty string, not as an exception, so the code below
        // still runs and unlocks the input.
        var answer = await SendMessageToAI(message);
        ShowBubble(new Conversation.Sentence(GuideName, answer, 1, Conversation.ReadSpeed.Fast) { IsPlainText = true },
            "NPC");
        SetAwaitingResponseFromAI(false);
    }

    /// <summary>The backend's answer, or nothing when the call fails, which also ends the conversation.</summary>
    public async Task<string> SendMessageToAI(string message)
    {
        try
        {
            var args = new Dictionary<string, object?>
            {
                ["userId"] = PlayerManager.CurrentId,
                ["message"] = message,
            };
            if (currentConversationId != "")
                args["conversationId"] = currentConversationId;
            // A missing reply is thrown so that it takes the same way out as a failed call.
            var reply = await Core.Call(Endpoint.DodizAISendMessage, Core.APIMethod.GET, args)
                ?? throw new BackendException("No answer came from the guide.");
            var conversation = reply.DeserializeData<GenericResponse>().DeserializeData<DodizAIConversation>();
            if (conversation.id != currentConversationId)
                currentConversationId = conversation.id;
            // The last message in the list is taken as the answer; an empty list throws and ends
            // in the catch below.
            var text = conversation.messages[^1].content.message.message;
            Log.Info("Conversation: " + text);
            return text;
        }
        catch (Exception error)
        {
            Log.Warning("Failed to send message: " + error.Message);
            EndConversation().Forget("Ending the conversation with the guide");
            return "";
        }
    }

    public async Task EndConversation()
    {
        awaitingResponseFromAI = false;
        speechBubbleParent.Active = false;
        // With no conversation running there is nothing to tell the backend, so only the lock and
        // the column are reset.
        if (!isInConversation)
            return;

        try
        {
            await Core.Call(Endpoint.DodizAIEndConversation, Core.APIMethod.GET, new()
            {
                ["userId"] = PlayerManager.CurrentId,
                ["conversationId"] = currentConversationId,
            });
        }
        catch (Exception error)
        {
            // The failure is only logged, so the id, the flag and the bubbles below are cleared
            // whether or not the backend heard.
            Log.Warning("Failed to end conversation properly: " + error.Message);
        }
        (currentConversationId, isInConversation) = ("", false);
        foreach (var bubble in activeSpeechBubbles)
        {
            // A bubble may have been destroyed already while its entry stayed in the list.
            if (bubble.Exists())
                bubble.Node.Destroy();
        }
        activeSpeechBubbles.Clear();
    }

    void SetAwaitingResponseFromAI(bool awaiting)
    {
        awaitingResponseFromAI = awaiting;
        inputField.Interactable = !awaiting;
        inputField.Text = awaiting ? TypingText : "";
    }

    /// <summary>
    /// Catches its own errors, so a bubble that fails to appear cannot stop SendPlayerMessage
    /// before it unlocks the input.
    /// </summary>
    void ShowBubble(Conversation.Sentence sentence, string who)
    {
        try
        {
            Log.Info($"Showing {who} message: " + sentence.Text);
            var bubble = speechBubblePrefab.Instantiate(speechBubbleParent).Require<SpeechBubbleScript>();
            bubble.ShowText(sentence, null, "OK");
            activeSpeechBubbles.Add(bubble);
            ScrollToEnd();
        }
        catch (Exception error)
        {
            Log.Warning($"Error showing {who} message: " + error.Message);
        }
    }
}
