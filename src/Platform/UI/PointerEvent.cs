using System.Numerics;

namespace Platform.UI;

/// <summary>The pointer as a widget sees it, in screen pixels; Target is the widget that was hit.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, Vector2 PressPosition, float Wheel, Widget? Target);
