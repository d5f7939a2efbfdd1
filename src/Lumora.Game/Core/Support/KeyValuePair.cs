namespace Lumora.Game.GameCore;

/// <summary>The game's own pair, which sorting, storage and trading code carry about.</summary>
public sealed class KeyValuePair<TKey, TValue>(TKey key, TValue value)
{
    public TKey Key = key;
    public TValue Value = value;

    public void Deconstruct(out TKey key, out TValue value) => (key, value) = (Key, Value);
}

/// <summary>The same with a third value, for merchandise listings.</summary>
public sealed class KeyValueValue<TKey, TValue, TSecondValue>(TKey key, TValue value, TSecondValue secondValue)
{
    public TKey Key = key;
    public TValue Value = value;
    public TSecondValue SecondValue = secondValue;

    public void Deconstruct(out TKey key, out TValue value, out TSecondValue secondValue) =>
        (key, value, secondValue) = (Key, Value, SecondValue);
}
