using Lumora.Content.Characters;
using Lumora.Engine.Animation;
using static Lumora.Game.Tools.AnimationSelectionPanel;

namespace Lumora.Content.Tools;

/// <summary>
/// The body of the designer's model: it idles, and while one of the preview's switches is on it walks, runs, picks
/// or works the ground in place, over and over, so that an outfit is seen in motion.
/// </summary>
static class DesignerMoves
{
    const float Fade = 0.2f;

    static readonly (AnimationState State, AnimationClip Clip)[] Moves =
    [
        (AnimationState.Walk, GaitClips.BySpeed[2].Clip),
        (AnimationState.Running, GaitClips.BySpeed[3].Clip),
        (AnimationState.Picking, HandClips.PickUp),
        (AnimationState.Rake, ToolClips.UseShovel),
        (AnimationState.Mattock, ToolClips.UseMattock),
    ];

    public static AnimatorController Controller { get; } = new(
        new AnimatorLayer("Body", [
            new AnimatorState("Idle", IdleClips.Idle),
            .. Moves.Select(move => Move(move.State, move.Clip)),
        ]));

    /// <summary>The clip that a move plays; the idle pose's is no move.</summary>
    public static string ClipOf(AnimationState state) =>
        Moves.FirstOrDefault(move => move.State == state).Clip?.Name ?? "";

    static AnimatorState Move(AnimationState state, AnimationClip clip)
    {
        var parameter = ParameterOf(state)!;
        return new AnimatorState(state.ToString(), clip with { Loops = true })
            .FromAny(Fade, When.On(parameter))
            .To("Idle", Fade, When.Off(parameter));
    }
}
