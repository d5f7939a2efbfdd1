namespace Lumora.Engine.Particles;

/// <summary>What an emitter does to its node when its last particle has gone.</summary>
public enum StopAction { None, Deactivate, Destroy }

/// <summary>Plays a <see cref="ParticleEffect"/> at its node. Disabling it clears it.</summary>
public sealed class ParticleEmitter(ParticleEffect effect) : Component
{
    readonly ParticleCloud _cloud = new(effect);
    bool _isEmitting;
    float _time;
    float _owed;

    public static Roster<ParticleEmitter> All => ParticleWorld.Current.Emitters;

    public ParticleEffect Effect => effect;
    public ReadOnlySpan<Particle> Particles => _cloud.Live;

    /// <summary>The box around the live particles.</summary>
    public Bounds WorldBounds => _cloud.Bounds;

    public bool PlayOnEnable { get; set; } = true;
    public bool Loop { get; set; } = effect.Loop;
    public float Rate { get; set; } = effect.Rate;

    /// <summary>While off, the effect's time runs on but only <see cref="Emit(int)"/> makes particles.</summary>
    public bool EmissionEnabled { get; set; } = true;
    public Color Tint { get; set; } = Color.White;
    public StopAction StopAction { get; set; }

    /// <summary>From <see cref="Play"/> until emission has ended and the last particle has gone.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Starts the effect from its beginning. Particles that are already flying fly on.</summary>
    public void Play()
    {
        IsPlaying = _isEmitting = IsActiveAndEnabled;
        _time = _owed = 0;
    }

    /// <summary>Ends emission and lets the live particles run their course.</summary>
    public void Stop() => _isEmitting = false;

    public void Clear() => _cloud.Clear();

    public void Emit(int count) => Emit(count, Node.Position);

    /// <summary>Makes particles now around a world point, so that one emitter can serve many places.</summary>
    public void Emit(int count, Vector3 position)
    {
        if (!IsActiveAndEnabled)
            return;

        IsPlaying = true;
        _cloud.Add(count, Node, position);
    }

    internal void Advance(float delta)
    {
        if (!IsPlaying)
            return;

        if (_isEmitting)
            RunEmission(delta);
        _cloud.Advance(delta, Node, Tint);
        if (!_isEmitting && Particles.IsEmpty)
            Finish();
    }

    protected override void OnEnable()
    {
        All.Add(this);
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable()
    {
        All.Remove(this);
        IsPlaying = _isEmitting = false;
        Clear();
    }

    void RunEmission(float delta)
    {
        var duration = MathF.Max(effect.Duration, 0.001f);
        while (_isEmitting && delta > 0)
        {
            var left = duration - _time;
            EmitBetween(_time, MathF.Min(_time + delta, duration));
            _time = delta < left ? _time + delta : 0;
            _isEmitting = delta < left || Loop;
            delta -= left;
        }
    }

    void EmitBetween(float from, float to)
    {
        if (!EmissionEnabled)
            return;

        _owed += Rate * (to - from);
        var count = (int)_owed;
        _owed -= count;
        for (var i = 0; i < effect.Bursts.Count; i++)
        {
            if (effect.Bursts[i].At >= from && effect.Bursts[i].At < to)
                count += effect.Bursts[i].Count;
        }
        Emit(count);
    }

    void Finish()
    {
        IsPlaying = false;
        if (StopAction == StopAction.Deactivate)
            Node.Active = false;
        else if (StopAction == StopAction.Destroy)
            Node.Destroy();
    }
}
