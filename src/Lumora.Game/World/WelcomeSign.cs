namespace Lumora.Game.World;

/// <summary>The sign that greets visitors with the owner's name and the island's address.</summary>
public sealed class WelcomeSign : Component
{
    public static WelcomeSign? Current { get; private set; }

    public string OwnerName { get; private set; } = "";
    public int IslandIndex { get; private set; }

    protected override void OnCreate() => Current = this;

    public void UpdateWelcomeSign(string ownerName, int islandIndex) =>
        (OwnerName, IslandIndex) = (ownerName, islandIndex);
}
