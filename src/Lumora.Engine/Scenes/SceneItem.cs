using System.Diagnostics.CodeAnalysis;

namespace Lumora.Engine.Scenes;

/// <summary>What nodes and components share: they can be destroyed, and things can be tied to their life.</summary>
public abstract class SceneItem
{
    Lifetime? _whileAlive;
    bool _finished;

    private protected SceneItem() { }

    /// <summary>False from the moment of <see cref="Destroy()"/>. Plain fields stay readable afterwards.</summary>
    public bool IsAlive { get; private set; } = true;

    public Lifetime WhileAlive => _finished ? Lifetime.Over : _whileAlive ??= Lifetime.KeptBy(this);

    /// <summary>Makes this dead at once. Its disable and destroy hooks run at the frame's end.</summary>
    public void Destroy()
    {
        if (!IsAlive)
            return;

        MarkDead();
        Lifecycle.Current.Doom(this);
    }

    /// <summary>Destroys this after <paramref name="seconds"/> of game time.</summary>
    public void Destroy(float seconds) => Routine.After(WhileAlive, seconds, Destroy);

    internal virtual void MarkDead() => IsAlive = false;

    internal virtual void FinishDestroying()
    {
        _finished = true;
        _whileAlive?.End();
    }

    internal void ForgetEnding(Action ending) => _whileAlive?.Forget(ending);
}

/// <summary>Treats a destroyed node or component as absent.</summary>
public static class Liveness
{
    public static bool Exists([NotNullWhen(true)] this SceneItem? item) => item is { IsAlive: true };

    /// <summary>The item while it lives, else null: <c>Instance.IfAlive()?.Refresh()</c>.</summary>
    public static T? IfAlive<T>(this T? item) where T : SceneItem => item.Exists() ? item : null;
}
