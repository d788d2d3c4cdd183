/*
 * Plays the house's looping music and its one-off fanfare through FurlaneCommon. The two tracks
 * differ only in the id they give to FadeTo.
 */
namespace Lexhaven.Game.Home;

/// <summary>The music of the house, and its fanfare.</summary>
public static class HomeAudio
{
    private const float FadeSeconds = 1.5f;
    private const int FanfareRow = 50;

    private static FurlaneMusicBase Music => FurlaneCommon.Instance.m_Music;

    public static void PlayHomeMusic() => FadeTo(FurlaneCommonConst.Decoration_BGM_ID);

    public static void PlayTourMusic() => FadeTo(FurlaneCommonConst.ShowHouse_BGM_ID);

    public static void StopMusic() => Music.StopAllMusic();

    /// <summary>Celebrates a finished room.</summary>
    public static void PlayFanfare()
    {
        // A missing row is logged instead of thrown, so the caller carries on without the sound.
        if (TableManager.Instance.GetTableByID<TableEffectAndSound>(FanfareRow) is { } row)
            FurlaneCommon.PlaySound(row.Sound_ID);
        else
            Log.Error("异常：声音50有报空");
    }

    /// <summary>
    /// The same 1.5 seconds serve for all three fade arguments.
    /// </summary>
    private static void FadeTo(int musicId) =>
        Music.PlayMusic(musicId, 1, loop: true, persist: true, FadeSeconds, FadeSeconds, FadeSeconds);
}
