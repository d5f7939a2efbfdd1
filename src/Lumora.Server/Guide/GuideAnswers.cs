using System.Text.RegularExpressions;

namespace Lumora.Server.Guide;

/// <summary>
/// data/guide.json: what the guide says. A question is matched to the guidebook topic whose words it shares most, and
/// answered with that topic's text; a greeting and a fallback cover the rest. No other mind stands behind it.
/// </summary>
sealed record GuideAnswers
{
    public const string FileName = "guide.json";

    public static GuideAnswers Empty { get; } = new();

    public string Greeting { get; init; } = "Hello!";
    public string Fallback { get; init; } = "I don't know about that one.";
    public List<string> GreetingWords { get; init; } = [];
    public List<GuideTopic> Topics { get; init; } = [];

    /// <summary>The answer to a question: the best topic's, else the greeting for a hello, else the fallback.</summary>
    public string Answer(string question)
    {
        var words = WordsOf(question);
        var best = Topics.Select(topic => (topic, score: topic.Score(words)))
            .Where(match => match.score > 0)
            .OrderByDescending(match => match.score)
            .Select(match => match.topic)
            .FirstOrDefault();
        if (best != null)
            return $"{best.Answer} You can read more under \"{best.Topic}\" in the guidebook.";
        return words.Any(word => GreetingWords.Contains(word)) ? Greeting : Fallback;
    }

    static List<string> WordsOf(string text) =>
        [.. Regex.Matches(text.ToLowerInvariant(), @"\p{L}+").Select(match => match.Value)];

    public static GuideAnswers Load(string folder)
    {
        return ContentFiles.Read<GuideAnswers>(folder, FileName) ?? Empty;
    }
}

/// <summary>One guidebook topic as the guide knows it: its title, the stems that point to it, and what to say.</summary>
sealed record GuideTopic
{
    public string Topic { get; init; } = "";
    public List<string> Words { get; init; } = [];
    public string Answer { get; init; } = "";

    /// <summary>How many of the question's words begin with one of this topic's stems.</summary>
    public int Score(IEnumerable<string> question) =>
        question.Count(word => Words.Any(stem => word.StartsWith(stem, StringComparison.Ordinal)));
}
