namespace Lexhaven.Game.App;

/// <summary>Readies the wallet and the word player, and notes when.</summary>
public sealed class GameStart : Component
{
    public void preparedStart()
    {
        MUserInfoManager.Instance.Init();
        WordPlayerManager.Instance.Init();
        CacheUtil.SaveString("logintime", Clock.UtcNow.Ticks.ToInvariant());
    }
}
