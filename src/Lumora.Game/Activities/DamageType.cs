namespace Lumora.Game.Activities;

/// <summary>The kinds of damage a hit deals. Stored as numbers, so the order is fixed.</summary>
public enum DamageType { Neutral, Piercing, Slash }
