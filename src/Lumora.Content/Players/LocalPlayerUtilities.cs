using Lumora.Game.Quests;

namespace Lumora.Content.Players;

/// <summary>
/// What travels with the local player alone: the point that a pet follows. The shadow comes with every avatar's
/// template.
/// </summary>
public static class LocalPlayerUtilities
{
    public static Template Template { get; } = new("Local Player Utilities", () => new Node("Local Player Utilities").With(
        // Where a pet walks to; it rests at the player's side and is off while no pet is out.
        new Node("Pet Follow Point").With(new PetWaypointController
        {
            Enabled = false,
            leftPosition = new Vector3(-0.9f, 0, -0.5f),
            rightPosition = new Vector3(0.9f, 0, -0.5f),
            fwdPositionAdd = 0.8f,
            speed = 2.5f,
        })));
}
