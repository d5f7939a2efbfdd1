namespace Lumora.Engine.Storage;

/// <summary>The save file: settings, first-run flags and whatever else the client keeps for itself.</summary>
public sealed class SaveStore() : ValueStore("save.json")
{
    public static SaveStore Current => GameLoop.Current.Get<SaveStore>();
}

/// <summary>What must outlast a lost save file, such as the device's credential.</summary>
public sealed class PreferenceStore() : ValueStore("preferences.json")
{
    public static PreferenceStore Current => GameLoop.Current.Get<PreferenceStore>();
}

/// <summary>What validating a store found.</summary>
public enum StoreHealth
{
    /// <summary>The file was read, or there is none yet.</summary>
    Good,
    RestoredFromBackup,
    /// <summary>Neither the file nor its backup could be read, so every value starts again from its default.</summary>
    Reset,
}
