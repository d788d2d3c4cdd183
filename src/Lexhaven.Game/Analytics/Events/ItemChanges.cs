/*
 * Builds the ItemChange message for one gain or loss. Describe hands the position data to Explain,
 * whose switch picks the reason and up to three texts, and then adds the item, count and amount
 * itself. The arms end in Because, or in Marked where a challenge has to show in the event.
 * Several levels and ids are read from the game's managers during the call, so Describe must run
 * while they still fit the change.
 */
using static KorvelSDK.Network.API.Protocol.BiEventLexhaven.Types;
using static Lexhaven.Game.Services.FurlaneCommon.FurlanePos;
using Reason = KorvelSDK.Network.API.Protocol.BiEventLexhaven.Types.ItemChangeReason;

namespace Lexhaven.Game.Analytics;

/// <summary>Explains a change of the wallet by the moment that caused it.</summary>
internal static class ItemChanges
{
    private const string ChallengeMark = "rnd_challenge";

    // The schema has no value for "unknown": a change without a reason arrives looking like a purchase.
    private const Reason NoReason = default;

    private static bool InChallenge => GameTreasureMgr.Instance.IsTreasureMode;
    private static string LevelPlayed => FurlaneCommon.ReportedLevel.ToInvariant();
    /// <summary>
    /// Outside a challenge this is one below ReportedLevel: 13 gives "12", while in a challenge it
    /// stays "13".
    /// </summary>
    private static string LevelPassed => (FurlaneCommon.ReportedLevel - (InChallenge ? 0 : 1)).ToInvariant();
    private static string LevelOnBoard => LevelCollection.Instance.LevelId.ToInvariant();

    /// <summary>
    /// Current carries the count from before the change: adding 50 to 200 sends Current 200 and
    /// Amount 50.
    /// </summary>
    public static ItemChange Describe(Item item, int countBefore, int amount, FurlanePosData cause)
    {
        var change = Explain(cause);
        (change.Item, change.Current, change.Amount) = (item, (ulong)countBefore, amount);
        return change;
    }

    /// <summary>
    /// Only the matching arm runs, so a manager is asked only when its position comes up. The first
    /// two purchases share Iap and differ in Data2, "level" or "lobby". The daily bonus counts from
    /// one, so day index 0 becomes "1". A position without an arm gets NoReason.
    /// </summary>
    private static ItemChange Explain(FurlanePosData data) =>
        data.m_Pos switch
        {
            PurchaseForCoinsOrItems => Because(Reason.Iap, data.Text(1), "level"),
            PurchaseCoinInLobby => Because(Reason.Iap, data.Text(1), "lobby"),
            OtherWatchAdsGot => Because(Reason.Ads),
            WordDoubleRV or WordFreeCoinRV or WordBoostRV => Because(Reason.Ads, data.m_Pos.ToString()),

            Coin_Cash_EnergyWhenLogin => Because(Reason.Login),
            CreateGot => Because(Reason.CreateProfile),
            TutorialGot => Because(Reason.Tutorial),
            BindFacebook => Because(Reason.BindFacebook),
            Fanpage => Because(Reason.LikeUs),
            EachDayBonus => Because(
                Reason.DailyBonus,
                (LocalDataBaseMamager.Instance.GetNowTimeDayIndex(out _) + 1).ToInvariant()
            ),
            ServerBgBonus => Because(Reason.GmLetter, data.Text(1)),

            BuyFurnituresCostCash => Because(Reason.PuchaseDecoration, data.Text(1), data.Text(2)),
            ChapterCompleteGetAwarded => Because(Reason.CompleteRoom),
            CompleteChapaterGot => Because(Reason.CompleteRoom, DecoBI.GetRoomID().ToInvariant()),

            EnterLevelCostEnergy or BeforeEnterLevelUseItem or UseItemInLevel => Marked(Reason.PlayLevel, LevelPlayed),
            UseCoinPlayOn => Marked(NoReason, LevelPlayed, data.Text(1)),
            BuyItemAddItem => Because(Reason.BuyBoost, LevelPlayed),
            BuyItemCostCoin => Because(Reason.BuyBoost, LevelOnBoard),
            WordUseBoostInGame => Because(Reason.PlayLevel, LevelOnBoard),
            WordGameCoinWord => Because(Reason.BonusWord),
            WordBonus => Because(Reason.HihedWord),
            CompleteLevelGotCoin or CompleteLevelGotCash or CompleteLevelGotEnergy => Marked(
                Reason.PassLevel,
                LevelPassed
            ),
            WordPassLevel => Because(Reason.PassLevel),
            WordThemeEndAward or WordLevelBox => Because(Reason.LevelBox),

            Piggybank_PopAnim => Because(
                Reason.PlayLevel,
                MUserInfoManager.Instance.GetLevel().ToInvariant(),
                PiggyId()
            ),
            Piggybank_Get => Because(Reason.PiggyGet, data.Text(1)),
            Piggybank_Reset => Because(Reason.PiggyReset, data.Text(1), data.Text(2)),
            Piggybank_iap => Because(Reason.Iap, data.Text(1), data.Text(2), data.Text(3)),

            _ => Because(NoReason),
        };

    /// <summary>
    /// Empty when there is no configuration or it has no id, so Data2 gets a string and not null.
    /// </summary>
    private static string PiggyId() => PiggyBankActivityModel.Instance.GetConfig()?.Id ?? "";

    /// <summary>
    /// In a challenge the mark takes the place of data2: UseCoinPlayOn sends data.Text(1) there in
    /// a normal level, but "rnd_challenge" in a challenge.
    /// </summary>
    private static ItemChange Marked(Reason reason, string level, string data2 = "") =>
        Because(reason, level, InChallenge ? ChallengeMark : data2);

    /// <summary>
    /// Texts that an arm leaves out go as empty strings. Item, Current and Amount are not set here
    /// but in Describe.
    /// </summary>
    private static ItemChange Because(Reason reason, string data1 = "", string data2 = "", string data3 = "") =>
        new()
        {
            Reason = reason,
            Data1 = data1,
            Data2 = data2,
            Data3 = data3,
        };
}
