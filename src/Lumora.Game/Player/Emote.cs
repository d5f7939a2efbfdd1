namespace Lumora.Game.Players;

/// <summary>A short full-body animation that the player starts from the emote wheel.</summary>
public sealed class Emote
{
    /// <summary>Which emote animation. Stored as numbers, so the order is fixed.</summary>
    public enum EmoteId { Backflip, Dab, Dance1, Dance2, Dance3, Dance4, Hero, Hooray, Kiss, Laying, Praise, Shrug, Wave }

    /// <summary>Shown on the wheel and the menu, and the text saved for the emote.</summary>
    public string EmoteName { get; init; } = "";

    public Texture? EmoteIcon { get; init; }
    public string AnimationName { get; init; } = "";
    public EmoteId myEmoteId { get; init; }

    /// <summary>The body animator's trigger, worked out from the id when not authored.</summary>
    public string EmoteTrigger
    {
        get => field is "" ? field = $"Emote_{myEmoteId}_Trigger" : field;
        init;
    } = "";
}
