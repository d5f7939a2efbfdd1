namespace Lumora.Game.GameCore;

/// <summary>Gives an object placed in a scene a GUID of its own, which networked objects use as their identity.</summary>
public sealed class Identifiable : Component
{
    static readonly string NoGuid = Guid.Empty.ToString("D");

    Guid guid;
    string? guidString;

    public Identifiable(string? guidString = null) => this.guidString = guidString;

    public string? GUID => guidString;

    /// <summary>Reads the authored text, or repairs a missing identity with a new one.</summary>
    public void Initialize()
    {
        if (string.IsNullOrEmpty(guidString) || guidString == NoGuid)
        {
            Log.Error($"{Node.Name} GUID is null or empty: {guid:D}");
            GetNewGUID();
            return;
        }

        guid = Guid.TryParse(guidString, out var parsed) ? parsed : Guid.Empty;
    }

    /// <summary>Takes another identity, such as that of the grid object a foundation belongs to.</summary>
    public void ForceSetGUID(string text) => (guid, guidString) = ScriptableObjectWithGuid.Canonical(text);

    public void ForceNewGUID() => GetNewGUID();

    void GetNewGUID() => ForceSetGUID(Guid.NewGuid().ToString());
}
