/*
 * Writes a randomly drawn message into a label, waits, and repeats until the component is
 * disabled. OnStart settles which label to fill and starts the routine, and OnDisable raises the
 * flag that the routine checks after each wait. The label, list and interval are read afresh on
 * every turn, so a change to them shows from the next turn on.
 */
using Lumora.Engine.UI;

namespace Lumora.Game.UI;

/// <summary>A line of light-hearted messages that changes every few seconds while something loads.</summary>
public sealed class LoadingMessageRandomizer : Component
{
    public static readonly IReadOnlyList<string> Messages =
    [
        "Calibrating Coconut Economy…",
        "Deploying Seagulls for Quality Assurance…",
        "Inflating Beach Balls… Carefully…",
        "Smoothing Sand Pixels…",
        "Bribing the Sun for Extra Shine…",
        "Herding Wild Pineapples…",
        "Negotiating With Local Crabs…",
        "Fine-Tuning the Wave Physics…",
        "Convincing Turtles to Work Overtime…",
        "Gently Placing Palm Trees…",
        "Refilling the Pina Colada Dispensers…",
        "Teaching Dolphins the Game Rules…",
        "Counting Grains of Sand… Again…",
        "Adjusting the Breeze Intensity…",
        "Deploying Surfer Dudes…",
        "Ensuring Seagulls Steal Fries at the Correct Rate…",
        "Rendering Lumora… One Coconut at a Time…",
        "Debugging Hammocks…",
        "Installing Relaxation Protocols…",
        "Stocking Up on Tropical Vibes…",
        "Training Monkeys in Business Management…",
        "Filing Complaints from Angry Parrots…",
        "Verifying Sunset Perfection…",
        "Checking the Moon's Reflection Contract…",
        "Buffering Tidal Waves…",
        "Inflating Pool Floaties…",
        "Serving Up Fresh Mango Updates…",
        "Unlocking the Secret of the Hidden Lagoon…",
        "Synchronizing Beach Bongo Players…",
        "Testing the Waters… Literally…",
        "Mixing the Perfect Coconut Cocktail…",
        "Teaching AI to Properly Shuffle Flip-Flops…",
        "Preheating the Sand for Maximum Comfort…",
        "Unjamming the Beach Volleyball Net…",
    ];

    bool _stopped;

    /// <summary>The label to fill; the one on this node when none is set.</summary>
    public Label? loadingText;

    public float messageChangeInterval = 3;

    public IReadOnlyList<string> loadingMessages = Messages;

    protected override void OnStart()
    {
        // Must come after the owner has set its label, which then wins. If the node has none
        // either, the field stays null and the rotation writes nothing.
        loadingText ??= Node.Get<Label>();
        StartRoutine(Rotate());
    }

    // Disabling ends the rotation for good, as the routine ends with the node's activity.
    protected override void OnDisable() => _stopped = true;

    IEnumerable<Wait> Rotate()
    {
        while (!_stopped)
        {
            // The count is the upper bound, so the 34 default messages need indexes 0 to 33. Draws
            // are independent, so one message can come twice running; an empty list leaves the
            // label's text as it was.
            if (loadingText != null && loadingMessages.Count > 0)
                loadingText.Text = loadingMessages[Chance.Range(0, loadingMessages.Count)];
            // Stands outside the check so that a missing label or empty list still waits;
            // otherwise the loop would spin without handing back control.
            yield return Wait.Seconds(messageChangeInterval);
        }
    }
}
