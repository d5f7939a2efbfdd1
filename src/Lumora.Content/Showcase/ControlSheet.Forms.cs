/*
 * Builds two sample panels for the control sheet, one of form controls and one of reading matter,
 * filled with fixed example values. Each panel makes its own ToggleGroup and shares it among the
 * controls that must act together. Message supplies the journal's styled text and also sets a
 * sprite lookup that outlives the call.
 */
using Lumora.Engine.Text;
using Lumora.Engine.UI;
using Lumora.Game;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Content.Showcase;

public partial class ControlSheet
{
    static Panel Settings()
    {
        // All three radios must get this same group, or choosing one would not clear the others.
        var region = new ToggleGroup();
        return Panel("Settings", color: Palette.Denim, content: Column(
            Labelled("Name", Field("Your name", "Αλεξάνδρα", limit: 24)),
            Labelled("Island", Field("Name your island…")),
            Labelled("Sort by", Dropdown(["Alphabetical", "Rarity", "Quantity"], 1)),
            Divider(),
            Labelled("Music", Slider(0.7f)),
            Labelled("Quality", Slider(2, max: 5, wholeNumbers: true)),
            Labelled("Voices", Slider(0.25f)).Disabled(),
            Divider(),
            Grid(columns: 2,
                Switch("Shadows", on: true), Switch("Vibration"),
                Checkbox("Show names", on: true), Checkbox("Invert look"),
                Radio("Nearest", region, on: true), Radio("Anywhere", region),
                Checkbox("Always on", on: true).Disabled(), Radio("Offline", region).Disabled()))
            .Spaced(16));

        // The fixed label width of 72 lines the controls up in a column, while each control takes
        // the rest of its row. Disabled is called on the returned row, so it covers the label as
        // well.
        static Row Labelled(string name, Widget control) => Row(Text(name, Theme.Strong).Wide(72), control.Growing());
    }

    static Panel Journal()
    {
        // Allowing none lets a reader close the open section without opening another.
        var sections = new ToggleGroup { AllowsNone = true };
        // The bar's share, 3 / 8f or 0.375, matches the words "3 of 8"; without the f the division
        // would be whole and give 0.
        return Panel("Journal", color: Palette.Terracotta, content: Column(
            Row(Text("A message in a bottle", Theme.Heading).Growing(), Badge("New")),
            Text(Message(), Theme.Body with { LineSpacing = 1.12f }),
            Card(Row(
                Ring(0.75f).With(Text("12", Theme.Heading)),
                Column(
                    Row(Text("Beachcombing", Theme.Strong).Growing(), Text("3 of 8", Theme.Hint)),
                    Bar(3 / 8f, Palette.Gold)).Spaced(Theme.TightGap).Growing())),
            Well(Scroll(Column(
                Accordion("How do I fish?", group: sections, open: true, body: Column(
                    Text("Stand by the water with a rod, and wait for the float to dip.", Theme.Hint),
                    KeyHint("F", "Cast the line"))),
                Accordion("Where do pearls come from?", Text("Oysters, with patience.", Theme.Hint), group: sections),
                Accordion("Can friends visit?", Text("Any time: they sail in.", Theme.Hint), group: sections))
                .Spaced(8))).Growing()));
    }

    static Markup Message()
    {
        // The lookup is shared, so it is set only if none is there yet, and before the markup that
        // names the coin. It answers null for other names.
        SpriteSheet.Current.ByName ??= name => name == "coin" ? Icons.Coin : null;
        return Markup.Of($"<b>Мирослава</b> and <b>Νικόλας</b> found ")
            + Markup.Of($"<color={Palette.Teal}><b>three pearls</b></color> on the reef. <i>Finders keepers!</i><br>")
            + Markup.Of($"<size=130%><sprite=coin> <b>1,250</b></size>  <color={Palette.Taupe}><s>2,000</s></color>  ")
            + Markup.Of($"<size=16>ends in <mspace=0.6em>01:11:40</mspace></size>");
    }
}
