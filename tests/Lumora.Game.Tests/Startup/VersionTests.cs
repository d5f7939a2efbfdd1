/*
 * Pins how GameManager.IsVersionUpToDate compares dotted versions: number by number from the left,
 * with a FormatException for input it cannot compare.
 */
namespace Lumora.Game.Tests.Startup;

public class VersionTests
{
    /// <summary>
    /// As text "0.70.10" sorts before "0.70.9", so that row fails if parts are compared as strings.
    /// </summary>
    [Theory]
    [InlineData("0.70.0", "0.70.0", true)]
    [InlineData("0.69.9", "0.70.0", false)]
    [InlineData("1.0.0", "0.99.99", true)]
    [InlineData("0.71.0", "0.70.5", true)]
    [InlineData("0.70.1", "0.70.2", false)]
    [InlineData("0.70.10", "0.70.9", true)]
    [InlineData("1.0", "0.70.0", true)]
    public void Versions_compare_part_by_part_as_numbers(string app, string required, bool upToDate) =>
        Assert.Equal(upToDate, GameManager.IsVersionUpToDate(app, required));

    [Theory]
    [InlineData("0.70", "0.70.1")]
    [InlineData("0.70.0", "zero.70.0")]
    [InlineData("0.70.0", "")]
    public void A_version_that_cannot_be_compared_is_refused(string app, string required) =>
        Assert.Throws<FormatException>(() => GameManager.IsVersionUpToDate(app, required));
}
