using System.Globalization;
using Lumora.Game.GameCore;
using Lumora.Game.Quests;

namespace Lumora.Game.LiveEvents;

/// <summary>One challenge of the season pass: a task of one day and one tier, with the reward that it pays.</summary>
public sealed class LumoraPassQuestTaskAsset : QuestTaskAsset
{
    /// <summary>How <see cref="targetDay"/> writes the day, and how its readers read it back.</summary>
    public const string TargetDayFormat = "yyyy-MM-ddTHH:mm:ss.fffZ";

    public LumoraPassQuestTaskAsset() { }

    public LumoraPassQuestTaskAsset(IEnumerable<ScriptableObjectWithGuid?> targets, int amount = 1)
        : base(targets, amount) { }

    public PassTier targetPassTier;

    /// <summary>"dd.MM.yyyy": the day on which the challenge is open.</summary>
    public string availableDay = "";

    /// <summary>Authored for reference; nothing reads it while playing.</summary>
    public string toastText = "";

    public SerializableItemInfo reward = new();

    public SerializableItemInfo Reward => reward;
    public PassTier TargetPassTier => targetPassTier;

    public string AvailableDay
    {
        get => availableDay;
        set => availableDay = value;
    }

    /// <summary>The day at midnight UTC in <see cref="TargetDayFormat"/>; empty without a day.</summary>
    public string targetDay => availableDay.Length == 0
        ? ""
        : LumoraPassQuestCollection.ParseDate(availableDay).ToString(TargetDayFormat, CultureInfo.InvariantCulture);

    /// <summary>A <see cref="targetDay"/> read back as UTC.</summary>
    public static DateTime ReadTargetDay(string text) => DateTime.ParseExact(text, TargetDayFormat,
        CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal);
}
