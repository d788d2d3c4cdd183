namespace Lexhaven.Game.Assets;

/// <summary>A settings object read once a run from JSON in the package.</summary>
public sealed class PackagedSettings<T>(string path)
    where T : class
{
    private readonly PerRun<T?> loaded = new();

    /// <summary>Null while the package lacks it.</summary>
    public T? Value
    {
        get => loaded.Value ??= BuiltIn.Load<TextAsset>(path) is { } asset ? FieldJson.Read<T>(asset.Text) : null;
        set => loaded.Value = value;
    }
}
