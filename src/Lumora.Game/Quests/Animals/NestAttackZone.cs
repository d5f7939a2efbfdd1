using Lumora.Engine.Physics;

namespace Lumora.Game.Quests;

/// <summary>The air around a seagull's nest: a player coming near puts the bird on guard.</summary>
public sealed class NestAttackZone : Component, ITriggerListener
{
    public NpcFlightMovement? npcFlightMovement { get; set; }
    public Node? nestWaypoint { get; set; }

    public void OnTriggerEnter(Collider other)
    {
        if (other.Node.Tag != "Player" || npcFlightMovement.IfAlive() is not { } gull)
            return;
        gull.nestWaypoint = nestWaypoint;
        gull.nestInDanger = true;
        gull.KillSequence();
    }

    public void OnTriggerStay(Collider other)
    {
        if (other.Node.Tag == "Player" && npcFlightMovement.IfAlive() is { } gull)
            gull.playerWaypoint = other.Node;
    }
}
