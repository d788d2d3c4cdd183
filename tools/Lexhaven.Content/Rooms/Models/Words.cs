/*
 * Splits a line at spaces and hands out its words one by one; a word once taken is gone. Number,
 * Vector and Count rest on Numbers, which takes one word and fails unless it holds an allowed
 * count of numbers. Errors carry the line's position.
 */
using System.Globalization;

namespace Lexhaven.Content;

/// <summary>One line of a model, read from left to right.</summary>
internal sealed class Words(string text, SourcePosition position)
{
    private readonly Queue<string> left = new(text.Split(' ', StringSplitOptions.RemoveEmptyEntries));

    public bool AtEnd => left.Count == 0;

    public bool AtNumbers => left.TryPeek(out var word) && word[0] is '-' or '.' or (>= '0' and <= '9');

    public static Vector3 VectorOf(Yaml value) => new Words(value.Text, value.Position).Vector();

    public string Word() => left.TryDequeue(out var word) ? word : throw Error("The line ends too soon.");

    public float Number() => Numbers(1)[0];

    /// <summary>
    /// Accepts 3 and 3.0, but neither 0 nor 2.5.
    /// </summary>
    public int Count() =>
        Number() is >= 1 and var count && float.IsInteger(count)
            ? (int)count
            : throw Error("A count must be a whole number from 1.");

    public Vector3 Vector() => new(Numbers(3));

    /// <summary>The numbers of the next word, which has one of the allowed counts of them.</summary>
    public float[] Numbers(params int[] counts)
    {
        var word = Word();
        var pieces = word.Split(',');
        var numbers = new float[pieces.Length];
        for (var i = 0; i < pieces.Length; i++)
        {
            // Split gives at least one piece, so the count is checked for any word. The invariant
            // culture reads 0.5 alike on every machine.
            if (
                !counts.Contains(pieces.Length)
                || !float.TryParse(pieces[i], CultureInfo.InvariantCulture, out numbers[i])
            )
                throw Error($"Expected {string.Join(" or ", counts)} number(s) joined by commas, not '{word}'.");
        }
        return numbers;
    }

    public Vector3[] Points(int dimensions, int fewest)
    {
        List<Vector3> points = [];
        // The added 0 becomes z in two dimensions; in three, Vector3 takes the first three values
        // and ignores it.
        while (AtNumbers)
            points.Add(new Vector3([.. Numbers(dimensions), 0]));
        // Repeated points stay in the result but do not count: 0,0 0,0 1,1 has two different ones.
        return points.Distinct().Count() >= fewest
            ? [.. points]
            : throw Error($"This shape needs {fewest} different points or more.");
    }

    public ContentException Error(string message) => position.Error(message);
}
