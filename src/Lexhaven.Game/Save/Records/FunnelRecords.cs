/*
 * Keeps one flag per step of the onboarding and of the word puzzle, so that a step's report can be
 * remembered with the profile. Each setter hands its own backing field to a StorageBase helper,
 * Set in StorageFunnel and SetAndSave in StorageFunnelData, instead of assigning it directly. No
 * setter looks at another flag, so the order of the steps is up to the callers. Neither class is
 * among the roots that StorageManager.CreateRoots makes, so with those roots GetStorage does not
 * find them by type.
 */
namespace Lexhaven.Game.Save;

/// <summary>The onboarding steps already reported to analytics.</summary>
public sealed class StorageFunnel : StorageBase
{
    /// <summary>
    /// A new record starts with this and the other flags false, which reads as not reported.
    /// Passing the field by reference lets Set see the old value and write the new one; a plain
    /// auto-property would change the record without StorageBase hearing of it.
    /// </summary>
    public bool ClickIconAndStartGame { get; set => Set(ref field, value); }
    public bool ShowSplash { get; set => Set(ref field, value); }
    public bool ConnectingResourcesServer { get; set => Set(ref field, value); }
    public bool DownloadingGameResources { get; set => Set(ref field, value); }
    public bool ConnectedGameServer { get; set => Set(ref field, value); }
    public bool ShowLoginPage { get; set => Set(ref field, value); }
    public bool CreateGuestAccount { get; set => Set(ref field, value); }
    public bool ClickFacebookBind { get; set => Set(ref field, value); }
    /// <summary>
    /// Because false is also the starting value, it cannot tell a failed bind from one not yet
    /// reported; only true carries news. The same goes for BindEmailResult.
    /// </summary>
    public bool FacebookBindResultFunnel { get; set => Set(ref field, value); }
    public bool BindEmail { get; set => Set(ref field, value); }
    public bool BindEmailResult { get; set => Set(ref field, value); }
    public bool CreatePlayerAccountSuccessfully { get; set => Set(ref field, value); }
    public bool ShowChapterChooseUI { get; set => Set(ref field, value); }
    public bool ShowStartTutorialDialog { get; set => Set(ref field, value); }
    public bool PlayerClickChpaterButton { get; set => Set(ref field, value); }
    public bool GetInTheFirstChapter { get; set => Set(ref field, value); }
    public bool ShowFirstDialogWithTansyAndBram { get; set => Set(ref field, value); }
    public bool DialogFinishShowBluePrint { get; set => Set(ref field, value); }
    public bool ShowSecondDialogBetweenTansyAndBram { get; set => Set(ref field, value); }
    /// <summary>
    /// The sofa steps are four flags, not a counter. If they are reported in order, a player who
    /// stops after choosing a style leaves the first three true and the confirmation false.
    /// </summary>
    public bool ShowBuildSofaDialog { get; set => Set(ref field, value); }
    public bool ClickStartToBuildSofa { get; set => Set(ref field, value); }
    public bool ClickChooseSofaStyle { get; set => Set(ref field, value); }
    public bool ClickConfirmToCompleteSofaDecoration { get; set => Set(ref field, value); }
    public bool ShowThirdDialogBetweenTansyAndOrla { get; set => Set(ref field, value); }
    public bool ShowButtonEnterMatch { get; set => Set(ref field, value); }
    public bool ClickButtonAndEnteringMatchScene { get; set => Set(ref field, value); }
    /// <summary>
    /// Start and end are separate flags, so a tutorial left midway reads as shown but not
    /// completed. Nothing here bars the reverse, so a reader must not infer one from the other.
    /// </summary>
    public bool MatchLevel1_ShowFundementalTutorial { get; set => Set(ref field, value); }
    public bool MatchLevel1_CompleteFundementalTutorial { get; set => Set(ref field, value); }
    public bool ShowMatchLevel1_TargetTutorial { get; set => Set(ref field, value); }
    public bool FinishMatchLevel1_TargetTutorial { get; set => Set(ref field, value); }
    public bool ShowMatchLevel1_StepTutorial { get; set => Set(ref field, value); }
    public bool FinishMatchLevel1_StepTutorial { get; set => Set(ref field, value); }
    /// <summary>
    /// Levels 2, 3 and 4 repeat one pattern of four flags: create tutorial shown, piece created,
    /// use tutorial shown, piece used. The piece is the rocket, the bomb and the disco in turn.
    /// </summary>
    public bool ShowMatchLevel2_CreateRocketTutorial { get; set => Set(ref field, value); }
    public bool MatchLevel2_CreatedRocket { get; set => Set(ref field, value); }
    public bool ShowMatchLevel2_UseRocketTutorial { get; set => Set(ref field, value); }
    public bool MatchLevel2_RocketUsed { get; set => Set(ref field, value); }
    public bool ShowMatchLevel3_CreateBombTutorial { get; set => Set(ref field, value); }
    public bool MatchLevel3_CreatedBomb { get; set => Set(ref field, value); }
    public bool ShowMatchLevel3_UseBombTutorial { get; set => Set(ref field, value); }
    public bool MatchLevel3_BombUsed { get; set => Set(ref field, value); }
    public bool ShowMatchLevel4_CreateDiscoTutorial { get; set => Set(ref field, value); }
    public bool MatchLevel4_CreatedDisco { get; set => Set(ref field, value); }
    public bool ShowMatchLevel4_UseDiscoTutorial { get; set => Set(ref field, value); }
    public bool MatchLevel4_DiscoUsed { get; set => Set(ref field, value); }
    /// <summary>
    /// Level 5 breaks that pattern: it has no flag for a created piece, and its used flag also
    /// begins with Show, so its name cannot be built from those of the earlier levels.
    /// </summary>
    public bool ShowMatchLevel5_RocketAndDiscoTutorial { get; set => Set(ref field, value); }
    public bool ShowMatchLevel5_RocketAndDiscoUsed { get; set => Set(ref field, value); }
    /// <summary>
    /// No partner marks the end of this tutorial, unlike the duck obstacle's, so the flag tells
    /// only that it was shown.
    /// </summary>
    public bool ShowBallObstacleTutorial { get; set => Set(ref field, value); }
    public bool ShowMatchLevel7_UnlockBoostsTutorial { get; set => Set(ref field, value); }
    public bool MatchLevel7_CompleteUnlockBoosts { get; set => Set(ref field, value); }
    public bool ShowStepLimitTutorial { get; set => Set(ref field, value); }
    public bool CompleteStepLimit { get; set => Set(ref field, value); }
    public bool ShowDuckObstacleTutorial { get; set => Set(ref field, value); }
    public bool CompleteDuckObstacle { get; set => Set(ref field, value); }
    public bool ShowHammerTutorialStep1 { get; set => Set(ref field, value); }
    public bool ShowHammerTutorialStep2 { get; set => Set(ref field, value); }
    public bool ClickUseHammer { get; set => Set(ref field, value); }
    /// <summary>
    /// Mowers, weights and bombs each have two flags, one for the return to the hall and one for
    /// the instruction, so either can be reported without the other.
    /// </summary>
    public bool ComeBackToTheHallAndGetFourMowers { get; set => Set(ref field, value); }
    public bool ShowMowerInstruction { get; set => Set(ref field, value); }
    public bool ShowLevel15GlassObstacleTutorial { get; set => Set(ref field, value); }
    public bool ComeBackToTheHallAndGetFourWeights { get; set => Set(ref field, value); }
    public bool ShowWeightInstructionTutorial { get; set => Set(ref field, value); }
    public bool ComeBackToTheHallAndGetFourBombs { get; set => Set(ref field, value); }
    public bool ShowBombInstructionTutorial { get; set => Set(ref field, value); }
    /// <summary>
    /// From here to UmbrellaInstruction a single flag stands for each instruction, with no separate
    /// mark for finishing it.
    /// </summary>
    public bool BoxInstruction { get; set => Set(ref field, value); }
    public bool BreadMachineInstruction { get; set => Set(ref field, value); }
    public bool ColorfulBallInstruction { get; set => Set(ref field, value); }
    public bool LightInstruction { get; set => Set(ref field, value); }
    public bool BathingBubbleInstruction { get; set => Set(ref field, value); }
    public bool ColorfulWoodenBoxInstruction { get; set => Set(ref field, value); }
    public bool SmallPresentBoxInstruction { get; set => Set(ref field, value); }
    public bool BuildingBlocksInstruction { get; set => Set(ref field, value); }
    public bool TeapotInstruction { get; set => Set(ref field, value); }
    public bool IronFenceInstruction { get; set => Set(ref field, value); }
    public bool BigPresentBoxInstruction { get; set => Set(ref field, value); }
    public bool UmbrellaInstruction { get; set => Set(ref field, value); }
    public bool UnlockHammer { get; set => Set(ref field, value); }
    public bool CloseUnlockHammer { get; set => Set(ref field, value); }

