namespace Lumora.Engine;

/// <summary>The running game's clocks, in seconds. Game time follows <see cref="Scale"/>; real time does not.</summary>
public static class Time
{
    public const float FixedDelta = 0.02f;

    /// <summary>The game time of this frame, or <see cref="FixedDelta"/> inside a fixed step.</summary>
    public static float Delta => Frames.InFixedStep ? FixedDelta : Frames.Delta;
    public static float RealDelta => Frames.RealDelta;
    public static double Now => Frames.Now;
    public static double RealNow => Frames.RealNow;
    public static long Frame => Frames.Frame;
    public static bool InFixedStep => Frames.InFixedStep;

    /// <summary>How far this frame lies between the last fixed step and the next, from 0 to 1.</summary>
    public static float FixedFraction => Frames.FixedFraction;

    public static float Scale
    {
        get => Frames.Scale;
        set => Frames.Scale = float.IsFinite(value) ? Math.Max(0, value) : 1;
    }

    /// <summary>The device's date and time.</summary>
    public static TimeProvider Clock => GameLoop.Current.Host.Clock;

    static FrameClock Frames => GameLoop.Current.Clock;
}

/// <summary>The counters behind <see cref="Time"/>.</summary>
sealed class FrameClock
{
    /// <summary>Absorbs rounding, so that sixty frames of a sixtieth make a whole second.</summary>
    public const double Tolerance = 1e-5;

    public float Scale { get; set; } = 1;
    public bool InFixedStep { get; set; }
    public float FixedFraction { get; set; }
    public float Delta { get; private set; }
    public float RealDelta { get; private set; }
    public double Now { get; private set; }
    public double RealNow { get; private set; }
    public long Frame { get; private set; }

    public void BeginFrame(float seconds)
    {
        Frame++;
        RealDelta = seconds;
        Delta = seconds * Scale;
        RealNow += RealDelta;
        Now += Delta;
    }
}
