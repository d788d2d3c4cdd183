namespace Lexhaven.Game.Assets;

// TODO(Assets): replace this whole file.
public sealed class ResourcesManager : Manager<ResourcesManager>
{
    public T? LoadResource<T>(string path, bool forceBundle = false, bool addToCache = true)
        where T : Asset => BuiltIn.Load<T>(path);
}

public sealed class FileMemoryCacheManager : Manager<FileMemoryCacheManager>
{
    public byte[]? GetDataFromMemoryCache(string key) => null;

    public void AddDataToMemoryCache(string key, byte[] data) { }
}

public static class AudioManager
{
    public static bool SoundClose => false;
}

public enum AppUpdateResult
{
    Newest,
}
