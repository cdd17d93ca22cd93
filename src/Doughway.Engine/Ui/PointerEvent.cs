using System.Numerics;

namespace Doughway.Engine;

/// <summary>
/// One step of a press, in canvas pixels. <see cref="IsInside"/> says whether the pointer is over the
/// element that took the press right now; <see cref="Canceled"/> marks a press taken away (a drag
/// handed to a scroller, or the element switched off).
/// </summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 PressPosition, Vector2 Delta, bool IsInside, bool Canceled = false);
