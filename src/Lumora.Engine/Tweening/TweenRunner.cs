namespace Lumora.Engine.Tweening;

/// <summary>Moves every tween on, in the order they were made. Those inside a sequence are moved by it.</summary>
sealed class TweenRunner : EngineSystem
{
    public static TweenRunner Current => GameLoop.Current.Get<TweenRunner>();

    public Roster<Tween> Tweens { get; } = new();

    protected internal override void Attach(GameLoop loop) => loop.On(Phase.Tweens, Update);

    void Update()
    {
        foreach (var tween in Tweens)
            tween.Update();
    }
}
