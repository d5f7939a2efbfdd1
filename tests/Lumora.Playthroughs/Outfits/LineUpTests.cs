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

        foreach (var (name, members, at) in Poses)
        {
            await player.Arrange(() => Strike(members, at));
            await player.Wait(0.1f);
            await player.Picture(name);
        }

        await player.Arrange(ShowFaces);
        await player.Wait(0.5f);
        await player.Picture("faces-close-up");

        foreach (var metres in new[] { 4.5f, 5.5f, 8.5f, 10.5f, 11.5f })
        {
            await player.Arrange(() => StandBack(metres));
            await player.Wait(0.1f);
            await player.Picture($"outfits-from-{metres * 10:0}-dm");
        }
    }

    /// <summary>The line seen as the game's camera sees players walking about, where simpler steps take over.</summary>
    static void StandBack(float metres)
    {
        var camera = SceneDirector.Active.Roots.Single(root => root.Name == "Camera");
        camera.Require<Camera>().FieldOfView = 45;
        camera.Position = new Vector3(0, 1.6f, -metres);
        camera.LocalRotation = Quaternion.Euler(4, 0, 0);
    }

    /// <summary>The first four up close, each with another expression.</summary>
    static void ShowFaces()
    {
        string[] faces = ["HappyIdle", "SurprisedIdle", "SadIdle", "AngryIdle", "AnnoyedIdle", "SleepIdle", "UsePower"];
        var camera = SceneDirector.Active.Roots.Single(root => root.Name == "Camera");
        camera.Position = new Vector3(-(LineUp.Outfits.Count - 1) / 2f * LineUp.Spacing + 1.35f, 1.0f, -3.6f);
        camera.LocalRotation = Quaternion.Euler(2, 0, 0);
        foreach (var (index, outfit) in LineUp.Outfits.Index())
        {
            var model = SceneDirector.Active.Roots.Single(root => root.Name == outfit.Name);
            LineUp.Hold(model, "");
            var body = model.Require<Animator>();
            body.Speed = 1;
            body.Play("Idle_Player", 0, normalizedTime: 0);
            model.GetInChildren<Lumora.Game.Players.FaceAnimationsController>()!.PlayExpression(faces[index % faces.Length]);
        }
    }

    static readonly string[] Tools = ["Axe", "Pickaxe", "UseMattock", "UseHammer", "UseScythe", "UseShovel", "Tomato_Throw"];

    /// <summary>What each islander plays, and how far in the picture is taken.</summary>
    static readonly (string Name, string[] Members, float At)[] Poses =
    [
        ("photo-poses", ["Pose_Hero", "Pose_Dab", "Pose_Praise", "Pose_Shrug", "Pose_Kiss", "Pose_Shock", "Pose_WhatsThat"], 0.45f),
        ("tools-winding-up", Tools, 0.3f),
        ("tools-striking", Tools, 0.47f),
        ("tools-following-through", Tools, 0.58f),
        ("fishing-and-seats", ["Fishing_Start", "Fishing_Fight", "Fishing_Catch", "Sitting", "SunChairSitting", "Talking",
            "Emote_Wave"], 0.45f),
        ("emotes", ["Emote_Hooray", "Emote_Backflip", "Emote_Dance1", "Emote_Dance2", "Emote_Dance3", "Emote_Praise",
            "Emote_Shrug"], 0.35f),
    ];

    /// <summary>
    /// Ones that read better at another moment than the rest of their line: half way over, a backflip is only a figure
    /// upside down, and it is caught coming round to land.
    /// </summary>
    static readonly Dictionary<string, float> ReadsBestAt = new() { ["Emote_Backflip"] = 0.6f };

    static void Strike(string[] states, float at)
    {
        foreach (var (index, outfit) in LineUp.Outfits.Index())
        {
            var islander = SceneDirector.Active.Roots.Single(root => root.Name == outfit.Name);
            var body = islander.Require<Animator>();
            body.Speed = 0;
            var state = states[index % states.Length];
            body.Play(state, 0, normalizedTime: ReadsBestAt.GetValueOrDefault(state, at));
            LineUp.Hold(islander, state);
        }
    }
}
