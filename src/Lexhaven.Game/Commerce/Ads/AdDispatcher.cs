namespace Vantle;

/// <summary>Ranks loaded ads: the highest floor first, then the highest weight.</summary>
public static class AdDispatcher
{
    public static void SortAdUnits(List<AdsUnitDefine> units) =>
        units.Sort((a, b) => (b.m_EcpmFloor, b.m_Weight).CompareTo((a.m_EcpmFloor, a.m_Weight)));

    public static AdsUnitDefine? PickAdsUnitDefine(List<AdsUnitDefine>? units, bool remove)
    {
        if (units is not { Count: > 0 })
            return null;

        SortAdUnits(units);
        var best = units[0];
        if (remove)
            units.RemoveAt(0);
        return best;
    }
}
