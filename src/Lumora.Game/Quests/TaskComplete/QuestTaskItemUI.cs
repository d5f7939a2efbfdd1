/*
 * Builds a task row with Make and sets its tick with Initialize: at once for a task that is open
 * or needs no animation, or through the TickLater routine for one that is complete and to be
 * animated.
 */
using Lumora.Engine.Tweening;
using Lumora.Engine.UI;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.Quests;

/// <summary>One task of the task-complete menu: a box that is ticked, with a little burst when it is the one just done.</summary>
public sealed class QuestTaskItemUI : Component
{
    public required Widget Widget { get; init; }
    public required Widget checkbox { get; init; }
    public required Widget effectGameObject { get; init; }
    public required Label titleText { get; init; }
    public float effectWaitTime { get; init; } = 0.5f;

    public bool IsTicked => checkbox.Active;

    public static QuestTaskItemUI Make()
    {
        Widget tick, burst;
        Label title;
        var box = new Box(Theme.Well).With(
            burst = Icon(Icons.Star, 34, Palette.Gold).Floating(Anchor.Center),
            tick = Icon(Icons.Check, 26, Palette.Fern).Floating(Anchor.Center)).Wide(36).Tall(36);
        var row = Row(box, title = Text(style: Theme.Body)).Aligning(Anchor.Left).Spaced(Theme.Gap);
        return row.Add(new QuestTaskItemUI { Widget = row, checkbox = tick, effectGameObject = burst, titleText = title });
    }

    public void Initialize(string title, bool complete, bool animate)
    {
        effectGameObject.Active = false;
        checkbox.Active = false;
        titleText.Text = title;
        // An animated row stays unticked here, since TickLater switches the box on; animate
        // without complete has no effect.
        if (complete && animate)
            StartRoutine(TickLater());
        else
            checkbox.Active = complete;
    }

    IEnumerable<Wait> TickLater()
    {
        yield return Wait.Seconds(effectWaitTime);
        effectGameObject.Active = true;
        checkbox.Active = true;
        // Starts the tick at a fifth of its size, so the tween to 1 has something to grow from.
        checkbox.LocalScale = new Vector3(0.2f);
        checkbox.TweenScale(1, 0.3f).Eased(Ease.OutBack);
        effectGameObject.TweenScale(1.6f, 0.5f).Eased(Ease.OutQuad);
        // Runs over the same half second as the growth, so the burst has faded out when it reaches
        // 1.6.
        effectGameObject.TweenAlpha(0, 0.5f);
    }
}
