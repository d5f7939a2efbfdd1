namespace Lumora.Engine.Audio;

/// <summary>Players that share a volume: the mixer's parameter of that name, which several groups may have.</summary>
public sealed record MixerGroup(string Name, string VolumeParameter);

/// <summary>
/// Keeps the players' time and, when there is a sound device, works out how loud each is in each ear.
/// </summary>
public sealed class Mixer : EngineSystem
{
    /// <summary>At this level and below nothing is heard.</summary>
    public const float SilentDecibels = -80;

    readonly Dictionary<string, float> _decibels = [];

    public static Mixer Current => GameLoop.Current.Get<Mixer>();

    /// <summary>Where distances count from, if not the main camera. Left and right stay the camera's.</summary>
    public Node? Listener { get; set; }

    /// <summary>Set by a host that has a sound device. Without one no clip is ever synthesised.</summary>
    public SoundOutput? Output { get; set; }

    internal Roster<SoundPlayer> Sounding { get; } = new();

    /// <summary>0, which changes nothing, until it is set.</summary>
    public float GetDecibels(string parameter) => _decibels.GetValueOrDefault(parameter);

    public void SetDecibels(string parameter, float decibels) => _decibels[parameter] = decibels;

    protected internal override void Attach(GameLoop loop) => loop.On(Phase.Effects, Update);

    internal Vector2 GainsOf(SoundPlayer player)
    {
        var decibels = player.Group == null ? 0 : GetDecibels(player.Group.VolumeParameter);
        var volume = decibels > SilentDecibels ? player.Volume * Stereo.Gain(decibels) : 0;
        if (player.Falloff is not { } falloff)
            return new Vector2(volume);

        var view = Camera.Main?.Node;
        return (Listener.IfAlive() ?? view) is { } ear
            ? volume * falloff.GainsAt(player.Node.Position - ear.Position, (view ?? ear).Right)
            : Vector2.Zero;
    }

    void Update()
    {
        Output?.FollowPlayers(this);
        foreach (var player in Sounding)
        {
            if (player.Advance(Time.RealDelta))
                continue;

            Sounding.Remove(player);
            Output?.LetRingOut(player);
        }
    }
}
