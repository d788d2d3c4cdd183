/*
 * Adds the coins for a passed level as the window is created, then shows them falling into the
 * piggy. The animation's steps are the public parameterless methods: play the sound, stop taking
 * taps, close. A tap cuts this short through Skip. Whichever way it closes, OnCloseWindow starts
 * the routine that was passed in.
 */
namespace Lexhaven.Game.LiveOps;

/// <summary>Drops a passed level's coins into the piggy. Its animation closes it, and the level's award follows.</summary>
public sealed class PiggyBankRewardAniController : PiggyBankWindow
{
    private const int NoSound = -1;

    private IEnumerable<Wait>? NextCheckIEnumerator;
    private Button _closeButton = null!;
    private int _sfxId = NoSound;

    public int DiamondNum { get; private set; }

    public void OnAnimationCollectionPlaySound() =>
        _sfxId = WordMusicModel.Instance.PlayWordSound(WordAudioConst.sfx_piggybank_getreward, 1);

    public void OnAnimationCollectionFinish() => _closeButton.Enabled = false;

    public void OnAnimationFinish() => Close();

    protected override void OnCreateWindow()
    {
        isPlayDefaultOpenAudio = isPlayDefaultCloseAudio = false;
        _closeButton = OnClick("", Skip);
        // The coins are added here, before anything moves, so skipping the animation costs the
        // player nothing. Without a config the amount is 0.
        DiamondNum = Model.GetConfig() is null ? 0 : Model.AddRandomDiamondData();
        Node.Get<Label>("QuantityText").Text = "+" + DiamondNum.ToInvariant();
        Model.ReloadButtons();
    }

    protected override void OnOpenWindow(object?[] objs)
    {
        ActivityCommonUtils.TweenOpen(Node);
        // Opening without a routine keeps the one already held.
        NextCheckIEnumerator = objs.Arg<IEnumerable<Wait>>(0) ?? NextCheckIEnumerator;
    }

    /// <summary>
    /// The holdings already include the new coins, so the earlier balance is worked back: 50 now
    /// with 5 added is reported as 45 plus 5.
    /// </summary>
    protected override void OnFirstFrame() =>
        PiggyBankReports.Coins(Model.Holdings - DiamondNum, DiamondNum, FurlanePos.Piggybank_PopAnim);

    protected override void OnCloseWindow(bool destroy)
    {
        if (NextCheckIEnumerator is { } next)
            UiRoot.Instance.Run(next);
        // Cleared so that another close cannot run the same routine twice.
        NextCheckIEnumerator = null;
    }

    private void Skip()
    {
        _closeButton.Enabled = false;
        if (_sfxId != NoSound)
            WordMusicModel.Instance.StopWordSound(_sfxId);
        _sfxId = NoSound;
        Node.Get<Animator>().Play("PiggyBank_showup");
    }
}
