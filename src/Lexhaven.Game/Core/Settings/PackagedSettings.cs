namespace Lexhaven.Game.Core;

/// <summary>A settings object read once a run from JSON in the package.</summary>
public sealed class PackagedSettings<T>(string path)
    where T : class
{
    private readonly PerRun<T?> loaded = new();

    /// <summary>Null while the package lacks it.</summary>
    public T? Value
    {
        get => loaded.Value ??= Find(path);
        set => loaded.Value = value;
    }

    /// <exception cref="FileNotFoundException">The package lacks it.</exception>
    public T Required => loaded.Value ??= Read(path);

    /// <summary>A fresh copy, for the caller to keep or change.</summary>
    public static T Read(string path) => Find(path) ?? throw new FileNotFoundException($"The package lacks {path}.");

    private static T? Find(string path) =>
        BuiltIn.Load<TextAsset>(path) is { } asset ? FieldJson.Read<T>(asset.Text) : null;
}
