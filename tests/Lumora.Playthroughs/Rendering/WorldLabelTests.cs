using Lumora.Desktop.Rendering;
using Lumora.Engine.Painting;

namespace Lumora.Playthroughs.Rendering;

/// <summary>Which labels standing in the world are handed to the driver.</summary>
public class WorldLabelTests
{
    // A camera at the origin looking along z, a metre to a canvas unit, so that a label's place reads in metres; depth
    // runs from -1, as the driver has it.
    static readonly Matrix4x4 ToClip = Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(MathF.PI / 3, 16f / 9, 0.1f, 100)
        * (Matrix4x4.Identity with { M33 = 2, M43 = -1 });

    [Theory]
    [InlineData(0, 0, 5, true)]
    [InlineData(5.5f, 0, 5, true)] // its left edge is just in view
    [InlineData(5.8f, 0, 5, false)] // beside the view
    [InlineData(0, -4, 5, false)] // under it
    [InlineData(0, 0, -5, false)] // behind the camera
    [InlineData(0, 0, 0.05f, false)] // nearer than the camera sees
    public void A_label_is_drawn_only_when_some_of_it_is_in_view(float x, float y, float z, bool drawn)
    {
        // A label a metre wide and half as tall, standing upright at its place.
        PaintVertex[] painted =
        [
            new() { Position = new(-0.5f, -0.25f) },
            new() { Position = new(0.5f, 0.25f) },
            new() { Position = new(0.1f, 0) },
        ];
        var toClip = Matrix4x4.CreateTranslation(x, y, z) * ToClip;

        Assert.Equal(drawn, InterfaceRenderer.Shows(painted, toClip));
    }

    [Fact]
    public void A_label_that_painted_nothing_is_not_drawn() =>
        Assert.False(InterfaceRenderer.Shows([], Matrix4x4.CreateTranslation(0, 0, 5) * ToClip));
}
