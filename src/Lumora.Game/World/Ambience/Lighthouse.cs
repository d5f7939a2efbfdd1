namespace Lumora.Game.World;

/// <summary>Marks a lighthouse, for whatever looks for one; it does nothing itself.</summary>
public sealed class Lighthouse : Component;
