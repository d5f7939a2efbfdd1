namespace Lumora.Game.GameCore;

/// <summary>Two operations on sequences: every combination of several lists, and one element added at the end.</summary>
public static class Statics
{
    /// <summary>
    /// One string from each list, in every way, the last list varying fastest. No lists give one empty combination;
    /// an empty list gives none.
    /// </summary>
    public static IEnumerable<IEnumerable<string>> GetAllPossibleCombos(IEnumerable<IEnumerable<string>> strings)
    {
        IEnumerable<IEnumerable<string>> combos = [[]];
        foreach (var inner in strings)
            combos = combos.SelectMany(combo => inner.Select(item => Append(combo, item)));
        return combos;
    }

    public static IEnumerable<T> Append<T>(IEnumerable<T> sequence, T item)
    {
        foreach (var element in sequence)
            yield return element;
        yield return item;
    }
}
