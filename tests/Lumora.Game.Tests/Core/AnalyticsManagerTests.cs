/*
 * Sends events through AnalyticsManager and reads back the JSON lines it writes to three sink
 * files in the host's data folder. Each test sends, flushes and then parses the files, so the
 * flush has to come before any read. The sinks are compared for the events they hold and for how
 * they write values.
 */
using System.Text.Json;
using Lumora.Engine.Hosting;

namespace Lumora.Game.Tests.Core;

public class AnalyticsManagerTests : LoopTest
{
    static readonly string[] Sinks = ["service.jsonl", "mobile.jsonl", "social.jsonl"];

    readonly AnalyticsManager _analytics = new();

    public AnalyticsManagerTests()
    {
        Spawn(new Node("Analytics").With(_analytics));
        Step();
        _analytics.Initialize();
    }

    [Fact]
    public void Every_sink_keeps_each_event_with_the_same_parameters_as_a_line_of_json()
    {
        _analytics.SendEvent("StartMenuShown", "", "");
        _analytics.SendEvent("InfoSignRead", "ID", "lighthouse");
        _analytics.SendEvent("LevelLoaded", new Dictionary<string, object?> { ["a"] = 1, ["b"] = "two", ["c"] = 3.5 });
        _analytics.Flush();

        foreach (var sink in Sinks)
        {
            // Keeps only lines that carry parameters, so other records in a sink do not upset the
            // count.
            var events = Lines(sink).Where(line => line.TryGetProperty("parameters", out _)).ToList();
            Assert.Equal(3, events.Count);
            // The first event was sent with an empty name and value, which must yield an empty
            // object and not a parameter with an empty name.
            Assert.Empty(events[0].GetProperty("parameters").EnumerateObject());
            Assert.Equal("lighthouse", events[1].GetProperty("parameters").GetProperty("ID").GetString());
            Assert.Equal(["a", "b", "c"], events[2].GetProperty("parameters").EnumerateObject().Select(p => p.Name));
        }
    }

    [Fact]
    public void The_social_sink_keeps_values_as_they_are_and_the_others_as_text()
    {
        _analytics.SendEvent("PlayPhase", new Dictionary<string, object?> { ["PlayPhase"] = 2 });
        _analytics.Flush();

        Assert.Equal(JsonValueKind.Number, Parameter("social.jsonl").ValueKind);
        Assert.Equal("2", Parameter("mobile.jsonl").GetString());
        Assert.Equal("2", Parameter("service.jsonl").GetString());
    }

    [Fact]
    public void A_value_the_social_sink_cannot_take_is_logged_and_the_others_still_record_the_event()
    {
        // A list that contains itself has no finite JSON form, so writing it as a value fails,
        // whereas turning it into text still works.
        List<object> loop = [];
        loop.Add(loop);
        _analytics.SendEvent("Interact", new Dictionary<string, object?> { ["ObjectName"] = loop });
        _analytics.Flush();

        Assert.Single(TakeErrors());
        Assert.Single(Lines("mobile.jsonl"));
        Assert.DoesNotContain(Lines("social.jsonl"), line => line.TryGetProperty("parameters", out _));
    }

    /// <summary>
    /// Takes the last line of the sink, so the event in question must be the latest one sent.
    /// </summary>
    JsonElement Parameter(string sink) => Lines(sink).Last().GetProperty("parameters").GetProperty("PlayPhase");

    static List<JsonElement> Lines(string sink) =>
        [.. File.ReadAllLines(Path.Combine(Host.Current.DataFolder, "analytics", sink))
            .Select(line => JsonDocument.Parse(line).RootElement)];
}
