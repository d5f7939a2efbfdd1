using Lumora.Game.GameCore;
using Lumora.Game.UI;

namespace Lumora.Game.Quests;

/// <summary>Opens a menu once on this device when a quest task is done, one menu at a time while nothing else is open.</summary>
public sealed class ShowMenuOnQuestDone : Component
{
    float _checkTimer;
    bool _checking;
    List<string> _savedMenuPairs = [];

    /// <summary>A quest task's GUID and the name of the menu to open when it is done.</summary>
    public IReadOnlyList<GameCore.KeyValuePair<string, string>> questIdMenuPairsToShow { get; init; } = [];

    /// <summary>Seconds between checks.</summary>
    public float checkInterval { get; init; } = 5;

    protected override void OnStart() =>
        _savedMenuPairs = SaveManager.Instance.IfAlive()?.LoadData(SaveManager.Keys.DisplayedMenuDatax, new List<string>())
            ?? [];

    protected override void Update()
    {
        if (_checking)
            return;
        _checkTimer += Time.Delta;
        if (_checkTimer < checkInterval)
            return;
        _checkTimer = 0;
        if (SceneLoaderManager.Instance.IfAlive() is { GameplaySceneLoaded: true }
            && UIManager.Instance.IfAlive() is { } ui && !ui.IsMenusActive())
            Check().Forget("Opening a menu for a done quest task");
    }

    async Task Check()
    {
        _checking = true;
        try
        {
            foreach (var (task, menu) in questIdMenuPairsToShow)
            {
                var pair = task + ":" + menu;
                if (_savedMenuPairs.Contains(pair) || QuestManager.Instance.IfAlive() is not { } quests)
                    continue;
                if (!await quests.IsQuestTaskDone(task) || !IsAlive || UIManager.Instance.IfAlive() is not { } ui)
                    continue;
                ui.OpenNewMenu(menu);
                _savedMenuPairs.Add(pair);
                SaveManager.Instance.IfAlive()?.SaveData(SaveManager.Keys.DisplayedMenuDatax, _savedMenuPairs);
                return;
            }
        }
        finally
        {
            _checking = false;
        }
    }
}
