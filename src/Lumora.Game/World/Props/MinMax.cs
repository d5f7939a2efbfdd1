namespace Lumora.Game.World;

/// <summary>A range of numbers, from <see cref="min"/> to <see cref="max"/>.</summary>
public sealed record MinMax(float min, float max);
