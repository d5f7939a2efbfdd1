/*
 * Cycles a model through poses by switching animator booleans, and shows the current pose's name
 * in a label. The next and previous steps work out an index and hand it to ChangeState, which
 * turns the old move's switch off and the new one's on. Without an animator the state and the
 * label still change.
 */
using Lumora.Engine.Animation;
using Lumora.Engine.Text;
using Lumora.Engine.UI;

namespace Lumora.Game.Tools;

/// <summary>Steps the designer's model through the moves that show an outfit at work, one at a time.</summary>
public sealed class AnimationSelectionPanel(Animator? animator, Label animationText) : Component
{
    /// <summary>
    /// Length is a count and not a pose: ChangeState refuses 6, and both steps wrap at Mattock.
    /// </summary>
    public enum AnimationState { Idle = 0, Walk = 1, Running = 2, Picking = 3, Rake = 4, Mattock = 5, Length = 6 }

    public const string IsWalking = "isWalking";
    public const string IsRunning = "isRunning";
    public const string RakeAction = "rakeAction";
    public const string MattockAction = "mattockAction";
    public const string IsPicking = "isPicking";

    AnimationState _currentState = AnimationState.Idle;

    /// <summary>
    /// Replacing the animator sets nothing on the new one, which first hears of a move at the next
    /// ChangeState.
    /// </summary>
    public Animator? Animator { get; set; } = animator;

    public AnimationState CurrentState => _currentState;

    protected override void OnStart() => animationText.Text = Markup.Plain(_currentState.ToString());

    /// <summary>
    /// Picking (3) leads to 4, and Mattock (5) wraps to 0.
    /// </summary>
    public void ToggleNextState() =>
        ChangeState(_currentState == AnimationState.Mattock ? 0 : (int)_currentState + 1);

    public void TogglePreviousState() =>
        ChangeState(_currentState == AnimationState.Idle ? (int)AnimationState.Mattock : (int)_currentState - 1);

    public void ChangeState(int state)
    {
        if (state is < (int)AnimationState.Idle or > (int)AnimationState.Mattock)
            throw new ArgumentOutOfRangeException(nameof(state), state, null);

        // The old switch goes off before the state is overwritten, since the field is the only
        // record of which one is on.
        Set(_currentState, false);
        _currentState = (AnimationState)state;
        Set(_currentState, true);
        animationText.Text = Markup.Plain(_currentState.ToString());
    }

    /// <summary>The animator's switch for a move; the idle pose has none.</summary>
    public static string? ParameterOf(AnimationState state) => state switch
    {
        AnimationState.Walk => IsWalking,
        AnimationState.Running => IsRunning,
        AnimationState.Picking => IsPicking,
        AnimationState.Rake => RakeAction,
        AnimationState.Mattock => MattockAction,
        _ => null,
    };

    void Set(AnimationState state, bool on)
    {
        if (ParameterOf(state) is { } parameter)
            Animator?.SetBool(parameter, on);
    }
}
