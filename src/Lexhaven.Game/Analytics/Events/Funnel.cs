/*
 * Lets a position's report through or holds it back, by a flag in the save data. Pass asks FlagOf
 * for the record and property name that belong to the position, then reads and sets that property
 * by reflection. The flag is set only after the report has returned, so a report that throws can
 * run again. Positions that FlagOf does not list are reported each time.
 */
using static Lexhaven.Game.Services.FurlaneCommon.FurlanePos;

namespace Lexhaven.Game.Analytics;

/// <summary>A new player's first steps, each of which is reported once. The save profile remembers which were.</summary>
internal static class Funnel
{
    /// <summary>
    /// Fetched from Saved on each use and not kept, so Pass works on the record that Saved holds at
    /// that moment.
    /// </summary>
    private static StorageFunnel HomeFlags => Saved.CommonData.FunnelData;
    private static StorageFunnelData WordFlags => Saved.Word.StorageFunnelData;

    /// <summary>Runs the report, unless the position is a first step that this profile has taken before.</summary>
    public static void Pass(FurlanePos pos, Action report)
    {
        // Stands before the check below, so it is written even when the step itself is already
        // recorded.
        if (pos == ClickConfirmToCompleteSofaDecoration)
            HomeFlags.ClickChooseSofaStyle = true;

        var (record, name) = FlagOf(pos);
        // The null record of an unlisted position makes flag null, which skips both the check and
        // the write. GetProperty finds only public properties; a name it cannot find would also
        // give null, and the step would repeat.
        var flag = record?.GetType().GetProperty(name);
        if (flag?.GetValue(record) is true)
            return;

        report();
        flag?.SetValue(record, true);
    }

    /// <summary>
    /// The names come from nameof, so a property renamed without its arm fails to build. A new
    /// first step needs a stored bool property as well as an arm: WordFte_Begin, for example, leads
    /// to WordFteBegin in WordFlags.
    /// </summary>
    private static (StorageBase? Record, string Name) FlagOf(FurlanePos pos) =>
        pos switch
        {
            ClickIconAndStartGame => (HomeFlags, nameof(HomeFlags.ClickIconAndStartGame)),
            ConnectedGameServer => (HomeFlags, nameof(HomeFlags.ConnectedGameServer)),
            ShowLoginPage => (HomeFlags, nameof(HomeFlags.ShowLoginPage)),
            CreateGuestAccount => (HomeFlags, nameof(HomeFlags.CreateGuestAccount)),
            CreatePlayerAccountSuccessfully => (HomeFlags, nameof(HomeFlags.CreatePlayerAccountSuccessfully)),
            ShowChapterChooseUI => (HomeFlags, nameof(HomeFlags.ShowChapterChooseUI)),
            Word_Enter_Game_Loading_Start => (HomeFlags, nameof(HomeFlags.ShowChapterChooseUI)),
            GetInTheFirstChapter => (HomeFlags, nameof(HomeFlags.GetInTheFirstChapter)),
            ShowBuildSofaDialog => (HomeFlags, nameof(HomeFlags.ShowBuildSofaDialog)),
            ClickStartToBuildSofa => (HomeFlags, nameof(HomeFlags.ClickStartToBuildSofa)),
            ClickConfirmToCompleteSofaDecoration => (HomeFlags, nameof(HomeFlags.ClickConfirmToCompleteSofaDecoration)),
            ShowButtonEnterMatch => (HomeFlags, nameof(HomeFlags.ShowButtonEnterMatch)),
            ClickButtonAndEnteringMatchScene => (HomeFlags, nameof(HomeFlags.ClickButtonAndEnteringMatchScene)),
            WordFte_Begin => (WordFlags, nameof(WordFlags.WordFteBegin)),
            WordFte_1Complete => (WordFlags, nameof(WordFlags.Word1Complete)),
            WordFte_2Complete => (WordFlags, nameof(WordFlags.Word2Complete)),
            WordFte_LevelBoxGuide => (WordFlags, nameof(WordFlags.WordLevelBoxGuide)),
            WordFte_BoostGuide => (WordFlags, nameof(WordFlags.WordBoostGuide)),
            WordFte_BackDecoGuide => (WordFlags, nameof(WordFlags.WordBackDecoGuide)),
            WordFte_BackDecoGuideContinue => (WordFlags, nameof(WordFlags.WordBackDecoGuideContinue)),
            WordFte_BackDecoGuideHome => (WordFlags, nameof(WordFlags.WordBackDecoGuideHome)),
            WordFte_BonusWordGuide => (WordFlags, nameof(WordFlags.WordBonusWordGuide)),
            WordFte_BonusWordGuideClose => (WordFlags, nameof(WordFlags.WordBonusWordGuideClose)),
            WordFte_BonusWordGetGuide => (WordFlags, nameof(WordFlags.WordBonusWordGetGuide)),
            WordFte_SpecificHintGuide => (WordFlags, nameof(WordFlags.WordSpecificHintGuide)),
            WordFte_SpecificHintGuideClose => (WordFlags, nameof(WordFlags.WordSpecificHintGuideClose)),
            WordFte_SuperHintGuide => (WordFlags, nameof(WordFlags.WordSuperHintGuide)),
            WordFte_SuperHintGuideClose => (WordFlags, nameof(WordFlags.WordSuperHintGuideClose)),
            _ => (null, ""),
        };
}
