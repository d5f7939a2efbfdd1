/*
 * Draws each icon property into a small square and checks that the icons match the embedded files
 * one to one, are not blank and do not touch the rim.
 */
using Lumora.Engine.Painting;
using Lumora.Game.UI;

namespace Lumora.Content.Tests;

public class IconTests
{
    const int Side = 128;

    [Fact]
    public void Every_file_is_an_icon_that_draws_and_stays_inside_its_square()
    {
        var icons = typeof(Icons).GetProperties().Select(member => (VectorImage)member.GetValue(null)!).ToArray();
        var files = typeof(Icons).Assembly.GetManifestResourceNames().Where(name => name.StartsWith("Icons/"));

        Assert.Equal(files.Order(), icons.Select(icon => $"Icons/{icon.Name}").Order());
        Assert.All(icons, icon =>
        {
            var drawn = icon.Rasterise(Side, Side);
            var rim = Enumerable.Range(0, Side)
                .SelectMany(i => new[] { drawn[i, 0], drawn[0, i], drawn[i, Side - 1], drawn[Side - 1, i] });
            // More than 819 of the 16384 pixels must be fully opaque.
            Assert.True(drawn.Pixels.Count(pixel => pixel >> 24 == 255) > Side * Side / 20, $"{icon} is empty.");
            // Soft edges may reach the rim; a solid pixel there fails.
            Assert.True(rim.All(color => color.A < 1), $"{icon} is cut off.");
        });
    }
}
