using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Lumora.Desktop.Serving;

/// <summary>
/// The program's settings, one of which is known only later: the address of the embedded server, which starts while
/// the splash plays. Reading that one waits until the server listens, which it almost always does by then. A server
/// that failed to start leaves it empty.
/// </summary>
sealed class AwaitedSettings(Dictionary<string, string> known, string key, Task<string> later)
    : IReadOnlyDictionary<string, string>
{
    public string this[string name] => TryGetValue(name, out var value) ? value : throw new KeyNotFoundException(name);

    public IEnumerable<string> Keys => Complete().Keys;

    public IEnumerable<string> Values => Complete().Values;

    public int Count => Complete().Count;

    public bool ContainsKey(string name) => Complete(name).ContainsKey(name);

    public bool TryGetValue(string name, [MaybeNullWhen(false)] out string value) =>
        Complete(name).TryGetValue(name, out value);

    public IEnumerator<KeyValuePair<string, string>> GetEnumerator() => Complete().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    Dictionary<string, string> Complete(string? name = null)
    {
        // The window's thread reads the settings first; another thread, as signing in, reads them only once the
        // address is known, so the one write here never races a read and no lock is needed.
        if ((name is null || name == key) && !known.ContainsKey(key))
        {
            Task.WhenAny(later).Wait();
            known[key] = later.IsCompletedSuccessfully ? later.Result : "";
        }
        return known;
    }
}
