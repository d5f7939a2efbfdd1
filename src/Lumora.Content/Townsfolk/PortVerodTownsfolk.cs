using Lumora.Content.Terrain;
using Lumora.Engine.Physics;
using Lumora.Game.Quests;
using Lumora.Game.World;

namespace Lumora.Content.Townsfolk;

/// <summary>
/// The people of the port town at their posts: vendors by the stalls round the square, the harbour folk on the
/// quay, and a few neighbours out for a chat. The square's south-east quarter and the green west of the hill lane
/// are left open for benches and other things to sit on.
/// </summary>
public static class PortVerodTownsfolk
{
    static readonly (Townsperson Who, float X, float Z, float Yaw)[] Posts =
    [
        (Roster.Dodiz, 1.6f, 10.4f, 200),
        (Roster.Tova, -3.1f, 11.9f, 165),
        (Roster.Nalu, -6.6f, 13.8f, 120),
        (Roster.Holly, 4.1f, 22.1f, 210),
        (Roster.Bram, -4.4f, 21.6f, 150),
        (Roster.Larry, 16.9f, 20.1f, 270),
        (Roster.Orin, -31.8f, 23.8f, 120),
        (Roster.Sol, -1.8f, 26.4f, 175),
        (Roster.Jolly, -1.9f, 15.4f, 140),
        (Roster.Chip, 1.6f, 28.6f, 200),
        (Roster.Ava, 14.6f, 16.9f, 265),
        (Roster.Yusha, -3.8f, 5.4f, 150),
        (Roster.Harry, -7.6f, 5.1f, 200),
        (Roster.Brine, 8.6f, 5.3f, 210),
        (Roster.Maxine, 12.8f, 7.6f, 200),
        (Roster.Pim, -12.4f, 7.8f, 165),
        (Roster.Angus, 6.4f, 12.1f, 210),
        (Roster.Amuru, -7.4f, 23.6f, 130),
        (Roster.Scarlett, 20.5f, 14.2f, 250),
        (Roster.Jenny, -2.2f, 31.8f, 160),
    ];

    /// <summary>Each islander's post, by name, for those who need to find them.</summary>
    public static IReadOnlyDictionary<string, Vector3> Places(Land land) =>
        Posts.ToDictionary(post => post.Who.Name, post => land.Ground(new Vector3(post.X, 0, post.Z)));

    public static Node Build(Land land) => new Node("Townsfolk").With(
        Posts.Select(post => Npc(post.Who).At(land.Ground(new Vector3(post.X, 0, post.Z))).Turned(post.Yaw)));

    /// <summary>An islander that can be spoken to, with the marks over their head.</summary>
    static Node Npc(Townsperson who)
    {
        var node = Speaking(new Node(who.Name), new InteractableNpcScript { NpcType = who.Type, outfitAsset = who.Outfit });
        node.Add(who.Model.Build());
        return node;
    }

    /// <summary>Makes a figure one that can be spoken to, with the marks over their head.</summary>
    public static Node Speaking(Node node, InteractableNpcScript script)
    {
        node.With(
            script,
            new CapsuleCollider(0.42f, 1.5f) { Center = new Vector3(0, 0.75f, 0) },
            new QuestIndicatorController(),
            new NpcQuestGiverAnimController { interactableNpcScript = script });
        node.Add(QuestMarkers.Build());
        return node;
    }

    /// <summary>
    /// Gives the level its one compass target, at the boats home, and the holder the compass reads it from. With one
    /// target the compass points back to the quay where visitors land.
    /// </summary>
    public static Node WithCompass(Node node)
    {
        if (node.Get<LevelSettings>() is not { } settings)
            return node;
        var tasks = new Node("Compass Targets").With(
            new Node("Boats Home").At(Scenes.PortVerodScene.BoatsHome).With(new CompassTarget { compassTargetType = CompassTarget.Type.Home }));
        settings.taskParent = tasks;
        return node.With(new TaskMapIconController(), tasks);
    }
}
