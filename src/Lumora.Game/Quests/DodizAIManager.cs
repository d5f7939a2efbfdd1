using Lumora.Game.GameCore;

namespace Lumora.Game.Quests;

/// <summary>Carries the conversation with the chat character.</summary>
public sealed class DodizAIManager : Manager<DodizAIManager>
{
    public override void Initialize() { }
}
