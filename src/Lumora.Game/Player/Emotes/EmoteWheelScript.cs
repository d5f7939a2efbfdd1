using Lumora.Engine.Tweening;
using Lumora.Engine.UI;
using Lumora.Game.Backend;
using Lumora.Game.GameCore;
using Lumora.Game.Items;
using Lumora.Protocol;

namespace Lumora.Game.Players;

/// <summary>
/// The ring of eight emotes on the game screen. It is built from the composition saved by the emote menu, or from the
/// first eight authored emotes when none is saved, and plays the one the player picks.
/// </summary>
public sealed partial class EmoteWheelScript : Component
{
    public const int SlotCount = 8;

    public Template emoteTemplate = null!;
    public Widget[] emoteTransforms = [];
    public Widget canvasGroup = null!;
    public float emoteFadeInTime { get; init; } = 0.1f;
    public float emoteFadeOutTime { get; init; } = 0.1f;
    public Widget visualParent = null!;

    /// <summary>Authored: the emotes the wheel offers, at least eight.</summary>
    public IReadOnlyList<Emote> emotes { get; set; } = [];

    List<Emote> _emoteList = [];
    List<string> _emoteNames = [];
    readonly List<Node> _emoteSlotList = [];
    ValueTween<float>? myTween;

    /// <summary>The slots built, in slot order.</summary>
    public IReadOnlyList<Node> Slots => _emoteSlotList;

    public void Initialize()
    {
        _emoteList = [.. emotes];
        Load();
    }

    /// <summary>
    /// One slot for each saved name, at most eight; a name no longer known takes the authored emote of its slot. The
    /// wheel starts invisible.
    /// </summary>
    public void Load()
    {
        _emoteNames = SaveManager.Instance.IfAlive()?.LoadData(SaveManager.Keys.EmoteWheel, new List<string>()) ?? [];
        canvasGroup.Alpha = 0;
        foreach (var slot in _emoteSlotList)
            slot.Destroy();
        _emoteSlotList.Clear();

        var count = Math.Min(emoteTransforms.Length, _emoteNames.Count > 0 ? _emoteNames.Count : SlotCount);
        for (var i = 0; i < count; i++)
        {
            var emote = _emoteNames.Count > 0 ? Saved(_emoteNames[i], i) : At(i);
            if (emote is null)
                continue;
            var slot = emoteTemplate.Instantiate(emoteTransforms[i]);
            slot.Require<EmoteScript>().Setup(emote, ChangeEmote, this);
            _emoteSlotList.Add(slot);
        }
    }

    public void OpenEmoteWheel()
    {
        myTween?.Kill();
        visualParent.Active = true;
        myTween = canvasGroup.TweenAlpha(1, emoteFadeInTime);
    }

    public void CloseEmoteWheel()
    {
        myTween?.Kill();
        myTween = canvasGroup.TweenAlpha(0, emoteFadeOutTime);
        After(0.1f, HideEmoteWheel);
    }

    public void HideEmoteWheel() => visualParent.Active = false;

    public void ResetAlphaChannel() => canvasGroup.Alpha = 0;

    /// <summary>Poses the local avatar, reports the emote wherever the player is, and shuts the wheel.</summary>
    public void ChangeEmote(Emote emote)
    {
        EventManager.TriggerEvent(Events.ChangeCharacterPose, emote.EmoteTrigger);
        DataPointManager.SendDataPoint(DataPoint.EmotedInVerod).Forget("Reporting an emote");
        CloseEmoteWheel();
    }

    Emote? Saved(string name, int slot)
    {
        var found = MasterCatalogManager.Instance.IfAlive()?.GetEmoteById(name);
        return _emoteList.FirstOrDefault(emote => emote == found) ?? At(slot);
    }

    Emote? At(int slot) => slot < _emoteList.Count ? _emoteList[slot] : null;
}
