/*
 * Checks the item export from single cells up to the finished file. GetFieldValue turns one field
 * of an item into text, SanitizeForCsv quotes it where needed, GetAllItemFields settles the
 * columns, and WriteToFileWithRetry puts the text on disk. Only the write test uses an exporter
 * instance; the others call static methods.
 */
using Lumora.Game.Items;
using Lumora.Game.Tools;

namespace Lumora.Game.Tests.Tools;

/// <summary>The CSV cells, quoting and the retrying write of the item data export.</summary>
public class ItemDataExporterTests : LoopTest
{
    /// <summary>
    /// Offers one field for each kind of value whose cell text is checked, beside those Item
    /// already has.
    /// </summary>
    sealed class Sample : Item
    {
        public List<Item> Parts { get; init; } = [];
        public string Note { get; init; } = "";
        public Color Tint { get; init; }
        public Node? Holder { get; init; }
        public string? Missing { get; init; }
        public Lumora.Game.GameCore.KeyValuePair<string, int>? Pair { get; init; }
        public Vector3 Offset { get; init; }
    }

    /// <summary>
    /// Type and flag are the same for every field, so the form of a cell has to come from the value
    /// found under the name.
    /// </summary>
    static ItemDataExporter.ItemFieldInfo Field(string name) => new(name, typeof(object), true);

    [Fact]
    public void Cells_follow_the_kind_of_value()
    {
        var node = new Node("Holder");
        var sample = new Sample
        {
            GUID = "66666666-0000-4000-8000-000000000000",
            Title = "Sample",
            Parts = [new Item { GUID = "66666666-0000-4000-8000-000000000001" }, new Item { GUID = "66666666-0000-4000-8000-000000000002" }],
            Note = "salt, pepper",
            Tint = new Color(1, 0, 0),
            Holder = node,
            Pair = new("oak", 3),
            Offset = new Vector3(1, 2.5f, 3),
        };
        // Destroyed on purpose: Holder still refers to a node, but a dead one, and reads "NULL",
        // whereas the plain null in Missing gives an empty cell.
        node.Destroy();

        string Cell(string name) => ItemDataExporter.GetFieldValue(sample, Field(name));

        Assert.Equal("66666666-0000-4000-8000-000000000001; 66666666-0000-4000-8000-000000000002", Cell("Parts"));
        Assert.Equal("\"salt, pepper\"", Cell("Note"));
        Assert.Equal("#FF0000FF", Cell("Tint"));
        Assert.Equal("NULL", Cell("Holder"));
        Assert.Equal("", Cell("Missing"));
        // A name the item does not have gives an empty cell and does not throw, so a row can be
        // filled for items that lack a subclass's column.
        Assert.Equal("", Cell("NoSuchField"));
        Assert.Equal("oak=3", Cell("Pair"));
        // The commas between the numbers force the quotes; "oak=3" above has none and stays bare.
        Assert.Equal("\"(1, 2.5, 3)\"", Cell("Offset"));
        Assert.Equal("Blueprint", ItemDataExporter.GetFieldValue(new Item { ItemType = Item.Type.Blueprint }, Field("ItemType")));
    }

    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("", "")]
    [InlineData("say \"hi\"", "\"say \"\"hi\"\"\"")]
    [InlineData("two\nlines", "\"two\nlines\"")]
    public void Csv_quoting_doubles_quotes_and_wraps_what_holds_a_separator(string input, string quoted) =>
        Assert.Equal(quoted, ItemDataExporter.SanitizeForCsv(input));

    [Fact]
    public void The_columns_start_with_the_base_class_and_add_each_subclass_field_once()
    {
        var fields = ItemDataExporter.GetAllItemFields();

        Assert.Equal(fields.Count, fields.Select(field => field.Name).Distinct().Count());
        Assert.Contains(fields, field => field is { Name: "Title", IsInherited: false });
        // IsInherited is true for a field that a subclass adds and false for one of Item's own, so
        // read it by these two examples.
        Assert.Contains(fields, field => field is { Name: "Multiplier", IsInherited: true });
        Assert.DoesNotContain(fields, field => field.Name == "Icon");
        // The first subclass column comes after the last base column, so the two groups never mix.
        Assert.True(fields.FindIndex(field => field.IsInherited) > fields.FindLastIndex(field => !field.IsInherited));
    }

    [Fact]
    public void A_write_that_keeps_failing_warns_before_each_retry_and_fails_after_the_last()
    {
        var warnings = new List<string>();
        Log.Written.Listen(new Lifetime(Spawn(new Node("Listener"))), entry =>
        {
            if (entry.Severity == Severity.Warning)
                warnings.Add(entry.Message);
        });
        var exporter = new ItemDataExporter { retryDelay = 0.01f };
        var blocked = Path.Combine(Loop.Host.DataFolder, "not-a-folder");
        // A file stands where the path needs a folder, so every attempt fails with an IOException.
        File.WriteAllText(blocked, "");

        var error = Assert.Throws<IOException>(() => exporter.WriteToFileWithRetry(Path.Combine(blocked, "ItemData.csv"), "a,b"));

        Assert.StartsWith("Failed to write to file after 3 attempts: ", error.Message);
        // Three attempts give only two warnings, because the last failure is thrown and not
        // retried.
        Assert.Equal(["Failed to write to file (attempt 1/3). Retrying in 0.01 seconds...",
            "Failed to write to file (attempt 2/3). Retrying in 0.01 seconds..."], warnings);

        var written = Path.Combine(Loop.Host.DataFolder, "ItemData.csv");
        exporter.WriteToFileWithRetry(written, "a,b");
        Assert.Equal("a,b", File.ReadAllText(written));
    }
}
