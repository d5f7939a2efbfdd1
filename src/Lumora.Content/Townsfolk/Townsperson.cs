using System.Security.Cryptography;
using System.Text;
using Lumora.Content.Characters;
using Lumora.Game.Players;
using Lumora.Game.Quests;
using static Lumora.Game.Quests.Conversation;

namespace Lumora.Content.Townsfolk;

/// <summary>One islander of the town: who they are, what they wear, their face for the dialogue, and what they say.</summary>
public sealed class Townsperson(NPCType type, string name, CharacterCustomizationAsset outfit)
{
    Texture? _portrait;

    public NPCType Type => type;
    public string Name => name;
    public CharacterCustomizationAsset Outfit => outfit;

    /// <summary>Their small talk: one conversation is drawn each time they are spoken to.</summary>
    public List<Conversation> SmallTalk { get; } = [];

    public Template Model => field ??= new(name, () => Islander.Build(outfit, TownsfolkClips.Controller));

    /// <summary>Head and shoulders, rendered from the model itself.</summary>
    public Texture Portrait => _portrait ??= new ModelIcon(new Template(name + " portrait", Bust), 256)
    {
        Yaw = 16,
        Pitch = 4,
    };

    Node Bust()
    {
        var model = Islander.Build(outfit, TownsfolkClips.Controller);
        var figure = model.Require<OutfitFigure>();
        figure.Drawn = new HashSet<string>([Rig.Chest, .. Rig.From(Rig.Head)]);
        figure.Refresh();
        return model;
    }

    /// <summary>Adds a conversation of theirs, one sentence a line.</summary>
    public Townsperson Says(params string[] lines)
    {
        SmallTalk.Add(Conversation(lines));
        return this;
    }

    public Conversation Conversation(params string[] lines) => new([.. lines.Select(Line)])
    {
        GUID = StableGuid($"{name} {SmallTalk.Count} {lines[0]}"),
        NPCType = type,
    };

    public Sentence Line(string text) => new(name, text) { SpeakerSprite = Portrait };

    /// <summary>The same text always gives the same GUID, so a conversation keeps its identity between builds.</summary>
    static string StableGuid(string text)
    {
        var bytes = SHA256.HashData(Encoding.UTF8.GetBytes(text)).AsSpan(0, 16).ToArray();
        bytes[7] = (byte)(bytes[7] & 0x0f | 0x50);
        bytes[8] = (byte)(bytes[8] & 0x3f | 0x80);
        return new Guid(bytes).ToString();
    }
}
