namespace Lumora.Game.GameCore;

/// <summary>A singleton that does nothing until the game manager calls its <see cref="Initialize"/>.</summary>
public abstract class Manager<T> : Singleton<T> where T : Manager<T>
{
    protected Manager() { }

    public abstract void Initialize();
}
