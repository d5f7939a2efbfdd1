using Lumora.Engine.UI;

namespace Lumora.Game.Quests;

/// <summary>The frames of a short moving picture, and how many of them play in a second.</summary>
public sealed record FrameSequence(IReadOnlyList<Texture> Frames, float FramesPerSecond);

/// <summary>
/// A small video player: it plays the frame sequence at its address into an image, over and over. The addresses are
/// local; the content says which sequence each one names.
/// </summary>
public sealed class FramePlayer : Component
{
    /// <summary>The sequence at an address, or null when none is there.</summary>
    public static Func<string, FrameSequence?> Library { get; set; } = _ => null;

    float _seconds;
    FrameSequence? _sequence;

    /// <summary>The image that shows the frames.</summary>
    public Image? targetImage { get; set; }

    public string url
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            (_sequence, _seconds, IsPlaying) = (null, 0, false);
        }
    } = "";

    public bool IsPlaying { get; private set; }

    public FrameSequence? Sequence => _sequence ??= url == "" ? null : Library(url);

    /// <summary>The frame on show, counted from 0.</summary>
    public int Frame => Sequence is { Frames.Count: > 0 } sequence
        ? (int)(_seconds * sequence.FramesPerSecond) % sequence.Frames.Count
        : 0;

    /// <summary>Starts or resumes the picture. An address with nothing behind it shows nothing.</summary>
    public void Play()
    {
        IsPlaying = Sequence is { Frames.Count: > 0 };
        if (!IsPlaying && url != "")
            Log.Warning($"There is no moving picture at \"{url}\".");
        ShowFrame();
    }

    public void Pause() => IsPlaying = false;

    /// <summary>Stops and goes back to the first frame.</summary>
    public void Stop() => (IsPlaying, _seconds) = (false, 0);

    protected override void Update()
    {
        if (!IsPlaying)
            return;
        _seconds += Time.Delta;
        ShowFrame();
    }

    void ShowFrame()
    {
        if (targetImage != null && Sequence is { Frames.Count: > 0 } sequence)
            targetImage.Texture = sequence.Frames[Frame];
    }
}
