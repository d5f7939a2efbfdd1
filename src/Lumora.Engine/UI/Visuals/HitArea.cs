namespace Lumora.Engine.UI;

/// <summary>Draws nothing, yet stops the pointer.</summary>
public class HitArea : Widget
{
    public HitArea() => CatchesPointer = true;
}
