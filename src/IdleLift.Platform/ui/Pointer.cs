using System.Numerics;

namespace IdleLift.Platform;

/// <summary>A pointer event delivered to the UI element or collider under the pointer.</summary>
public readonly record struct PointerEvent(Vector2 position, Vector2 delta, Vector2 pressPosition);

/// <summary>The pointer went down on this object (or a child with no handler of its own).</summary>
public interface IPointerDownHandler { void OnPointerDown(PointerEvent e); }

/// <summary>The pointer that went down on this object was released (anywhere).</summary>
public interface IPointerUpHandler { void OnPointerUp(PointerEvent e); }

/// <summary>The pointer that went down on this object moved while held.</summary>
public interface IDragHandler { void OnDrag(PointerEvent e); }

/// <summary>The pointer went down and came up on this object.</summary>
public interface IPointerClickHandler { void OnPointerClick(PointerEvent e); }

/// <summary>The pointer that was dragging this object was released. Lets a scroll view settle even when
/// the press landed on a button inside it, which then receives the pointer-up.</summary>
public interface IEndDragHandler { void OnEndDrag(PointerEvent e); }
