namespace Lexhaven.Game.Home;

// TODO(Home): replace this whole file.
public static class Global
{
    public static int GetRoomIdFromChapterID(int chapterId) => 0;
}
