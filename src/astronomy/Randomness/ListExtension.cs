namespace Tamu.MathLib;

/// <summary>Random permutations of lists, in place.</summary>
public static class ListExtension
{
    /// <summary>Every order is equally likely.</summary>
    public static void Shuffle<T>(this IList<T> list) => ShuffleFrom(0, list, SharedRandom.Generator);

    /// <summary>
    /// Fills each place with one of the remaining items, chosen in proportion to its weight; items of weight 0 come last.
    /// The weights are used up, so pass a copy to keep them. A negative total leaves the list as it is.
    /// </summary>
    public static void WeightedShuffle<T>(this IList<T> list, IList<int> weightList)
    {
        Random random = SharedRandom.Generator;
        int total = weightList.Sum();
        int place = 0;
        for (; place < list.Count && total > 0; place++)
        {
            int pick = place;
            for (int draw = random.Next(total); draw >= weightList[pick]; pick++)
                draw -= weightList[pick];

            total -= weightList[pick];
            (list[pick], list[place]) = (list[place], list[pick]);
            weightList[pick] = weightList[place];
        }

        if (total == 0)
            ShuffleFrom(place, list, random);
    }

    static void ShuffleFrom<T>(int start, IList<T> list, Random random)
    {
        for (int place = start; place < list.Count; place++)
        {
            int pick = random.Next(place, list.Count);
            (list[pick], list[place]) = (list[place], list[pick]);
        }
    }
}
