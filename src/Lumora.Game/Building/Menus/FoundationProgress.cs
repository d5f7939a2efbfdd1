namespace Lumora.Game.Building;

/// <summary>How a foundation's units divide into phases, and how far each phase has come.</summary>
public static class FoundationProgress
{
    public const int Open = 0;
    public const int Queued = 1;
    public const int Built = 2;

    /// <summary>Phase i is done at the least whole count not below (i + 1) of PhaseCount + 1 parts of the total.</summary>
    public static int[] Thresholds(long total, int phaseCount) =>
        [.. Enumerable.Range(0, phaseCount + 1).Select(i => (int)Math.Ceiling((i + 1) * (double)total / (phaseCount + 1)))];

    public static int PhaseState(long built, long queued, int threshold) =>
        built >= threshold ? Built : built + queued >= threshold ? Queued : Open;

    public static float Fill(long count, long total) => count == 0 || total == 0 ? 0 : (float)count / total;
}
