using Lumora.Engine.Text;
using Lumora.Engine.UI;

namespace Lumora.Game.Players;

/// <summary>A slider that steps through named options, showing the chosen one's title and raising its notification.</summary>
public sealed class TextSlider : Component
{
    /// <summary>One choice: its title and what choosing it does.</summary>
    public sealed class Option(string optionTitle = "Option Title", Action? optionEvent = null)
    {
        public string optionTitle = optionTitle;
        public Signal optionEvent = Of(optionEvent);

        static Signal Of(Action? action)
        {
            var signal = new Signal();
            if (action != null)
                signal.Listen(action);
            return signal;
        }
    }

    public Slider slider = null!;
    public Label sliderText = null!;
    public Button leftButton = null!, rightButton = null!;
    public Option[] options = [];

    protected override void OnCreate()
    {
        slider.WholeNumbers = true;
        (slider.Min, slider.Max) = (0, Math.Max(0, options.Length - 1));
        leftButton.Clicked.Listen(WhileAlive, () => IncrementSliderValue(-1));
        rightButton.Clicked.Listen(WhileAlive, () => IncrementSliderValue(1));
        slider.Changed.Listen(WhileAlive, UpdateTextSlider);
        UpdateTextSlider(slider.Value);
    }

    public void UpdateTextSlider(float value)
    {
        if (options.Length == 0)
            return;
        var option = options[Math.Clamp((int)value, 0, options.Length - 1)];
        sliderText.Text = Markup.Plain(option.optionTitle);
        option.optionEvent.Raise();
        leftButton.Interactable = slider.Value > slider.Min;
        rightButton.Interactable = slider.Value < slider.Max;
    }

    public void IncrementSliderValue(int step) => slider.Value += step;
}

/// <summary>An option's name and the name of its notification, as a data asset; the game does not read it.</summary>
public sealed record TextSliderOptions(string optionName, string optionEvent);
