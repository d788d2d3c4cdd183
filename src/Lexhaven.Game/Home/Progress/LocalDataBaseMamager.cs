namespace Lexhaven.Game.Home;

// TODO(Home): replace this whole file.
public sealed class LocalDataBaseMamager : CommonSingleton<LocalDataBaseMamager>
{
    public int GetNowMainTaskID() => 0;

    public int GetNowRoomTaskFinishedCount() => 0;

    public int GetNowTimeDayIndex(out bool isGeted)
    {
        isGeted = true;
        return 0;
    }
}
