using Lumora.Engine.Painting;
using Lumora.Engine.Text;
using Lumora.Engine.UI;
using Lumora.Game.GameCore;
using Lumora.Game.Items;
using Lumora.Game.UI;
using static Lumora.Game.UI.Kit;

using Requirement = Lumora.Game.GameCore.KeyValuePair<Lumora.Game.Items.Item, uint>;

namespace Lumora.Game.Building;

/// <summary>
/// One material of a foundation: how much is in, and the plus button that, held, takes a unit every 0.2 s and,
/// let go, gives them to the foundation through the server.
/// </summary>
public sealed class BuildingRequirementSlot
{
    Item? _requiredItem;
    uint _requiredAmount;
    uint _currentAmount;
    uint _itemAmountToSave;
    uint _totalItemsFound;
    string _buildingId = "";
    FoundationUIMenu? _foundationUIMenu;
    bool _addingResources;
    float _time;
    uint _builtAmount;
    uint _queuedAmount;

    public BuildingRequirementSlot()
    {
        Root = Card(Row(
                itemParent = new Widget().Sized(64, 64),
                Column(
                    nameText = Text(style: Theme.Strong),
                    Stack(progressBarOrange = Bar(0, Palette.Gold), progressBarBlue = Clear(Bar(0, Palette.Lagoon)))).Growing(),
                // As wide as the widest count, so that the bars of one foundation end level whatever each holds.
                Stack(requirementText = Text(style: Theme.Heading)).AtLeast(width: 96).Aligning(Anchor.Right),
                plusButton = IconButton("Add material", Icons.Plus, kind: Theme.Primary))
            .Spaced(Theme.Gap).Aligning(Anchor.Center))
            .Wide(560);
        plusButton.Pressed.Listen(() => HandleButtonToggle(true));
        plusButton.Released.Listen(() => HandleButtonToggle(false));
    }

    public Widget Root { get; }
    public float _timeInterval { get; init; } = 0.2f;
    public Color matchedColor { get; init; } = Palette.Grass;
    public Color unmatchedColor { get; init; } = Palette.Coral;

    public uint CurrentAmount => _currentAmount;
    public uint TotalItemsFound => _totalItemsFound;

    readonly Widget itemParent;
    readonly Label nameText;
    readonly Label requirementText;
    readonly ProgressBar progressBarBlue, progressBarOrange;
    readonly TextButton plusButton;

    public TextButton PlusButton => plusButton;

    public void SetupRequirement(Requirement requirement, string buildingId, FoundationUIMenu? menu)
    {
        _itemAmountToSave = 0;
        (_requiredItem, _requiredAmount, _buildingId, _foundationUIMenu) = (requirement.Key, requirement.Value, buildingId, menu);
        plusButton.Named("Add " + requirement.Key.Title);
        nameText.Text = Markup.Plain(requirement.Key.Title);
        itemParent.DestroyChildren();
        itemParent.Add(Slot(requirement.Key.Icon));
        GetStatsFromManagers();
        UpdateUI();
    }

    public void GetStatsFromManagers()
    {
        var key = _requiredItem?.GUID ?? "";
        _totalItemsFound = InventoryManager.Instance.IfAlive()?.GetItemQuantityInInventory(key) ?? 0;
        var manager = BuildingManager.Instance.IfAlive();
        _builtAmount = manager?.GetResourcesBuiltWithGUID(_buildingId).GetValueOrDefault(key) ?? 0;
        _queuedAmount = manager?.GetResourcesPutIntoQueueWithGUID(_buildingId).GetValueOrDefault(key) ?? 0;
        _currentAmount = _builtAmount + _queuedAmount;
    }

    public void UpdateUI()
    {
        requirementText.Text = $"{_currentAmount}/{_requiredAmount}";
        requirementText.Style = requirementText.Style with
        {
            Color = _currentAmount < _requiredAmount ? unmatchedColor : matchedColor,
        };
        PlusButtonCheck();
        CheckProgressBars();
    }

    public void CheckProgressBars()
    {
        progressBarBlue.FillAmount = FoundationProgress.Fill(_builtAmount, _requiredAmount);
        progressBarOrange.FillAmount = FoundationProgress.Fill(_builtAmount + _queuedAmount, _requiredAmount);
    }

    public void PlusButtonCheck() => plusButton.Interactable = _totalItemsFound > 0 && _currentAmount < _requiredAmount;

    public void HandleButtonToggle(bool addResources)
    {
        _addingResources = addResources;
        if (addResources)
        {
            _time = 0;
            AddResources();
            return;
        }
        HandleItemDeletion().Forget("Giving materials to a foundation");
    }

    /// <summary>Each physics step while the button is held.</summary>
    public void ProcessResourceAdding(float step)
    {
        if (!_addingResources)
            return;
        _time += step;
        if (_time <= _timeInterval)
            return;
        AddResources();
        _time = 0;
    }

    public bool CanAddResources() => _addingResources && _time > _timeInterval;

    public void AddResources()
    {
        if (_totalItemsFound == 0 || _currentAmount >= _requiredAmount)
        {
            PlusButtonCheck();
            return;
        }
        _totalItemsFound--;
        _currentAmount++;
        _itemAmountToSave++;
        _queuedAmount++;
        AudioManager.Instance.IfAlive()?.PlaySfx(AudioManager.Sfx.ButtonClick1, false, 1);
        UpdateUI();
        if (!_addingResources)
            HandleItemDeletion().Forget("Giving materials to a foundation");
    }

    /// <summary>
    /// Sends the units taken since the last release. The foundation, the item and the amount are fixed before the
    /// call, so a late reply credits the foundation that they were taken for, whatever the menu shows by then; a
    /// refused or unanswered one gives the units back to the row.
    /// </summary>
    public async Task HandleItemDeletion()
    {
        var amount = _itemAmountToSave;
        if (amount == 0 || _requiredItem is not { } item)
            return;
        _itemAmountToSave = 0;
        var buildingId = _buildingId;

        var reply = await FoundationSupplies.Supply(buildingId, item.GUID, amount);
        if (reply.completedSuccessfully)
        {
            BuildingManager.Instance.IfAlive()?.AddResourcesToQueue(buildingId, item.GUID, amount);
            _foundationUIMenu?.AddToQueue(buildingId);
            return;
        }

        UIManager.Instance.IfAlive()?.QueueToast(Markup.Plain("Could not add materials: " + reply.message));
        if (buildingId != _buildingId)
            return;
        _currentAmount -= Math.Min(amount, _currentAmount);
        _queuedAmount -= Math.Min(amount, _queuedAmount);
        _totalItemsFound += amount;
        UpdateUI();
    }

    /// <summary>A bar with no track of its own, to lie over another.</summary>
    internal static ProgressBar Clear(ProgressBar bar)
    {
        bar.Track = new BoxStyle(Palette.Foam.WithAlpha(0), BoxStyle.Round);
        return bar;
    }
}