    // What analytics has heard is no progress of the player's.
    protected override bool HoldsProgress() => false;
}

/// <summary>The word puzzle's first-time steps already reported to analytics.</summary>
public sealed class StorageFunnelData : StorageBase
{
    /// <summary>
    /// A change that is no progress still raises LocalVersion when it is counted: with 10 confirmed
    /// and 10 local, one such change makes 11, and the profile becomes due for upload. Only
    /// hasUnsavedProgress stays as it was.
    /// </summary>
    public bool WordFteBegin { get; set => SetAndSave(ref field, value); }
    public bool Word1Complete { get; set => SetAndSave(ref field, value); }
    public bool Word2Complete { get; set => SetAndSave(ref field, value); }
    public bool WordLevelBoxGuide { get; set => SetAndSave(ref field, value); }
    public bool WordBoostGuide { get; set => SetAndSave(ref field, value); }
    /// <summary>
    /// This guide is spread over three flags, this one, Continue and Home, so that a guide broken
    /// off between them shows how far it came.
    /// </summary>
    public bool WordBackDecoGuide { get; set => SetAndSave(ref field, value); }
    public bool WordBackDecoGuideContinue { get; set => SetAndSave(ref field, value); }
    public bool WordBackDecoGuideHome { get; set => SetAndSave(ref field, value); }
    public bool WordBonusWordGuide { get; set => SetAndSave(ref field, value); }
    public bool WordBonusWordGuideClose { get; set => SetAndSave(ref field, value); }
    public bool WordBonusWordGetGuide { get; set => SetAndSave(ref field, value); }
    /// <summary>
    /// The specific and the super hint each keep the guide and its closing apart: true here with
    /// false in the Close flag means that the closing has not been reported.
    /// </summary>
    public bool WordSpecificHintGuide { get; set => SetAndSave(ref field, value); }
    public bool WordSpecificHintGuideClose { get; set => SetAndSave(ref field, value); }
    public bool WordSuperHintGuide { get; set => SetAndSave(ref field, value); }
    public bool WordSuperHintGuideClose { get; set => SetAndSave(ref field, value); }

    // What analytics has heard is no progress of the player's.
    protected override bool HoldsProgress() => false;
}
