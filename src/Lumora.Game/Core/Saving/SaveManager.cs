using System.Globalization;
using Lumora.Engine.Storage;
using Lumora.Game.UI;

namespace Lumora.Game.GameCore;

/// <summary>
/// The one way to the local save file: preferences, first-run flags, play time and a few caches of the client's own.
/// Each save replaces the file whole and then its backup, so a crash mid-write leaves one of them readable.
/// </summary>
public sealed partial class SaveManager : Manager<SaveManager>
{
    public const string CorruptedMessage = "Save file corrupted";

    static SaveStore Store => SaveStore.Current;

    public override void Initialize() => ValidateSaveFile();

    /// <summary>
    /// Reads the file afresh. A damaged one is replaced by its backup without a word; with no good backup every value
    /// starts again from its default and the player is told. Never stops start-up.
    /// </summary>
    public StoreHealth ValidateSaveFile()
    {
        var health = Store.Validate();
        if (health == StoreHealth.Reset)
            UIManager.Instance.IfAlive()?.QueueToast(CorruptedMessage);
        return health;
    }

    public static string GetFullKey(Keys key, string id) => $"{key}-{id}";

    /// <summary>The stored value, or <paramref name="defaultValue"/> when there is none.</summary>
    public T LoadData<T>(Keys key, T defaultValue) => Store.Load(key.ToString(), defaultValue);

    public T LoadData<T>(Keys key, string id, T defaultValue) => Store.Load(GetFullKey(key, id), defaultValue);

    public void SaveData<T>(Keys key, T value) => Store.Save(key.ToString(), value);

    public void SaveData<T>(Keys key, string id, T value) => Store.Save(GetFullKey(key, id), value);

    /// <summary>Stores a value whose type is known only when the game runs.</summary>
    public void Save(Keys key, object? value) => Store.Save(key.ToString(), value);

    public void Save(Keys key, string id, object? value) => Store.Save(GetFullKey(key, id), value);

    public void DeleteKey(Keys key, string id) => Store.Delete(GetFullKey(key, id));

    /// <summary>
    /// Stores one pair of texts for each entry: the item's GUID and the amount, or two empty texts for a missing item.
    /// </summary>
    public void SaveCollection(Keys key, IEnumerable<(string? ItemGuid, uint Amount)> items, string collectionId)
    {
        List<List<string>> entries = [.. items.Select(entry => entry.ItemGuid is { } guid
            ? new List<string> { guid, entry.Amount.ToString(CultureInfo.InvariantCulture) }
            : ["", ""])];
        SaveData(key, collectionId, entries);
    }
}
