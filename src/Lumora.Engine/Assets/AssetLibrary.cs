namespace Lumora.Engine.Assets;

/// <summary>
/// Authored assets by address. Content registers how each is made; the first load makes it and later loads share it.
/// </summary>
public sealed class AssetLibrary : EngineSystem
{
    readonly Dictionary<string, Func<object>> _makers = new(StringComparer.Ordinal);
    readonly Dictionary<string, object> _loaded = new(StringComparer.Ordinal);

    public static AssetLibrary Current => GameLoop.Current.Get<AssetLibrary>();

    /// <summary>Makes an asset loadable; a second registration of an address replaces the first.</summary>
    public void Register(string address, Func<object> make)
    {
        _makers[address] = make;
        _loaded.Remove(address);
    }

    public bool Has(string address) => _makers.ContainsKey(address);

    /// <summary>
    /// The asset at an address, made on first use. False when nothing is registered there; an error in making it
    /// reaches the caller.
    /// </summary>
    public bool TryLoad(string address, out object? asset)
    {
        if (_loaded.TryGetValue(address, out asset))
            return true;
        if (!_makers.TryGetValue(address, out var make))
            return false;

        asset = _loaded[address] = make();
        return true;
    }
}
