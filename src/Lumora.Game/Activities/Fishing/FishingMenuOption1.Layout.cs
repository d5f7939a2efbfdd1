/*
 * Lays out the fight's controls as three rows, tension, fish and reel button, and animates them.
 * The slides also carry the flow: ShowInterface leads to ToFightStage when the button arrives, and
 * HideInterface to VictoryScreen when the tension row has left. Between the two, ShowFishTurn and
 * ShakeTension restyle the rows to match the fight.
 */
using Lumora.Engine.Tweening;
using Lumora.Engine.UI;
using Lumora.Game.GameCore;
using Lumora.Game.Items;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.Activities.Fishing;

public sealed partial class FishingMenuOption1
{
    const float BarWidth = 300;

    // Room for the longest name of the catch, "Striped Mullet", and the same for the tension's word above it.
    const float CaptionWidth = 128;
    static readonly Color Calm = Palette.Milk;
    static readonly Color Fighting = Palette.Coral;
    static readonly Color Safe = Palette.Gold;

    TextButton fightButton = null!;
    ProgressBar reelSlider = null!, tensionSlider = null!;
    Widget fightButtonRect = null!, reelSliderRect = null!, tensionSliderRect = null!;
    Image reelObject = null!, reelHandleImage = null!, tensionHandleImage = null!;
    Label hookedFishText = null!;

    // Low on the right, over the bag's buttons: the HUD stays in view, and so do the player and the line.
    protected override Widget Layout() => Screen(
        Column(
                tensionSliderRect = Plate(Row(
                        tensionHandleImage = Icon(Icons.Warning, 30, Safe),
                        Text("Tension", Theme.Caption).Wide(CaptionWidth),
                        tensionSlider = Bar(0, Palette.Terracotta).Wide(BarWidth))
                    .Spaced(Theme.Gap).Aligning(Anchor.Center)),
                reelSliderRect = Plate(Row(
                        reelHandleImage = Icon(null, 40),
                        hookedFishText = Text(style: Theme.Caption).Wide(CaptionWidth),
                        reelSlider = Bar(0, Palette.Grass).Wide(BarWidth))
                    .Spaced(Theme.Gap).Aligning(Anchor.Center)),
                fightButtonRect = Row(
                        fightButton = PrimaryButton("Reel In", icon: Icons.Rotate).AtLeast(200, 64),
                        HintStrip(KeyHint("Space", "Hold to reel"), KeyHint("F", "Let it go")))
                    .Spaced(Theme.WideGap).Aligning(Anchor.Center))
            .Spaced(Theme.TightGap).Aligning(Anchor.Right).Anchored(Anchor.BottomRight, new(0, 0, 0, 96)));

    /// <summary>
    /// Layout assigns the widget fields, so it must have run by the time base.OnCreate returns; the
    /// lines after it read fightButton.
    /// </summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        reelObject = fightButton.Icon;
        fightButton.Interactable = false;
        // Reeling lasts as long as the button is held, so press and release are heard separately
        // instead of as one click.
        fightButton.Pointer.Down.Listen(WhileAlive, _ => FightButtonPressed());
        fightButton.Pointer.Up.Listen(WhileAlive, _ => FightButtonReleased());
    }

    void ShowFish(ItemFish fish)
    {
        reelHandleImage.Texture = fish.Icon;
        hookedFishText.Text = fish.Title;
        hookedFishText.Style = Theme.Caption with { Color = Theme.Darker(SupportClass.Color(fish.Rarity)) };
    }

    /// <summary>
    /// The button slides in first and the bars wait out its slide before their own. With a duration
    /// of 0.5 s, the button lands at 0.5 s, which calls ToFightStage, and the bars land at 1 s.
    /// </summary>
    void ShowInterface()
    {
        var down = new Vector3(0, Offstage, 0);
        fightButtonRect.TweenLocalPosition(Vector3.Zero, interfaceMoveDuration).From(down).Eased(Ease.OutBack)
            .OnComplete(ToFightStage);
        // Set offstage at once, because the delayed tween would otherwise leave the row standing
        // in place until it starts.
        reelSliderRect.LocalPosition = down;
        reelSliderRect.TweenLocalPosition(Vector3.Zero, interfaceMoveDuration).Delayed(interfaceMoveDuration)
            .Eased(Ease.OutBack);
        tensionSliderRect.LocalPosition = new Vector3(Offstage, 0, 0);
        tensionSliderRect.TweenLocalPosition(Vector3.Zero, interfaceMoveDuration).Delayed(interfaceMoveDuration)
            .Eased(Ease.OutBack);
    }

    /// <summary>
    /// The rows leave together over the same duration, so one completion stands for all three.
    /// Giving a row a longer slide would bring VictoryScreen while that row is still moving.
    /// </summary>
    void HideInterface()
    {
        fightButtonRect.TweenLocalPosition(new Vector3(0, Offstage, 0), interfaceMoveDuration).Eased(Ease.InBack);
        reelSliderRect.TweenLocalPosition(new Vector3(0, Offstage, 0), interfaceMoveDuration).Eased(Ease.InBack);
        tensionSliderRect.TweenLocalPosition(new Vector3(Offstage, 0, 0), interfaceMoveDuration).Eased(Ease.InBack)
            .OnComplete(VictoryScreen);
    }

    /// <summary>In a fight turn the fish's picture turns red and thrashes.</summary>
    void ShowFishTurn(bool fighting)
    {
        // The thrash loops without end, so each change of turn has to kill it and level the
        // picture, which may have stopped at any tilt between -40 and 40 degrees.
        reelHandleImage.KillTweens();
        reelHandleImage.LocalRotation = Quaternion.Identity;
        reelHandleImage.Color = fighting ? Color.Lerp(Calm, Fighting, 0.6f) : Calm;
        if (fighting)
        {
            reelHandleImage.TweenLocalRotation(Quaternion.Euler(0, 0, 40), 0.3f).From(Quaternion.Euler(0, 0, -40))
                .Looped(style: LoopStyle.Yoyo);
        }
    }

    /// <summary>A line about to snap shakes its bar and shows its warning in red.</summary>
    void ShakeTension(bool on)
    {
        // A running tween serves as the record that the row shakes, so repeated calls with the
        // same value neither restart the punch nor reset the row. The slides move this same row: a
        // call with false during one kills it and puts the row in place.
        if (on == tensionSliderRect.IsTweening())
            return;
        tensionSliderRect.KillTweens();
        // A punch killed midway leaves the row beside its place.
        tensionSliderRect.LocalPosition = Vector3.Zero;
        tensionHandleImage.Color = on ? Palette.Berry : Safe;
        if (on)
            tensionSliderRect.PunchPosition(new Vector3(5, 0, 0), 0.2f, vibrato: 5, elasticity: 0).Looped();
    }
}
