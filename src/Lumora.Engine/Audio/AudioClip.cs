namespace Lumora.Engine.Audio;

/// <summary>A sound of known length, whose samples are made on another thread when it is first to be heard.</summary>
public sealed class AudioClip
{
    public const int SampleRate = 48_000;

    readonly Lazy<Task<ClipSamples>> _samples;

    /// <param name="synthesise">Gives left and right from -1 to 1. It must not touch the game loop.</param>
    public AudioClip(string name, float seconds, Func<Vector2[]> synthesise)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(seconds);
        Name = name;
        Seconds = seconds;
        // A thread of its own, so that a long tune holds up neither a footstep nor a request.
        _samples = new(() => Task.Factory.StartNew(() => new ClipSamples(synthesise()), CancellationToken.None,
            TaskCreationOptions.LongRunning, TaskScheduler.Default));
    }

    public string Name { get; }
    public float Seconds { get; }

    /// <summary>Asking for them starts the synthesis. They are made once and kept.</summary>
    public Task<ClipSamples> Samples => _samples.Value;

    public override string ToString() => Name;
}
