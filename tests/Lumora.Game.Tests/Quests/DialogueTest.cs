/*
 * Builds the world that dialogue tests share. The constructor scripts the backend's answers before
 * starting the session, then spawns sound, saves and a UI holding NpcDialogMenu beside the menus a
 * subclass passes in, and steps once before initialising the audio. The helpers read the outcome
 * back from the recorded requests, the dialogue's buttons and the sound players.
 */
using Lumora.Engine.Audio;
using Lumora.Game.Quests;
using Lumora.Game.Tests.Backend;
using Lumora.Game.UI;

namespace Lumora.Game.Tests.Quests;

/// <summary>A signed-in player with saves, sound and the menus, against a backend that takes every data point.</summary>
public abstract class DialogueTest : BackendTest
{
    static readonly AudioClip[] Effects =
        [.. Enumerable.Range(1, 52).Select(index => new AudioClip($"Effect {index}", 5, () => new Vector2[1]))];

    protected DialogueTest(params Template[] menus)
    {
        Server.Answer("datapoints/add", Generic(true, "Data point added"));
        Server.Answer("user/initialize", Generic(true, data: """{"sessionToken":"t","player":{"id":"p1"}}"""));
        Server.Answer("user/getLinkedAccounts", Generic(true, data: "[]"));
        Server.Answer("world/island", Envelope("{}"));
        Await(Manager.StartSession);

        var effects = new Node("Effects").With(new SoundPlayer());
        Audio = new AudioManager { sfxSourcesGameObject = effects, sfx = Effects };
        Spawn(new Node("Game").With(new SaveManager(), Audio, effects));
        Spawn(UIManager.Create([MenuTemplate.Of<NpcDialogMenu>(), .. menus]));
        Step();
        Audio.Initialize();
    }

    protected AudioManager Audio { get; }

    /// <summary>
    /// Matches by substring, so a data point whose name merely begins with the given one is counted
    /// too.
    /// </summary>
    protected IEnumerable<string> Reported(string dataPoint) => Server.Requests
        .Where(request => request.Path == "datapoints/add").Select(request => request.Query)
        .Where(query => query.Contains($"name={dataPoint}"));

    /// <summary>
    /// Single makes this an assertion as well: the test fails when no active button, or more than
    /// one, shows the text.
    /// </summary>
    protected static TextButton Button(string text) => NpcDialogMenu.Instance!.Node.GetAllInChildren<TextButton>()
        .Single(button => button.IsActiveInHierarchy && button.Label.VisibleText == text);

    protected bool VoiceLoops() => Audio.Node.GetAllInChildren<SoundPlayer>().Any(player => player is
    {
        Loop: true, IsPlaying: true,
    });
}
