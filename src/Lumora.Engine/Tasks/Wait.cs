using System.Runtime.CompilerServices;

namespace Lumora.Engine.Tasks;

/// <summary>
/// A pause on the main loop: await it in a task, or yield it from a routine. It counts from that moment.
/// </summary>
public readonly record struct Wait
{
    Wait(WaitKind kind, double amount = 0, Func<bool>? condition = null)
    {
        Kind = kind;
        Amount = amount;
        Condition = condition;
    }

    public static Wait NextFrame => Frames(1);

    /// <summary>Until this frame has been drawn.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    internal WaitKind Kind { get; }
    internal double Amount { get; }
    internal Func<bool>? Condition { get; }
    internal CancellationToken Cancellation { get; private init; }

    public static Wait Frames(int count) => new(WaitKind.Frames, count);
    public static Wait Seconds(double seconds) => new(WaitKind.GameTime, seconds);
    public static Wait Milliseconds(double milliseconds) => Seconds(milliseconds / 1000);
    public static Wait RealSeconds(double seconds) => new(WaitKind.RealTime, seconds);

    /// <summary>Until a condition holds, asked once a frame from the next frame on.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Condition, condition: condition);

    /// <summary>Makes the await throw <see cref="OperationCanceledException"/> once the token is cancelled.</summary>
    public Wait CancelledBy(CancellationToken token) => this with { Cancellation = token };

    public Awaiter GetAwaiter() => new(this);

    public readonly struct Awaiter(Wait wait) : INotifyCompletion
    {
        public bool IsCompleted => wait.Cancellation.IsCancellationRequested;

        public void OnCompleted(Action continuation) => Scheduler.Current.Schedule(wait, continuation);

        public void GetResult() => wait.Cancellation.ThrowIfCancellationRequested();
    }
}

enum WaitKind { Frames, GameTime, RealTime, Condition, EndOfFrame }
