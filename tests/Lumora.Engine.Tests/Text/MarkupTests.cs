/*
 * Checks which parts of a text count as tags and which are shown as they are. Markup.Trusted reads
 * tags from a whole string, while Markup.Of takes them from the fixed parts of an interpolated
 * string and treats a string in a hole as plain text. The tests mostly compare PlainText, which
 * leaves tags and sprites out.
 */
using System.Globalization;
using Lumora.Engine.Text;

namespace Lumora.Engine.Tests.Text;

public class MarkupTests : LoopTest
{
    /// <summary>
    /// A null expectation means that the source shows unchanged, as for tags with bad values. In
    /// the fifth row just the complete &lt;b&gt; vanishes, and the brackets around it stay.
    /// </summary>
    [Theory]
    [InlineData("<b>a</b><i>b</i><s>c</s><br>d", "abc\nd")]
    [InlineData("<color=#50BAAC>a</color><color=\"#50BAAC80\">b", "ab")]
    [InlineData("<size=50%>a</size><size=45>b<mspace=0.6em>1</mspace><sprite=19><sprite=Axe>", "ab1")]
    [InlineData("</b></color></size>a", "a")]
    [InlineData("1 < 2 <<b>3> <b", "1 < 2 <3> <b")]
    [InlineData("<u><><color=#12><size=NaN><size=-4><size=%><b=1></sprite>", null)]
    public void Tags_vanish_and_anything_else_shows(string source, string? shown) =>
        Assert.Equal(shown ?? source, Markup.Trusted(source).PlainText);

    [Theory]
    [InlineData("</b><size=900>big")]
    [InlineData("size=900")]
    [InlineData("b")]
    public void A_string_never_brings_tags(string name)
    {
        Assert.Equal(name, ((Markup)name).PlainText);
        // With the name "b" the second half spells <b>, yet it must show, because its brackets and
        // its name come from different sources.
        Assert.Equal($"{name}: <{name}>", Markup.Of($"<b>{name}</b>: <{name}>").PlainText);
        Assert.Equal($"{name}\n{name}", Markup.Join(Markup.Of($"<br>"), name, name).PlainText);
        // A hole in the place of a tag's value is swallowed with the tag, even when it makes no
        // sense as a value.
        Assert.Equal("", Markup.Of($"<sprite={name}>").PlainText);
    }

    [Fact]
    public void Holes_give_values_to_tags_in_any_culture_and_markup_stays_markup()
    {
        // With a decimal comma, the size inside the tag must still be written 12.5, while the
        // number shown to the reader becomes 1,50.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = "," } };
        var inner = Markup.Of($"<size={12.5f}>{1.5f:F2}</size>");

        Assert.Equal(
            Markup.Trusted("<color=#50BAACFF><size=12.5>1,50</size></color>"),
            Markup.Of($"<color={Color.Hex(0x50BAAC)}>{inner}</color>"));
    }
}
