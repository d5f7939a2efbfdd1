using Lumora.Engine.Hosting;
using Lumora.Game.GameCore;

namespace Lumora.Game.Quests;

/// <summary>What an islander says, sentence by sentence. Conversations are authored; the game never makes one.</summary>
public sealed class Conversation(IReadOnlyList<Conversation.Sentence> sentences) : ScriptableObjectWithGuid
{
    public enum ReadSpeed { Default = 0, Fast = 1, Slow = 2, Instant = 3 }

    /// <summary>The islander it belongs to; quest and pass tasks find their conversations by it.</summary>
    public NPCType NPCType { get; init; }

    public IReadOnlyList<Sentence> Sentences { get; } = sentences;

    /// <summary>The asset's name, as the authoring tools show it; the debug menu's test buttons are labelled with it.</summary>
    public string name { get; init; } = "";

    /// <summary>One speech bubble: who speaks, from which side, what, and how fast it types.</summary>
    /// <param name="SpeakerSide">0 puts the speaker on the left and 1 on the right; any other side changes neither.</param>
    public sealed record Sentence(string SpeakerName, string Text, int SpeakerSide = 0,
        ReadSpeed ConversationReadSpeed = ReadSpeed.Default)
    {
        public Texture? SpeakerSprite { get; init; }

        /// <summary>Shows the words letter for letter, as for what a player typed or a server sent.</summary>
        public bool IsPlainText { get; init; }

        /// <summary>Shorter words for a phone's screen, when there are any.</summary>
        public string? TextMobileOverride { get; init; }

        /// <summary>The text as authored, markup and all; a phone takes its override when one is written.</summary>
        public string DialogueText => Host.Current.IsMobile && !string.IsNullOrEmpty(TextMobileOverride)
            ? TextMobileOverride
            : Text;
    }
}
