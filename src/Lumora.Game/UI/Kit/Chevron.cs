using Lumora.Engine.UI;

namespace Lumora.Game.UI;

/// <summary>An arrow that points down, and turns over as what it marks opens.</summary>
sealed class Chevron : Image
{
    readonly Func<float> _openness;

    public Chevron(Func<float> openness) : base(Icons.ChevronDown) =>
        (_openness, Color, Width, Height) = (openness, Palette.Taupe, 20, 20);

    protected override void Advance(float delta) => LocalEulerAngles = new Vector3(0, 0, 180 * _openness());
}
