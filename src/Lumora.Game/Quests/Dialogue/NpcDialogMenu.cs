using Lumora.Engine.Tweening;
using Lumora.Game.Backend;
using Lumora.Game.GameCore;
using Lumora.Game.Players;
using Lumora.Game.UI;
using Lumora.Protocol;

namespace Lumora.Game.Quests;

/// <summary>
/// Plays one conversation at a time, a bubble a sentence, with the speakers' portraits at the sides. A request while
/// one plays is dropped. The last sentence's answers run after the menu has closed.
/// </summary>
public sealed partial class NpcDialogMenu : Menu<NpcDialogMenu>
{
    static bool _conversationRunning;

    readonly Queue<Conversation.Sentence> _sentenceQueue = [];
    readonly List<SpeechBubbleScript> _speechBubbleScripts = [];
    Conversation? _conversation;
    Action? _approveCallback, _disapproveCallback, _extraCallback;
    string? _approveButtonString, _disapproveButtonString, _extraButtonString;

    public NpcDialogMenu() => DisableMenusUnderneath = false;

    /// <summary>Until the last answer: the bag opened from the HUD meanwhile hands the controls back here.</summary>
    public override bool HoldsPlayer => _conversationRunning;

    public static bool ConversationRunning => _conversationRunning;

    public Template speechBubblePrefab { get; init; } = SpeechBubbleScript.Template;
    public float appearanceDuration { get; init; } = 0.3f;
    public float appearanceDelay { get; init; } = 0.2f;
    public Ease appearanceEase { get; init; } = Ease.OutBack;

    /// <summary>The one that plays, while it plays.</summary>
    public Conversation? Playing => _conversation;

    /// <summary>Sentences still to come after the one in its bubble.</summary>
    public int SentencesLeft => _sentenceQueue.Count;

    public static void Show(Conversation conversation) => Show(conversation, null, null, null, null, null, null);

    public static void Show(Conversation conversation, Action? approveCallback) =>
        Show(conversation, approveCallback, null, null, null, null, null);

    public static void Show(Conversation conversation, Action? approveCallback, Action? disapproveCallback,
        string? approveButtonString, string? disapproveButtonString) =>
        Show(conversation, approveCallback, disapproveCallback, null, approveButtonString, disapproveButtonString, null);

    public static void Show(QueuedConversation queued) => Show(queued.Conversation, queued.approveCallback,
        queued.disapproveCallback, queued.extraCallback, queued.approveButtonString, queued.disapproveButtonString,
        queued.extraButtonString);

    public static void Show(Conversation conversation, Action? approveCallback, Action? disapproveCallback,
        Action? extraCallback, string? approveButtonString, string? disapproveButtonString, string? extraButtonString)
    {
        if (_conversationRunning)
            return;

        ActionMapChanger.DisableActiveActionMap();
        var menu = Open();
        menu._conversation = conversation;
        if (conversation.Sentences.Count == 0)
        {
            Hide();
            return;
        }

        _conversationRunning = true;
        menu.ClearBubbles();
        ShowPortrait(menu.npcImageLeft, null);
        ShowPortrait(menu.npcImageRight, null);
        menu._sentenceQueue.Clear();
        foreach (var sentence in conversation.Sentences)
            menu._sentenceQueue.Enqueue(sentence);
        (menu._approveCallback, menu._disapproveCallback, menu._extraCallback) =
            (approveCallback, disapproveCallback, extraCallback);
        (menu._approveButtonString, menu._disapproveButtonString, menu._extraButtonString) =
            (approveButtonString, disapproveButtonString, extraButtonString);
        menu.ShowNextSentence();
    }

    public static void Hide()
    {
        _conversationRunning = false;
        Instance.IfAlive()?.Terminate();
    }

    /// <summary>The back key does nothing while someone speaks.</summary>
    public override void OnBackPressed() { }

    protected override void OnDestroy()
    {
        // A menu that goes with its scene, unanswered, must not keep every later conversation out.
        if (Instance == this)
            _conversationRunning = false;
        base.OnDestroy();
    }

    void Terminate()
    {
        _conversationRunning = false;
        if (_conversation is { } closed)
            SendDataPoint(closed);
        Close();
        ActionMapChanger.EnableActiveActionMap();
    }

    /// <summary>Every conversation that closes counts as talked, whichever answer closed it.</summary>
    static void SendDataPoint(Conversation conversation) =>
        DataPointManager.SendDataPoint(DataPoint.TalkToNPC, new() { ["param1"] = conversation.GUID })
            .Forget("Reporting a conversation");

    void ShowNextSentence()
    {
        if (_sentenceQueue.Count == 0)
        {
            Hide();
            return;
        }

        ClearBubbles();
        AudioManager.Instance.IfAlive()?.PlaySfx(AudioManager.Sfx.Dialog, false, 1);
        var sentence = _sentenceQueue.Dequeue();
        var portrait = sentence.SpeakerSide switch { 0 => npcImageLeft, 1 => npcImageRight, _ => null };
        if (portrait != null)
        {
            // A portrait that comes with this sentence pops in with its bubble, rather than standing alone first.
            var comes = !portrait.ParentWidget!.Active && sentence.SpeakerSprite != null;
            ShowPortrait(portrait, sentence.SpeakerSprite);
            if (comes)
                PopIn(portrait.ParentWidget);
        }

        var bubble = speechBubblePrefab.Instantiate(dialogParent).Require<SpeechBubbleScript>();
        if (_sentenceQueue.Count > 0)
            bubble.ShowText(sentence, ShowNextSentence, "Ok");
        else
            bubble.ShowText(sentence, Then(_approveCallback), Label(_approveButtonString, "Ok"),
                _disapproveCallback == null ? null : Then(_disapproveCallback), Label(_disapproveButtonString, "No"),
                _extraCallback == null ? null : Then(_extraCallback), Label(_extraButtonString, "Check"));
        _speechBubbleScripts.Add(bubble);
        PopIn(bubble.Node);
    }

    void PopIn(Node node)
    {
        node.LocalScale = Vector3.Zero;
        node.TweenScale(1, appearanceDuration).Delayed(appearanceDelay).Eased(appearanceEase);
    }

    // The menu closes before the caller hears, so that the caller may open another dialogue at once.
    Action Then(Action? callback) => () =>
    {
        ShowNextSentence();
        callback?.Invoke();
    };

    static string Label(string? caption, string fallback) => string.IsNullOrEmpty(caption) ? fallback : caption;

    void ClearBubbles()
    {
        foreach (var bubble in _speechBubbleScripts)
            bubble.Node.Destroy();
        _speechBubbleScripts.Clear();
    }
}
