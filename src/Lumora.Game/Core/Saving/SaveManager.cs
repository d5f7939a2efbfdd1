using Lumora.Engine.Storage;

namespace Lumora.Game.GameCore;

/// <summary>
/// The one way to the local save file: preferences, first-run flags, play time and a few caches of the client's own.
/// </summary>
public sealed partial class SaveManager : Manager<SaveManager>
{
    static SaveStore Store => SaveStore.Current;

    public override void Initialize() { }

    /// <summary>The stored value, or <paramref name="defaultValue"/> when there is none.</summary>
    public T LoadData<T>(Keys key, T defaultValue) => Store.Load(key.ToString(), defaultValue);

    public void SaveData<T>(Keys key, T value) => Store.Save(key.ToString(), value);
}
