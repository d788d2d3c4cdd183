namespace KorvelSDK;

// Weighted picks and shuffled ranges.
public static partial class Utils
{
    /// <summary>The index of a weight, drawn in proportion to it; 0 when all are 0.</summary>
    public static int RandomByWeight(IReadOnlyList<int> weights) => Math.Max(PickByWeight(weights), 0);

    /// <summary>An id, drawn in proportion to its weight; the last one when all are 0.</summary>
    public static int RandomByWeight(Dictionary<int, int> weightsById) =>
        PickByWeight([.. weightsById.Values]) is >= 0 and var index
            ? weightsById.Keys.ElementAt(index)
            : weightsById.Keys.LastOrDefault();

    /// <summary>The numbers from begin to end, both included, shuffled.</summary>
    public static List<int> GetRandomList(int begin, int end)
    {
        List<int> numbers = [.. Enumerable.Range(begin, Math.Max(end - begin + 1, 0))];
        for (var place = 0; place < numbers.Count; place++)
        {
            var other = Rng.Range(0, numbers.Count - 1);
            (numbers[place], numbers[other]) = (numbers[other], numbers[place]);
        }
        return numbers;
    }

    private static int PickByWeight(IReadOnlyList<int> weights)
    {
        var left = Rng.Range(0, weights.Sum());
        for (var index = 0; index < weights.Count; index++)
        {
            left -= weights[index];
            if (left < 0)
                return index;
        }
        return -1;
    }
}
