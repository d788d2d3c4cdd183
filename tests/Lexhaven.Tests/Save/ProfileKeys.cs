/*
 * Holds the expected storage layout as plain text, separate from the record classes, so that a
 * change to a class cannot quietly change the expectation with it. ProfileTests fills the records,
 * writes them out and compares the result with this table. The record names must match the classes
 * met while filling, nested ones included, and the keys of a record must match in number, spelling
 * and order. A new stored property therefore needs its key here at the place where it is written.
 */
namespace Lexhaven.Tests.Save;

/// <summary>The keys of each record, in order. Stored profiles and the server depend on them: never rename one.</summary>
internal static class ProfileKeys
{
    /// <summary>
    /// The test splits each value at single spaces and line feeds, and the raw strings drop their
    /// indentation. A double space, a trailing space or a blank line would thus yield an empty key
    /// and fail the comparison, as would a carriage return left at a line's end. Spelling is
    /// compared letter by letter, so interstialLastShowDay and interstitialTodayCounter both stand
    /// as stored. The order of the records is free, because their names are sorted first. Naming a
    /// record twice raises no error: the later entry replaces the earlier.
    /// </summary>
    public static readonly Dictionary<string, string> ByRecord = new()
    {
        ["StorageCommon"] = """
            playerId deviceId email facebookId facebookName facebookEmail name revenueCount revenueUSDCents
            lastRevenueTime installedAt updatedAt adjustId adid idfa idfv gaid platform locale origLocale country
            region timeZone resVersion naviveVersion deviceModel deviceType deviceMemory inviteCode abtests
            firebaseInstanceId appleAccountId
            """,
        ["StorageCommonData"] = """
            goodsData hasFirstLead funnelData enterRoomTime itemChangeTime likeUs rateUs connectFacebook connectApple
            acceptPrivacy interstialLastShowDay interstitialTodayCounter rewardLastShowDay rewardTodayCounter
            starterPackShowTime shouldShowStarterPack checkedStarterPackStatus connectFacebookNumber
            lastCompleteMatchDay todayCompleteLevelNumber haveUpgradeRewardMail rewardUpgradeVersion
            newElementTipsCompleteList rewardUpgradeVersionAndroid rewardUpgradeVersionIos checkedUpgradeVersion
            activityDataNew
            """,
        ["StorageDeco"] = """
            taskData commonData guideData notFirstPlay storageDailyAward treasureData winstreakData oneTimePassData
            piggyBankData
            """,
        ["StorageTaskData"] = "allTask",
        ["StorageMainTask"] = "mainTaskID mainTaskState isDialogueShow listRoomTask",
        ["StorageRoomTask"] = "roomTaskID taskState taskSpriteID",
        ["StorageGuide"] = "isFinished",
        ["StorageFurlaneCommon"] = """
            id level cash coin goods life infiniteLifeStartTime infiniteLifeTimeSpan countDownTime maxChapter
            """,
        ["StorageFurlaneCommonProtect"] = """
            id level cash coin goods life infiniteLifeTimeSpan maxChapter syncFromOldStorage
            """,
        ["StorageWord"] = """
            storageWordBonus storageFunnelData storageWordSnapShot storageWordState items fte rewardLastShowDay
            rewardTodayCounter claimedChapter levelEnterTime isShowRedPoint extension newRevenueUSDCents
            """,
        ["StorageWordBonus"] = "stage current total history",
        ["StorageBonusStage"] = "map",
        ["StorageWordSnapShot"] = "level xpositions ypositions",
        ["StorageWordState"] = "combo right wrong bonus",
        ["StorageOneTimePassData"] = """
            needShowOpenPanel needShowEndPanel totalRewardCount currentActivityId isActived exchangeRewardsGroup
            activityPlayCount hasFinishActivityIds
            """,
        ["StoragePiggyBankData"] = """
            needShowOpenPanel needShowEndPanel totalRewardCount currentActivityId isActived exchangeRewardsGroup
            activityPlayCount hasFinishActivityIds
            """,
        ["StorageTreasureData"] = """
            treasureTaskCount lastOpenTreasuretime isOpenTreasureTask treasureLevelIndex isShowRedPoint
            treasureLevelstr isCollectTreasure1 isCollectTreasure2 isCollectTreasure3 isTreasureMode
            """,
        ["StorageWinstreakData"] = """
            playWinStreekCount isWinStreekActived isShowOpenPanel isShowClosePanel winStreekLevel currentWinStreakId
            hasFinishActivityIds
            """,
        ["StorageDailyAward"] = "listAwardState",
        ["StorageDailyPartition"] = "dayIndex startTime endTime isGetedAward",
        ["StorageCookActivity"] = "activityPiggyBank activityPiggyBankUserGroup",
        ["StorageCookPiggyBankActivity"] = "nowDataId isOpenFirstOldMan openState allPiggyBankData isFinishAll",
        ["StorageCookPiggyBankOneData"] = """
            cliamRewardData diamondData lastDiamondData oldManOpenState endTimestamp callOldMan
            """,
        ["StorageFunnel"] = """
            clickIconAndStartGame showSplash connectingResourcesServer downloadingGameResources connectedGameServer
            showLoginPage createGuestAccount clickFacebookBind facebookBindResultFunnel bindEmail bindEmailResult
            createPlayerAccountSuccessfully showChapterChooseUI showStartTutorialDialog playerClickChpaterButton
            getInTheFirstChapter showFirstDialogWithTansyAndBram dialogFinishShowBluePrint
            showSecondDialogBetweenTansyAndBram showBuildSofaDialog clickStartToBuildSofa clickChooseSofaStyle
            clickConfirmToCompleteSofaDecoration showThirdDialogBetweenTansyAndOrla showButtonEnterMatch
            clickButtonAndEnteringMatchScene matchLevel1_ShowFundementalTutorial
            matchLevel1_CompleteFundementalTutorial showMatchLevel1_TargetTutorial finishMatchLevel1_TargetTutorial
            showMatchLevel1_StepTutorial finishMatchLevel1_StepTutorial showMatchLevel2_CreateRocketTutorial
            matchLevel2_CreatedRocket showMatchLevel2_UseRocketTutorial matchLevel2_RocketUsed
            showMatchLevel3_CreateBombTutorial matchLevel3_CreatedBomb showMatchLevel3_UseBombTutorial
            matchLevel3_BombUsed showMatchLevel4_CreateDiscoTutorial matchLevel4_CreatedDisco
            showMatchLevel4_UseDiscoTutorial matchLevel4_DiscoUsed showMatchLevel5_RocketAndDiscoTutorial
            showMatchLevel5_RocketAndDiscoUsed showBallObstacleTutorial showMatchLevel7_UnlockBoostsTutorial
            matchLevel7_CompleteUnlockBoosts showStepLimitTutorial completeStepLimit showDuckObstacleTutorial
            completeDuckObstacle showHammerTutorialStep1 showHammerTutorialStep2 clickUseHammer
            comeBackToTheHallAndGetFourMowers showMowerInstruction showLevel15GlassObstacleTutorial
            comeBackToTheHallAndGetFourWeights showWeightInstructionTutorial comeBackToTheHallAndGetFourBombs
            showBombInstructionTutorial boxInstruction breadMachineInstruction colorfulBallInstruction
            lightInstruction bathingBubbleInstruction colorfulWoodenBoxInstruction smallPresentBoxInstruction
            buildingBlocksInstruction teapotInstruction ironFenceInstruction bigPresentBoxInstruction
            umbrellaInstruction unlockHammer closeUnlockHammer
            """,
        ["StorageFunnelData"] = """
            wordFteBegin word1Complete word2Complete wordLevelBoxGuide wordBoostGuide wordBackDecoGuide
            wordBackDecoGuideContinue wordBackDecoGuideHome wordBonusWordGuide wordBonusWordGuideClose
            wordBonusWordGetGuide wordSpecificHintGuide wordSpecificHintGuideClose wordSuperHintGuide
            wordSuperHintGuideClose
            """,
        ["MemoryInt"] = "_vc0 _vc1",
    };
}
