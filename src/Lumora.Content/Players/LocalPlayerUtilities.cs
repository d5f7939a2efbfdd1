namespace Lumora.Content.Players;

/// <summary>
/// What travels with the local player alone. It holds nothing yet: the shadow comes with every avatar's template.
/// </summary>
public static class LocalPlayerUtilities
{
    public static Template Template { get; } = new("Local Player Utilities", () => new Node("Local Player Utilities"));
}
