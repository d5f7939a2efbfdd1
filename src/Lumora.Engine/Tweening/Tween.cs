namespace Lumora.Engine.Tweening;

/// <summary>
/// A change over time. It plays from the moment it is made, whether its owner is active or not, and is gone once it
/// completes, is killed or loses its owner. Controlling a tween that is gone does nothing.
/// </summary>
public abstract partial class Tween
{
    /// <summary>The count of loops that never ends.</summary>
    public const int Endless = -1;

    readonly Action _kill;
    Lifetime _lifetime;
    bool _killed;
    bool _paused;
    bool _completing;

    private protected Tween(SceneItem owner, float seconds)
    {
        Owner = owner;
        Duration = seconds > 0 ? seconds : 0;
        _kill = () => Kill();
        _lifetime = owner.WhileAlive;
        TweenRunner.Current.Tweens.Add(this);
        _lifetime.OnEnd(_kill);
    }

    /// <summary>What the tween dies with, and is found by in <see cref="Tweens.KillTweens"/> and its like.</summary>
    public SceneItem Owner { get; }

    /// <summary>The seconds of one loop.</summary>
    public float Duration { get; private protected set; }

    public bool IsAlive => !_killed && Owner.IsAlive && !_lifetime.IsOver;

    /// <summary>True during its delay too.</summary>
    public bool IsPlaying => IsAlive && !_paused && !IsComplete;

    public bool IsComplete { get; private set; }

    /// <summary>Until it is complete or gone, for a routine to yield. A task awaits the tween itself.</summary>
    public Wait Finished => Wait.Until(() => IsComplete || !IsAlive);

    internal bool IsKept { get; set; }
    internal bool UsesRealTime { get; set; }

    public Wait.Awaiter GetAwaiter() => Finished.GetAwaiter();

    public void Pause() => _paused = true;

    public void Play() => _paused = false;

    /// <summary>Puts back what it changed, and pauses before its delay.</summary>
    public void Rewind()
    {
        _interruptions++;
        _paused = true;
        Retreat(double.NegativeInfinity);
    }

    public void Restart()
    {
        Rewind();
        Play();
    }

    /// <summary>
    /// Jumps to the end, running every callback on the way. An endless tween has no end, and plays on.
    /// </summary>
    public void Complete()
    {
        if (!IsAlive || IsComplete || _completing || double.IsInfinity(Length))
            return;

        _interruptions++;
        _completing = true;
        PlayTo(Length);
        _completing = false;
    }

    public void Kill(bool complete = false)
    {
        if (complete)
            Complete();
        if (_killed)
            return;

        OnKilled();
        _killed = true;
        _interruptions++;
        _lifetime.Forget(_kill);
        TweenRunner.Current.Tweens.Remove(this);
    }

    internal void Update()
    {
        if (IsPlaying)
            PlayTo(_elapsed + (UsesRealTime ? Time.RealDelta : Time.Delta));
        else if (!IsAlive)
            Kill();
    }

    internal void TieTo(Lifetime lifetime)
    {
        _lifetime.Forget(_kill);
        _lifetime = lifetime;
        lifetime.OnEnd(_kill);
    }

    internal void HandOverTo(Sequence parent)
    {
        if (_parent != null || _elapsed > 0 || double.IsInfinity(Length))
            throw new InvalidOperationException("A sequence takes only new tweens that have an end.");

        _parent = parent;
        _lifetime.Forget(_kill);
        TweenRunner.Current.Tweens.Remove(this);
    }

    private protected virtual void OnKilled() { }

    void PlayTo(double time)
    {
        try
        {
            Advance(time);
        }
        catch (Exception error)
        {
            Log.Error($"A tween of {Owner} failed.", error);
            Kill();
        }

        if (IsComplete && !IsKept)
            Kill();
    }
}
