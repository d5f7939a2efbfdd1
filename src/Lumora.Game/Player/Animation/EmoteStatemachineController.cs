using Lumora.Engine.Animation;

namespace Lumora.Game.Players;

/// <summary>Sits on the emote states: entering one clears a stop left over from an earlier emote, which would end it.</summary>
public static class EmoteStatemachineController
{
    public static void OnStateEnter(Animator animator) => animator.ResetTrigger("StopEmote");
}
