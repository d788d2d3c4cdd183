namespace Lexhaven.Game.Home;

/// <summary>The sounds and the music of the house.</summary>
public static class HomeAudio
{
    public const int FirstCounter = 100101;
    public const int NextCounter = 100102;
    public const int HomeMusic = 100104;
    public const int Close = 100106;
    public const int Click = 100107;
    public const int Blueprint = 100201;
    public const int TourMusic = 100202;
    public const int ItemConfirmed = 100203;
    public const int StyleShown = 100204;
    public const int SlotTapped = 100205;
    public const int ChapterUnlocked = 100206;

    private const float FadeSeconds = 1.5f;
    private const int FanfareRow = 50;

    private static FurlaneMusicBase Music => FurlaneCommon.Instance.m_Music;

    public static void Play(int soundId) => Music.PlaySound(soundId, 0);

    public static void PlayMusic(int musicId) =>
        Music.PlayMusic(musicId, 1, loop: true, persist: true, FadeSeconds, FadeSeconds, FadeSeconds);

    public static void StopMusic() => Music.StopAllMusic();

    /// <summary>Celebrates a finished room.</summary>
    public static void PlayFanfare()
    {
        if (TableManager.Instance.GetTableByID<TableEffectAndSound>(FanfareRow) is { } row)
            Play(row.Sound_ID);
        else
            Log.Error("异常：声音50有报空");
    }
}
