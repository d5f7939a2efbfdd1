using Lumora.Engine.UI;
using Lumora.Game.GameCore;
using Lumora.Game.Items;
using Lumora.Game.UI;

namespace Lumora.Game.Players;

/// <summary>
/// Every emote of the catalogue beside the eight slots of the wheel. Going back saves the wheel as its slots show it;
/// the wheel takes it up the next time the game screen is shown.
/// </summary>
public sealed partial class EmoteMenu : SimpleMenu<EmoteMenu>
{
    List<Emote> _emoteList = [];
    int _emoteWheelSize;

    /// <summary>The tiles of the wheel's slots, in slot order; a slot without an emote has none.</summary>
    public IEnumerable<EmoteMenuTemplate?> WheelTiles =>
        contentList.Select(container => container.GetInChildren<EmoteMenuTemplate>());

    protected override void OnStart()
    {
        SetupEmoteSelector();
        SetupEmoteWheel();
        backButton.Clicked.Listen(WhileAlive, OnBackPressed);
    }

    protected override void OnDestroy()
    {
        backButton.Clicked.Clear();
        base.OnDestroy();
    }

    /// <summary>Saves, then closes whatever the save met: a menu that cannot close would hold the screen.</summary>
    public override void OnBackPressed()
    {
        try
        {
            Save();
        }
        finally
        {
            base.OnBackPressed();
        }
    }

    public void SetupEmoteSelector()
    {
        _emoteList = MasterCatalogManager.Instance.IfAlive()?.GetAllEmotes() ?? [];
        _emoteWheelSize = _emoteList.Count;
        foreach (var emote in _emoteList)
            Tile(itemSelectionParent, emote);
    }

    /// <summary>A saved name that is unknown, or missing past the end of the list, shows the catalogue's emote there.</summary>
    public void SetupEmoteWheel()
    {
        var saved = SaveManager.Instance.IfAlive()?.LoadData(SaveManager.Keys.EmoteWheel, new List<string>()) ?? [];
        var catalog = MasterCatalogManager.Instance.IfAlive();
        for (var i = 0; i < contentList.Length; i++)
        {
            var emote = (saved.Count > 0 && i < saved.Count ? catalog?.GetEmoteById(saved[i]) : null) ?? At(i);
            if (emote != null)
                Tile(contentList[i], emote);
        }
    }

    /// <summary>
    /// The name of each slot's emote in slot order; an empty slot takes the next catalogue emote. A catalogue too
    /// small to fill the slots leaves the rest out.
    /// </summary>
    public void Save()
    {
        var names = new List<string>();
        var next = 0;
        foreach (var container in contentList)
        {
            if (container.GetInChildren<EmoteMenuTemplate>()?.GetEmote() is { } emote)
                names.Add(emote.EmoteName);
            else if (next < _emoteWheelSize)
                names.Add(_emoteList[next++].EmoteName);
        }
        SaveManager.Instance.IfAlive()?.SaveData(SaveManager.Keys.EmoteWheel, names);
    }

    Emote? At(int slot) => slot < _emoteList.Count ? _emoteList[slot] : null;

    void Tile(Widget parent, Emote emote) => emoteMenuTemplate.Instantiate(parent).Require<EmoteMenuTemplate>().Setup(emote);
}
