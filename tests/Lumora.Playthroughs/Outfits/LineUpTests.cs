using Lumora.Content.Showcase;
using Lumora.Engine.Animation;

namespace Lumora.Playthroughs.Outfits;

/// <summary>Outfits and poses side by side, to be judged by eye.</summary>
[Chapter("together")]
public class LineUpTests
{
    [Fact]
    public async Task Every_outfit_stands_dressed_in_a_line_and_strikes_a_pose()
    {
        await using var player = await Play.InScene("LineUp");
        await player.Wait(1);
        await player.Picture("outfits-line-up");

        foreach (var (name, members) in Poses)
        {
            await player.Arrange(() => Strike(members));
            await player.Wait(0.8f);
            await player.Picture(name);
        }
    }

    static readonly (string Name, string[] Members)[] Poses =
    [
        ("photo-poses", ["Pose_Hero", "Pose_Dab", "Pose_Praise", "Pose_Shrug", "Pose_Kiss", "Pose_Shock", "Pose_WhatsThat"]),
        ("tools-mid-swing", ["Axe", "Pickaxe", "UseMattock", "UseHammer", "UseScythe", "UseShovel", "Watering"]),
        ("fishing-and-seats", ["Fishing_Start", "Fishing_Fight", "Fishing_Catch", "Sitting", "SunChairSitting", "Talking", "Emote_Wave"]),
    ];

    static void Strike(string[] states)
    {
        foreach (var (index, outfit) in LineUp.Outfits.Index())
        {
            var body = SceneDirector.Active.Roots.Single(root => root.Name == outfit.Name).Require<Animator>();
            body.Play(states[index % states.Length], 0, normalizedTime: 0.45f);
        }
    }
}
