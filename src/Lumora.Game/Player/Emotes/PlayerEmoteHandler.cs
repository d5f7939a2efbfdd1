using Lumora.Engine.Net.Rooms;
using Lumora.Engine.Particles;

namespace Lumora.Game.Players;

/// <summary>A call that any client may send to all, to play a small effect over a player. Nothing sends it yet.</summary>
public sealed class PlayerEmoteHandler : NetworkBehaviour
{
    /// <summary>The effects there are; sent as numbers.</summary>
    public enum Emote { Test1, Test2 }

    readonly Rpc<int> _playEmote;

    public PlayerEmoteHandler() => _playEmote = Rpc<int>(1, RpcSources.All, RpcTargets.All, (_, _) => OnPlayEmote());

    /// <summary>Authored: the effect played.</summary>
    public ParticleEmitter? emote1 { get; set; }

    public void RPCPlayEmote(Emote emote) => _playEmote.Invoke((int)emote);

    void OnPlayEmote()
    {
        Log.Info("Playing emote");
        emote1?.Play();
    }
}
