using Lumora.Engine.Text;
using Lumora.Engine.UI;
using Lumora.Game.GameCore;

namespace Lumora.Game.World;

/// <summary>The "3, 2, 1, Go!" that opens a run of the course, practice or trial alike.</summary>
public sealed class VudadirAreaCountdown : Component
{
    static readonly string[] Numbers = ["3", "2", "1"];

    public Label text = null!;

    Routine? _count;

    protected override void OnStart()
    {
        text.Active = false;
        EventManager.StartListening(Events.VudadirAreaPracticeStart, Begin);
        EventManager.StartListening(Events.VudadirAreaTrialStart, Begin);
    }

    protected override void OnDisable()
    {
        EventManager.StopListening(Events.VudadirAreaPracticeStart, Begin);
        EventManager.StopListening(Events.VudadirAreaTrialStart, Begin);
    }

    // A start during a count begins it again, rather than running two counts over one label.
    void Begin(object? _)
    {
        _count?.Stop();
        text.Active = true;
        _count = StartRoutine(Count());
    }

    IEnumerable<Wait> Count()
    {
        foreach (var number in Numbers)
        {
            Say(number, AudioManager.Sfx.CountDownTick);
            yield return Wait.Seconds(1);
        }
        Say("Go!", AudioManager.Sfx.AncientRuinsGo);
        yield return Wait.Seconds(2);
        text.Active = false;
    }

    void Say(string line, AudioManager.Sfx sound)
    {
        text.Text = Markup.Plain(line);
        AudioManager.Instance.IfAlive()?.PlaySfx(sound, false, 1);
    }
}
