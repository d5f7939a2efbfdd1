using Lumora.Content.Quests;

namespace Lumora.Content.Tests.Quests;

/// <summary>Where the first arrival's cut scene stands its greeting, by what grows beside the landing.</summary>
public class IntroRigTests
{
    // In the frame of the way up as the intro was laid out: halfway along the greeting's view of the two, on the side
    // that it was laid out on and on the other.
    static readonly Vector3 OnTheLaidOutSide = new(1.2f, 0, -2.7f);
    static readonly Vector3 OnTheOtherSide = OnTheLaidOutSide with { Z = 2.7f };

    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(1, 0, -1)]
    [InlineData(0, 1, 1)]
    [InlineData(1, 1, 1)]
    [InlineData(2, 1, -1)]
    public void The_greeting_stands_on_the_side_with_less_in_the_way(int laidOutSide, int otherSide, float expected)
    {
        var at = IntroRig.Around(new Vector3(12, 0, -3), facing: 40, out var turn);
        var standing = Enumerable.Repeat(OnTheLaidOutSide, laidOutSide)
            .Concat(Enumerable.Repeat(OnTheOtherSide, otherSide))
            .Select((offset, index) => at.Wake + turn * offset + new Vector3(0.1f * index, 0, 0)).ToList();

        Assert.Equal(expected, IntroRig.SideFor(at, turn, standing));
    }
}
