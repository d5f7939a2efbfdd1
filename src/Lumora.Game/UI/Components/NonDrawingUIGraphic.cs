using Lumora.Engine.UI;

namespace Lumora.Game.UI;

/// <summary>An invisible patch of the interface that still takes the pointer, for catching presses over an area.</summary>
public sealed class NonDrawingUIGraphic : HitArea;
