namespace Lumora.Engine.Painting;

/// <summary>The way that a fill grows. The radial ones start at twelve o'clock.</summary>
public enum FillDirection { None, Rightward, Leftward, Upward, Downward, Clockwise, Anticlockwise }

/// <summary>The share of a box or a picture that shows, from 0 to 1. The default shows all of it.</summary>
public readonly record struct Fill(FillDirection Direction, float Amount);
