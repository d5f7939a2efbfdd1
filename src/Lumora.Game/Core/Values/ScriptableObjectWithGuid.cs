namespace Lumora.Game.GameCore;

/// <summary>Authored content that data and the backend refer to by its GUID: items, quests, conversations and more.</summary>
public abstract class ScriptableObjectWithGuid
{
    Guid guid;
    string guidString = "";

    /// <summary>
    /// The asset's identity, in the 36-character lower-case hyphenated form. It is authored with the asset, and a
    /// text in any other accepted form is stored normalised.
    /// </summary>
    public string GUID
    {
        get => guidString;
        init => (guid, guidString) = Canonical(value);
    }

    /// <summary>The same identity as a structured value.</summary>
    public Guid Guid => guid;

    /// <summary>The authoring tool's check after an edit. The game never edits an asset, so here it does nothing.</summary>
    protected virtual void OnValidate() { }

    /// <summary>A text that is not a GUID stands for no asset: the all-zero GUID.</summary>
    internal static (Guid Value, string Text) Canonical(string? text)
    {
        var value = Guid.TryParse(text, out var parsed) ? parsed : Guid.Empty;
        return (value, value.ToString("D"));
    }

    // Made once when an asset is first authored; the game build never calls it.
    internal void GetNewGUID() => (guid, guidString) = Canonical(Guid.NewGuid().ToString());
}
