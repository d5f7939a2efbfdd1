/*
 * Checks that a quest finds its season tab by the exact name of its category, and that validating
 * a quest definition fills in its data point's name and logs its empty parameters.
 */
using Lumora.Game.LiveEvents;
using Lumora.Protocol;

namespace Lumora.Game.Tests.LiveEvents;

public class HarvestSeasonDataTests
{
    /// <summary>
    /// Case matters, and a number is refused although plain enum parsing would accept it; without a
    /// match the tab is null.
    /// </summary>
    [Theory]
    [InlineData("Builder", HarvestSeasonCategory.Builder)]
    [InlineData("Explorer", HarvestSeasonCategory.Explorer)]
    [InlineData("builder", null)]
    [InlineData("3", null)]
    [InlineData("Fisher", null)]
    public void A_quest_belongs_to_the_tab_of_its_categorys_name_and_never_by_number(string category,
        HarvestSeasonCategory? tab) =>
        Assert.Equal(tab, new HarvestSeasonData { category = category }.Tab);

    [Fact]
    public void A_definition_takes_its_achievements_name_and_reports_only_its_empty_parameters()
    {
        var errors = new List<string>();
        void Hear(LogEntry entry)
        {
            if (entry.Severity == Severity.Error)
                errors.Add(entry.Message);
        }
        // Log.Written is shared, so the listener is taken off again in the finally block even when
        // Validate throws.
        Log.Written.Listen(Hear);
        var quest = new QuestScriptableObject
        {
            title = "Angler",
            dataPointEnum = DataPoint.FishCaught,
            param1 = ["", "Sardine"],
            param2 = ["Rod"],
        };
        try
        {
            quest.Validate();
        }
        finally
        {
            Log.Written.Remove(Hear);
        }
        // The text is filled from dataPointEnum, and only the empty first entry of param1 gives an
        // error.
        Assert.Equal("FishCaught", quest.dataPoint);
        Assert.Equal(["Quest Angler has a param1 item that is empty. Please fill it with the correct value."], errors);
    }
}
