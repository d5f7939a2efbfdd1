/*
 * Keeps two numbers for each tier, the player's choice and the set in use, and switches the scene
 * objects to match. Creation loads the saved choices; each grid update then resets all objects and
 * decides every tier anew from the placed GUIDs. The house panel asks which sets qualify and
 * changes a tier at once through ActivateSetBonusTier and DeactivateSetBonusTier, which also save
 * the choice and raise HouseSetBonusUpdated for the slots.
 */
using Lumora.Game.GameCore;

namespace Lumora.Game.Items;

/// <summary>
/// Decides which object each bonus tier of a house shows: the player's chosen set, or the first set with enough
/// different pieces placed on the island, or the tier's default. The choices are the device's, one per tier.
/// </summary>
public sealed class SetBonusHandler : Component
{
    /// <summary>
    /// Negative, so that none can be taken for a set index. Automatic leaves the choice to the
    /// search, Off keeps the tier's default, and Unchecked stands in the active list until a tier
    /// is first decided.
    /// </summary>
    public const int Automatic = -1, Off = -10, Unchecked = -100;

    List<string> _itemsOnGridGuids = [];
    /// <summary>
    /// The choice can differ from the active set: a chosen set that lacks pieces gives way to
    /// another, yet stays chosen for the next check.
    /// </summary>
    readonly List<int> _tierOverrides = [];
    readonly List<int> _activeTiers = [];

    public Node?[] defaultGameObjects = [];
    public SetBonusWithGuid[] guidSetsAndBonuses = [];

    public int TierCount => defaultGameObjects.Length;
    public IReadOnlyList<int> ActiveTiers => _activeTiers;
    public IReadOnlyList<int> TierOverrides => _tierOverrides;

    static SaveManager? Saves => SaveManager.Instance.IfAlive();

    protected override void OnCreate()
    {
        // Sizes both lists by defaultGameObjects, so that array must be filled before creation;
        // later code indexes the lists by tier.
        LoadOverrideValues();
        EventManager.StartListening(Events.GridUpdated, CheckBonusActivation);
    }

    protected override void OnDestroy() => EventManager.StopListening(Events.GridUpdated, CheckBonusActivation);

    public void LoadOverrideValues()
    {
        _tierOverrides.Clear();
        _activeTiers.Clear();
        for (var tier = 0; tier < TierCount; tier++)
        {
            _tierOverrides.Add(Saves?.LoadData(SaveManager.Keys.HouseSetBonusOverride, $"{tier}", Automatic) ?? Automatic);
            _activeTiers.Add(Unchecked);
        }
    }

    /// <summary>Called with the GUIDs of every piece of furniture on the island, one a placed object.</summary>
    public void CheckBonusActivation(object? data)
    {
        // Everything goes back to the defaults first, so the loop below only has to switch on what
        // qualifies now, and a set that lost a piece disappears.
        foreach (var set in guidSetsAndBonuses)
            foreach (var node in set.GameObjectsToActivate)
                node?.Active = false;
        foreach (var node in defaultGameObjects)
            node?.Active = true;
        // Without a GUID list the defaults stay on show and the earlier list is kept.
        if (data is not IEnumerable<string> guids)
            return;
        _itemsOnGridGuids = [.. guids];

        for (var tier = 0; tier < TierCount; tier++)
        {
            var choice = _tierOverrides[tier];
            if (choice <= Off)
            {
                _activeTiers[tier] = choice;
                continue;
            }
            // A saved index may lie past the end of the sets, and a chosen set may lack pieces;
            // both cases fall through to the search for the first set that qualifies.
            if (choice >= 0 && choice < guidSetsAndBonuses.Length)
            {
                _activeTiers[tier] = choice;
                if (Qualifies(guidSetsAndBonuses[choice], tier))
                {
                    Show(tier, guidSetsAndBonuses[choice]);
                    continue;
                }
            }
            for (var index = 0; index < guidSetsAndBonuses.Length; index++)
            {
                if (!Qualifies(guidSetsAndBonuses[index], tier))
                    continue;
                Show(tier, guidSetsAndBonuses[index]);
                _activeTiers[tier] = index;
                break;
            }
        }
    }

