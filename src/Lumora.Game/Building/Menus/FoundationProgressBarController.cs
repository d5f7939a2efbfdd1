/*
 * Shows how far one foundation has come, as two overlaid bars and a row of phase icons. Setup must
 * run first: it keeps the building entry, works out the phase thresholds and makes one icon per
 * threshold, then calls RefreshProgress. RefreshProgress can be repeated while the same foundation
 * is shown; it fetches the queued and built counts again, fills the bars and passes each icon its
 * state. The counting itself lives in FoundationProgress, so this class only gathers numbers and
 * paints them.
 */
using Lumora.Engine.Painting;
using Lumora.Engine.Text;
using Lumora.Engine.UI;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

namespace Lumora.Game.Building;

/// <summary>The foundation menu's head: the building's picture and words, two bars over all of it, and its phases.</summary>
public sealed class FoundationProgressBarController
{
    /// <summary>
    /// Null until Setup; RefreshProgress then takes the total as 0, which leaves both bars empty.
    /// </summary>
    BuildingScriptableObject? _activeBuildingScriptableObject;
    Dictionary<string, uint> _resourcesPutIntoQueue = [];
    Dictionary<string, uint> _resourcesBuilt = [];
    int[] _resourcesNeededPerPhase = [];

    readonly Label buildingNameText, buildingDescription;
    readonly Image buildingIconImageTransparent;
    readonly ProgressBar progressBarBlue, progressBarOrange;
    readonly Widget progressBarFinishIconEffect;
    readonly Row progressIcons;

    public FoundationProgressBarController()
    {
        // The orange bar counts built plus queued and the blue one only built, so blue is never
        // the longer. Stacked in this order, the orange that shows past the blue is the queued
        // share.
        Root = Row(
            buildingIconImageTransparent = Icon(size: 120),
            Column(
                buildingNameText = Text(style: Theme.Heading),
                buildingDescription = Text(style: Theme.Body).AtMost(width: 420),
                Row(
                    Stack(progressBarOrange = Bar(0, Palette.Gold),
                        progressBarBlue = BuildingRequirementSlot.Clear(Bar(0, Palette.Lagoon))).Growing(),
                    progressBarFinishIconEffect = Icon(Icons.Hammer, 36)).Spaced(Theme.Gap).Aligning(Anchor.Center),
                progressIcons = Row()).Spaced(Theme.Gap).Growing())
            .Spaced(Theme.WideGap);
    }

    public Widget Root { get; }

    public IReadOnlyList<int> PhaseThresholds => _resourcesNeededPerPhase;
    public List<FoundationProgressIconScript> progressIconScripts { get; } = [];

    public void Setup(BuildingScriptableObject entry, string buildingGuid)
    {
        _activeBuildingScriptableObject = entry;
        _resourcesBuilt = BuildingManager.Instance.IfAlive()?.GetResourcesBuiltWithGUID(buildingGuid) ?? [];
        progressBarFinishIconEffect.Active = false;
        buildingIconImageTransparent.Texture = entry.IconBig;
        buildingNameText.Text = Markup.Plain(entry.Title);
        buildingDescription.Text = Markup.Plain(entry.Description);
        // Gives PhaseCount + 1 thresholds, the last equal to the total: 10 units with a PhaseCount
        // of 2 give 4, 7 and 10, hence three icons.
        _resourcesNeededPerPhase = FoundationProgress.Thresholds(entry.RequiredUnits, entry.PhaseCount);
        progressIcons.DestroyChildren();
        progressIconScripts.Clear();
        foreach (var _ in _resourcesNeededPerPhase)
        {
            var icon = new FoundationProgressIconScript();
            progressIconScripts.Add(icon);
            progressIcons.Add(icon.Root);
        }
        RefreshProgress(buildingGuid);
    }

    public void RefreshProgress(string buildingGuid)
    {
        var manager = BuildingManager.Instance.IfAlive();
        _resourcesPutIntoQueue = manager?.GetResourcesPutIntoQueueWithGUID(buildingGuid) ?? [];
        _resourcesBuilt = manager?.GetResourcesBuiltWithGUID(buildingGuid) ?? [];
        var total = _activeBuildingScriptableObject?.RequiredUnits ?? 0;
        var built = CalculateBuiltResourcesCount();
        var queued = CalculateResourcesFromQueueCount();

        progressBarOrange.FillAmount = FoundationProgress.Fill(built + queued, total);
        // Only switched on here; Setup is what switches it off, so it stays lit through later
        // refreshes of the same foundation.
        if (total > 0 && built + queued >= total)
            progressBarFinishIconEffect.Active = true;
        progressBarBlue.FillAmount = FoundationProgress.Fill(built, total);
        for (var i = 0; i < progressIconScripts.Count; i++)
            progressIconScripts[i].Setup(CheckIfPhaseIsDone(i));
    }

    /// <summary>
    /// The index must be within the thresholds. With thresholds 4, 7 and 10, 4 built and 3 queued,
    /// phase 0 is Built, phase 1 is Queued (4 + 3 reaches 7) and phase 2 is Open.
    /// </summary>
    public int CheckIfPhaseIsDone(int i) => FoundationProgress.PhaseState(CalculateBuiltResourcesCount(),
        CalculateResourcesFromQueueCount(), _resourcesNeededPerPhase[i]);

    /// <summary>
    /// Each count is widened to long before adding, so several large uint counts cannot overflow
    /// the sum.
    /// </summary>
    public long CalculateResourcesFromQueueCount() => _resourcesPutIntoQueue.Values.Sum(count => (long)count);

    public long CalculateBuiltResourcesCount() => _resourcesBuilt.Values.Sum(count => (long)count);
}

/// <summary>One phase of a foundation: open, reached by what is in, or reached by what is built.</summary>
public sealed class FoundationProgressIconScript
{
    readonly Box backgroundImage;

    public FoundationProgressIconScript() =>
        Root = backgroundImage = new Box(new BoxStyle(Palette.Foam, BoxStyle.Round)).Sized(28, 28);

    public Widget Root { get; }
    public int State { get; private set; }

    public void Setup(int colorIndex)
    {
        State = colorIndex;
        // Open, like any number other than Queued and Built, falls to the default colour.
        var colour = colorIndex switch
        {
            FoundationProgress.Queued => Palette.Gold,
            FoundationProgress.Built => Palette.Lagoon,
            _ => Palette.Foam,
        };
        backgroundImage.Style = new BoxStyle(colour, BoxStyle.Round);
    }
}
