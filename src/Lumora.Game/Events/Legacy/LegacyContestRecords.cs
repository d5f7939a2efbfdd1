/*
 * Plain data holders for the older contests: a contest, a try at one, and the wrappers that carry
 * them as lists or as the answer to a request to take part. They hold no logic. A try points to
 * its contest through eventId, dates stay unparsed strings, and the lists start empty, so they can
 * be walked before anything fills them.
 */
namespace Lumora.Game.LiveEvents;

/// <summary>A contest of the older kind, with tries per day, as the retired server client described it.</summary>
public sealed class Event
{
    public int category { get; set; }
    public string? id { get; set; }
    public string? name { get; set; }
    public string? description { get; set; }
    public string? startDate { get; set; }
    public string? endDate { get; set; }
    public int timeLimitPerTry { get; set; }
    public int triesPerDay { get; set; }
    public int rarity { get; set; }
}

public sealed class EventList
{
    public List<Event> data { get; set; } = [];
}

/// <summary>One try at an older contest.</summary>
public sealed class EventTry
{
    public int Rarity { get; set; }
    public string? createdAt { get; set; }
    public string? endDate { get; set; }
    public string? eventId { get; set; }
    public string? id { get; set; }
    public float score { get; set; }
    public string? data { get; set; }
    public string? startDate { get; set; }
    public string? updatedAt { get; set; }
    public string? userId { get; set; }
    public int submissionDeadline { get; set; }
    public int status { get; set; }
    public string? rewards { get; set; }
}

public sealed class EventTryList
{
    public List<EventTry> eventTries { get; set; } = [];
}

public sealed class ParticipationRequestResult
{
    /// <summary>
    /// Null until set, so a reader must check it before using the try.
    /// </summary>
    public EventTry? eventTry { get; set; }
    public string? message { get; set; }
}
