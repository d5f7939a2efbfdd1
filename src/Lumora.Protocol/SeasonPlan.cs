using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Lumora.Protocol;

/// <summary>
/// The season pass's calendar, as data/season-pass.json authors it: a season of so many days from a first start,
/// repeated back to back so that a world opened in any year has one running, and a cycle of daily challenge sets for
/// each tier. Client and server expand it alike, so that both name each day's challenges by the same ids.
/// </summary>
public sealed record SeasonPlan
{
    /// <summary>How a day is named: the key of its set and the day of its challenges.</summary>
    public const string DayFormat = "dd.MM.yyyy";

    public string Title { get; init; } = "";

    /// <summary>The first day of the first season, "dd.MM.yyyy".</summary>
    public string Start { get; init; } = "01.01.2024";

    /// <summary>The days of one season.</summary>
    public int Days { get; init; } = 28;

    /// <summary>False for one season alone, which then comes before and after nothing.</summary>
    public bool Repeats { get; init; } = true;

    /// <summary>The sets of free challenges, one for each day of a cycle that repeats through the season.</summary>
    public List<List<Challenge>> Free { get; init; } = [];

    /// <summary>The premium sets, in the same way.</summary>
    public List<List<Challenge>> Premium { get; init; } = [];

    /// <summary>The first day of the season that holds this moment, or of the one season when it does not repeat.</summary>
    public DateTime SeasonStart(DateTime moment)
    {
        var first = ParseDay(Start) ?? DateTime.UnixEpoch;
        if (!Repeats || Days <= 0)
            return first;
        var day = DayOf(moment);
        var seasons = Math.Floor((day - first).TotalDays / Days);
        return first.AddDays(seasons * Days);
    }

    /// <summary>The season that holds this moment, day by day.</summary>
    public Season SeasonOf(DateTime moment) => SeasonFrom(SeasonStart(moment));

    /// <summary>The season before the one that holds this moment; none before the first.</summary>
    public Season? SeasonBefore(DateTime moment)
    {
        var start = SeasonStart(moment);
        var first = ParseDay(Start) ?? DateTime.UnixEpoch;
        if (!Repeats)
            return DayOf(moment) >= start.AddDays(Days) ? SeasonFrom(start) : null;
        return start > first ? SeasonFrom(start.AddDays(-Days)) : null;
    }

    Season SeasonFrom(DateTime start)
    {
        var days = new List<SeasonDay>();
        for (var index = 0; index < Math.Max(Days, 1); index++)
        {
            var day = start.AddDays(index);
            days.Add(new SeasonDay(day, DayKey(day), Expand(Free, index, day), Expand(Premium, index, day)));
        }
        return new Season(Title, start, days);
    }

    static List<DayChallenge> Expand(List<List<Challenge>> cycle, int index, DateTime day) => cycle.Count == 0
        ? []
        : [.. cycle[index % cycle.Count].Select(challenge => new DayChallenge(TaskId(challenge.Guid, day), challenge))];

    /// <summary>The UTC day of a moment, at midnight; a time without a kind counts as UTC.</summary>
    public static DateTime DayOf(DateTime moment) =>
        DateTime.SpecifyKind((moment.Kind == DateTimeKind.Local ? moment.ToUniversalTime() : moment).Date,
            DateTimeKind.Utc);

    public static string DayKey(DateTime day) => day.ToString(DayFormat, CultureInfo.InvariantCulture);

    /// <summary>"dd.MM.yyyy" as that day at midnight UTC; none for a text of another shape.</summary>
    public static DateTime? ParseDay(string text) =>
        DateTime.TryParseExact(text, DayFormat, CultureInfo.InvariantCulture,
            DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var day)
            ? DateTime.SpecifyKind(day, DateTimeKind.Utc)
            : null;

    /// <summary>The id of one day's copy of an authored challenge: the same on every machine, and new every day.</summary>
    public static string TaskId(string challengeGuid, DateTime day)
    {
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(challengeGuid + "@" + DayKey(day)));
        hash[6] = (byte)((hash[6] & 0x0F) | 0x50);
        hash[8] = (byte)((hash[8] & 0x3F) | 0x80);
        return new Guid(hash.AsSpan(0, 16), bigEndian: true).ToString();
    }

    /// <summary>One authored challenge: what it counts, how often, and what it pays.</summary>
    public sealed record Challenge
    {
        public string Guid { get; init; } = "";
        public string Title { get; init; } = "";
        public string DataPoint { get; init; } = "";
        public int Amount { get; init; } = 1;

        /// <summary>The conversations of a talk or delivery, or the items that qualify.</summary>
        public List<string> Targets { get; init; } = [];

        /// <summary>What a delivery hands over, or a showing shows.</summary>
        public List<Stack> RequestedItems { get; init; } = [];

        public Stack Reward { get; init; } = new("", 0);

        /// <summary>At least one: a challenge authored with none needs one achievement.</summary>
        public int Needed => Math.Max(1, Amount);
    }

    public sealed record Stack(string Item, int Amount);

    /// <summary>A season laid out: its title, its first day and each of its days.</summary>
    public sealed record Season(string Title, DateTime Start, IReadOnlyList<SeasonDay> Days)
    {
        /// <summary>The last day; the season runs to the end of it.</summary>
        public DateTime End => Days[^1].Day;

        /// <summary>The moment after its last day.</summary>
        public DateTime Over => End.AddDays(1);

        public SeasonDay? Find(DateTime moment) => Days.FirstOrDefault(day => day.Day == DayOf(moment));
    }

    /// <summary>One day of a season: its key and that day's challenges of each tier.</summary>
    public sealed record SeasonDay(DateTime Day, string Key, IReadOnlyList<DayChallenge> Free,
        IReadOnlyList<DayChallenge> Premium);

    /// <summary>A challenge as it runs on one day, under that day's id.</summary>
    public sealed record DayChallenge(string Id, Challenge Authored);
}
