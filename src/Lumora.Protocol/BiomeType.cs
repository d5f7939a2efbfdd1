namespace Lumora.Protocol;

/// <summary>The kinds of island landscape. An island keeps its own by number, so the order is fixed.</summary>
public enum BiomeType { TropicalJungle, WildWoods }
