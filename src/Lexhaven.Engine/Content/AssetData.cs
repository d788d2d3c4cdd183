namespace Lexhaven.Engine;

/// <summary>
/// One stored asset on its way to becoming an object. An asset class that can be stored has a method
/// <c>static T Read(AssetData data)</c>, which is given this.
/// </summary>
public sealed class AssetData
{
    internal AssetData(Bundle owner, string name, byte[] bytes)
    {
        Owner = owner;
        Name = name;
        Bytes = bytes;
    }

    public string Name { get; }

    internal Bundle Owner { get; }

    public byte[] Bytes { get; }

    public BinaryReader Reader() => new(new MemoryStream(Bytes, writable: false));

    /// <summary>Loads an asset that this one refers to. Its bundle must be open, as a dependency is.</summary>
    public T? Follow<T>(AssetRef reference)
        where T : Asset => (T?)Follow(typeof(T), reference);

    public Asset? Follow(Type type, AssetRef reference)
    {
        var home =
            reference.BundleKey == Owner.Key ? Owner
            : reference.IsBuiltIn ? BuiltIn.Resources
            : Bundle.FindOpen(reference.BundleKey);
        var asset = home?.Load(type, reference.Name);
        if (asset is null)
            Log.Error($"{Name} refers to the {type.Name} {reference}, which is not loaded");
        return asset;
    }
}
