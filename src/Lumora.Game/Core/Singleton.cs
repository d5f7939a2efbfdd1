namespace Lumora.Game.GameCore;

/// <summary>A component of which one lives at a time: the first one wins, and a later one destroys its own node.</summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    /// <summary>
    /// The first live one. Nothing clears it when its node goes, so test it with <c>Exists()</c> before use; a
    /// destroyed one gives way to the next that is created.
    /// </summary>
    public static T? Instance { get; private set; }

    protected override void OnCreate()
    {
        if (Instance.Exists() && Instance != this)
        {
            Node.Destroy();
            return;
        }

        Instance = (T)this;
    }
}