    /// <summary>Each piece of the set counts once however often it is placed.</summary>
    public int GetItemCountForSet(SetBonusWithGuid set) => set.ItemGuidsInSet.Count(_itemsOnGridGuids.Contains);

    public void ActivateSetBonusTier(int tierIndex, SetBonusWithGuid set)
    {
        // Clears the tier first, so that another set's object does not stay on beside the new one.
        // This also records Off and raises the event, both overtaken by the lines below.
        DeactivateSetBonusTier(tierIndex);
        Show(tierIndex, set);
        var index = GetSetBonusIndex(set);
        _tierOverrides[tierIndex] = _activeTiers[tierIndex] = index;
        Saves?.SaveData(SaveManager.Keys.HouseSetBonusOverride, $"{tierIndex}", index);
        EventManager.TriggerEvent(Events.HouseSetBonusUpdated);
    }

    /// <summary>
    /// The tier must be below TierCount, since it indexes the defaults and both lists directly.
    /// </summary>
    public void DeactivateSetBonusTier(int tierIndex)
    {
        foreach (var set in guidSetsAndBonuses)
            TierObject(set, tierIndex)?.Active = false;
        defaultGameObjects[tierIndex]?.Active = true;
        _tierOverrides[tierIndex] = _activeTiers[tierIndex] = Off;
        Saves?.SaveData(SaveManager.Keys.HouseSetBonusOverride, $"{tierIndex}", Off);
        EventManager.TriggerEvent(Events.HouseSetBonusUpdated);
    }

    /// <summary>
    /// Gives -1 for an unknown name, and the first match if two sets share one.
    /// </summary>
    public int GetSetBonusIndex(SetBonusWithGuid set) => Array.FindIndex(guidSetsAndBonuses, other => other.name == set.name);

    /// <summary>Per tier, up to the longest list of thresholds, the sets that qualify for it, in set order.</summary>
    public List<List<SetBonusWithGuid>> GetActivableBonuses()
    {
        // Threshold lists of lengths 2 and 3 give 3 tiers; the 0 keeps Max from throwing when
        // there are no sets.
        var tiers = guidSetsAndBonuses.Select(set => set.AmountsNeededForActivation.Length).DefaultIfEmpty(0).Max();
        return [.. Enumerable.Range(0, tiers).Select(tier => guidSetsAndBonuses.Where(set => Qualifies(set, tier)).ToList())];
    }

    public int GetBonusesCount() => guidSetsAndBonuses.Length;

    public bool IsSetActiveInTier(int tierIndex, SetBonusWithGuid set) =>
        tierIndex < _activeTiers.Count && _activeTiers[tierIndex] == GetSetBonusIndex(set);

    public bool IsItemPlaced(string guid) => _itemsOnGridGuids.Contains(guid);

    /// <summary>
    /// With thresholds 2 and 4 and three different pieces placed, a set qualifies for tier 0 but
    /// not for tier 1. A tier without a threshold never qualifies.
    /// </summary>
    bool Qualifies(SetBonusWithGuid set, int tier) =>
        tier < set.AmountsNeededForActivation.Length && GetItemCountForSet(set) >= set.AmountsNeededForActivation[tier];

    void Show(int tier, SetBonusWithGuid set)
    {
        // A set may list more tiers than the house has defaults, hence the check.
        if (tier < defaultGameObjects.Length)
            defaultGameObjects[tier]?.Active = false;
        TierObject(set, tier)?.Active = true;
    }

    static Node? TierObject(SetBonusWithGuid set, int tier) =>
        tier < set.GameObjectsToActivate.Length ? set.GameObjectsToActivate[tier] : null;
}
