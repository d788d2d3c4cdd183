namespace Lexhaven.Game.Puzzle;

/// <summary>A boost's place on the level screen, and the setting that names the level which unlocks it.</summary>
public sealed record Boost(WordGoodType Goods, string Name, string UnlockSetting)
{
    public static IReadOnlyList<Boost> All { get; } =
    [
        new(WordGoodType.SUPER_HINT, "Thunder", WordCommonConst.Global_SuperHint),
        new(WordGoodType.RANDOM_HINT, "Light", WordCommonConst.Global_ShuffleAndRandomHint),
        new(WordGoodType.SPECIFIC_HINT, "Finger", WordCommonConst.Global_SpecificHint),
        new(WordGoodType.SHUFFLE, "Cross", WordCommonConst.Global_ShuffleAndRandomHint),
    ];

    public string GroupName => Name + "Group";
    public string ButtonName => Name + "Button";

    /// <summary>A hint that was bought or won early shows early; the shuffle comes with the first hint.</summary>
    public bool IsUnlocked =>
        WordCommonUtils.IsWordGoodPreUnlock((int)(Goods == WordGoodType.SHUFFLE ? WordGoodType.RANDOM_HINT : Goods))
        || LevelCollection.Instance.LevelId >= WordCommonConfigManager.Instance.IntSetting(UnlockSetting);

    public static Boost Of(WordGoodType goods) => All.First(boost => boost.Goods == goods);
}
