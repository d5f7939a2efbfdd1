/*
 * Checks single widgets and the small scripts attached to them: progress bars, menu tweens, the
 * rotate button and the picture picker. Each test puts its widgets under a Canvas with OnScreen,
 * drives them through their methods or a key, and runs the loop where an animation or input needs
 * frames to take effect.
 */
using Lumora.Engine.Input;
using Lumora.Engine.UI;
using Lumora.Game.UI;

namespace Lumora.Game.Tests.UI;

public class WidgetTests : LoopTest
{
    static Widget OnScreen(params Widget[] widgets) =>
        Spawn(new Widget().With(new Canvas()).With(widgets));

    [Fact]
    public void A_bar_shows_MAX_for_a_full_value_only_once_it_is_marked_complete()
    {
        OnScreen(SimpleProgressBar.Make(out var bar));
        bar.SetValue(10, 0, 10);
        Assert.Equal("10/10", bar.TextLabel.Text.PlainText);
        Assert.Equal(bar.TextColorInProgress, bar.TextLabel.Color);

        bar.SetAlreadyComplete();
        // The mark does not redraw the label by itself here: the value is set again before the
        // text is read. A value past the maximum, 12 of 10, also reads MAX.
        bar.SetValue(10, 0, 10);
        Assert.Equal("MAX", bar.TextLabel.Text.PlainText);
        Assert.Equal(bar.TextColorFull, bar.TextLabel.Color);
        bar.SetValue(12, 0, 10);
        Assert.Equal("MAX", bar.TextLabel.Text.PlainText);
    }

    /// <summary>
    /// A quarter of a second after the change only one fill has moved. From 3 to 8 the main fill is
    /// still near 0.3, so the other must have led; from 8 to 3 the main one has already left 0.8. A
    /// second later both rest on the new value.
    /// </summary>
    [Theory]
    [InlineData(3, 8, "alt")]
    [InlineData(8, 3, "main")]
    public void A_rise_moves_the_second_fill_first_and_a_fall_the_main_one(int from, int to, string first)
    {
        OnScreen(SimpleProgressBar.Make(out var bar));
        bar.SetValue(from, 0, 10);
        Run(1.2f);
        bar.SetValue(to, 0, 10);
        Run(0.25f);

        var (main, alt) = (bar.FillImage.FillAmount, bar.FillAltImage!.FillAmount);
        var moved = Math.Abs(main - from / 10f) > 0.05f ? "main" : "alt";
        Assert.Equal(first, moved);
        Run(1);
        Assert.Equal(to / 10f, bar.FillImage.FillAmount, 0.001f);
        Assert.Equal(to / 10f, bar.FillAltImage.FillAmount, 0.001f);
    }

    [Fact]
    public void A_hidden_bar_jumps_to_its_value()
    {
        // No frame is run after SetValue, so the fill must be right at once and not by way of an
        // animation.
        OnScreen(SimpleProgressBar.Make(out var bar)).Active = false;
        bar.SetValue(4, 0, 10);
        Assert.Equal(0.4f, bar.FillImage.FillAmount, 0.001f);
    }

    /// <summary>
    /// Opening hides the close button until the animation is over. Where closing animates, the
    /// panel ends at alpha 0 with the button off; in the other cases PlayTween(false) leaves both
    /// as they were.
    /// </summary>
    [Theory]
    [InlineData(MenuTweenController.TweenType.Slide, false, false)]
    [InlineData(MenuTweenController.TweenType.Scale, true, false)]
    [InlineData(MenuTweenController.TweenType.PunchScale, true, true)]
    public void After_an_opening_only_a_punch_over_a_background_closes_with_an_animation(
        MenuTweenController.TweenType type, bool background, bool closes)
    {
        var (panel, backdrop, close) = (new Widget().Sized(200), new Widget(), new Widget());
        OnScreen(backdrop, panel, close);
        var tweens = new MenuTweenController
        {
            Type = type,
            PanelTransform = panel,
            BackgroundImage = background ? backdrop : null,
            CloseButtonTransform = close,
        };
        panel.Add(tweens);

        tweens.PlayTween(true);
        Assert.False(close.Active);
        Run(1.5f);
        Assert.True(close.Active);

        tweens.PlayTween(false);
        Run(1.5f);
        Assert.Equal(!closes, close.Active);
        Assert.Equal(closes ? 0 : 1, panel.Alpha, 0.01f);
    }

    [Fact]
    public void The_rotate_key_turns_once_a_press_however_often_the_button_is_shown()
    {
        var map = InputActionAsset.FromJson("""
            { "name": "Test", "maps": [ { "name": "Player", "actions": [ { "name": "Rotate", "type": "Button" } ],
              "bindings": [ { "path": "<Keyboard>/r", "action": "Rotate" } ] } ] }
            """)["Player"];
        map.Enable();
        var button = new Button().Sized(60);
        OnScreen(button);
        var rotate = new UiRotateButtonScript { RotateButton = button, RotateAction = map["Rotate"] };
        button.Add(rotate);
        var turns = 0;

        // Showing the button again must replace the earlier hook on the key, or one press would
        // turn three times.
        for (var refresh = 0; refresh < 3; refresh++)
            rotate.ShowRotateButton(() => turns++);
        PressR();
        Assert.Equal(1, turns);

        rotate.HideRotateButton();
        PressR();
        Assert.Equal(1, turns);
    }

    [Fact]
    public void A_picture_is_drawn_from_the_set_and_an_empty_set_changes_nothing()
    {
        var (image, other) = (new Image(Icons.Star), new Image(Icons.Star));
        // A set of one makes the pick certain.
        OnScreen(image.With(new UiSpriteRotater { Image = image, SpritesToRotate = [Icons.Bell] }),
            other.With(new UiSpriteRotater { Image = other, SpritesToRotate = [] }));

        Assert.Same(Icons.Bell, image.Texture);
        Assert.Same(Icons.Star, other.Texture);
    }

    /// <summary>
    /// Down and up each get a frame of their own, so the next call is again a fresh press.
    /// </summary>
    void PressR()
    {
        foreach (var down in (bool[])[true, false])
        {
            Devices.Keyboard.Report(Key.R, down);
            Step();
        }
    }
}
