/*
 * Types out one sentence while a looping voice plays, then passes the player's answer to a
 * callback. ShowText starts the typing, schedules the voice's start and stop, and sets up the
 * buttons. Approving during typing only completes the text, while the other two buttons complete
 * it and answer at once. NpcDialogMenu destroys the bubble before the next sentence, and OnDestroy
 * then silences the voice.
 */
using Lumora.Engine.Text;
using Lumora.Engine.Tweening;
using Lumora.Engine.UI;
using Lumora.Game.GameCore;
using Lumora.Game.UI;

namespace Lumora.Game.Quests;

/// <summary>One sentence in a bubble: typed out to a babbling voice, with the buttons that answer it.</summary>
public sealed partial class SpeechBubbleScript : Component
{
    static readonly AudioManager.Sfx[] Voices =
        [AudioManager.Sfx.Gibberish1, AudioManager.Sfx.Gibberish2, AudioManager.Sfx.Gibberish3];

    Tween? _myTween;
    Routine? _voiceStart;
    Routine? _voiceStop;
    AudioManager.Sfx _gibberishClip;

    /// <summary>Characters a second.</summary>
    public int defaultReadSpeed { get; init; } = 25;
    public int slowReadSpeed { get; init; } = 5;
    public int fastReadSpeed { get; init; } = 50;

    public bool IsTyping => _myTween?.IsPlaying == true;

    public void ShowText(Conversation.Sentence sentence, Action? approveCallback, string? approveButtonString) =>
        ShowText(sentence, approveCallback, approveButtonString, null, "", null, "");

    public void ShowText(Conversation.Sentence sentence, Action? approveCallback, string? approveButtonString,
        Action? disapproveCallback, string? disapproveButtonString, Action? extraCallback, string? extraButtonString)
    {
        var words = sentence.DialogueText;
        var seconds = SecondsToRead(words.Length, sentence.ConversationReadSpeed);

        // The field remembers the choice because StopGibberishSFX has to stop the same clip.
        _gibberishClip = Voices[Chance.Range(0, Voices.Length)];
        var clip = _gibberishClip;
        _voiceStart = After(0.1f, () => AudioManager.Instance.IfAlive()?.PlaySfx(clip, loop: true));
        // Two characters at the default speed take 0.08 seconds, so this stop comes before the
        // start at 0.1 and cancels it.
        _voiceStop = After(seconds, StopGibberishSFX);

        text.Text = Markup.Empty;
        _myTween = text.TweenTyping(sentence.IsPlainText ? Markup.Plain(words) : Markup.Trusted(words), seconds).Kept();
        speakerName.Text = sentence.SpeakerName;
        // Any other side leaves the ribbon as it is.
        if (sentence.SpeakerSide is 0 or 1)
            flippable.horizontal = sentence.SpeakerSide == 0;

        Offer(approveButton, approveButtonText, approveCallback, approveButtonString, OnApprove);
        Offer(disapproveButton, disapproveButtonText, disapproveCallback, disapproveButtonString, OnDisapprove);
        Offer(extraButton, extraButtonText, extraCallback, extraButtonString, OnExtra);
        (_approve, _disapprove, _extra) = (approveCallback, disapproveCallback, extraCallback);
    }

    /// <summary>Cancels the voice that has yet to start as well as the one that plays, however short the text.</summary>
    public void StopGibberishSFX()
    {
        _voiceStart?.Stop();
        _voiceStop?.Stop();
        AudioManager.Instance.IfAlive()?.StopLoopingSfx(_gibberishClip);
    }

    protected override void OnDestroy() => StopGibberishSFX();

    /// <summary>
    /// At the default speeds 100 characters take 4 seconds, or 2 when fast and 20 when slow. The
    /// cast matters: whole-number division would turn 10 / 25 into 0.
    /// </summary>
    float SecondsToRead(int characters, Conversation.ReadSpeed speed) => speed switch
    {
        Conversation.ReadSpeed.Instant => 0,
        Conversation.ReadSpeed.Fast => (float)characters / fastReadSpeed,
        Conversation.ReadSpeed.Slow => (float)characters / slowReadSpeed,
        _ => (float)characters / defaultReadSpeed,
    };

    /// <summary>
    /// A null callback means that the answer is not offered, so its button is hidden. Clearing the
    /// listeners first keeps a repeated ShowText from answering twice on one tap.
    /// </summary>
    static void Offer(TextButton button, Label label, Action? callback, string? caption, Action onTap)
    {
        button.Clicked.Clear();
        button.Active = callback != null;
        if (callback == null)
            return;
        label.Text = caption;
        button.Clicked.Listen(onTap);
    }

    Action? _approve, _disapprove, _extra;

    // A tap while the text types only finishes it; the next one answers.
    void OnApprove()
    {
        if (IsTyping)
        {
            FinishTyping();
            return;
        }
        // Hidden before the callback runs, so that a second tap cannot answer again; the callback
        // may also destroy this bubble.
        HideButtons();
        _approve?.Invoke();
    }

    void OnDisapprove() => Answer(_disapprove);

    void OnExtra() => Answer(_extra);

    void Answer(Action? callback)
    {
        if (IsTyping)
            FinishTyping();
        HideButtons();
        callback?.Invoke();
    }

    void FinishTyping()
    {
        // Completing the text early leaves the scheduled stop still waiting, so the voice has to
        // be stopped here as well.
        _myTween?.Complete();
        StopGibberishSFX();
    }

    void HideButtons() => approveButton.Active = disapproveButton.Active = extraButton.Active = false;
}
