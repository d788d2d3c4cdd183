using System.Reflection;

namespace Lexhaven.Engine;

/// <summary>An open bundle of assets. Each asset is made when it is first asked for, and is the same ever after.</summary>
public sealed class Bundle
{
    private static readonly PerRun<List<Bundle>> openBundles = new(() => []);

    private readonly Dictionary<(Type, string), Asset?> loaded = [];
    private AssetPack? pack;

    internal Bundle(AssetPack pack)
    {
        this.pack = pack;
        Key = Name = pack.Name;
    }

    /// <summary>At first the key that the bundle was built under.</summary>
    public string Name { get; set; }

    public bool IsOpen => pack is not null;

    internal string Key { get; }

    /// <summary>Opens a bundle from its deciphered bytes; null when they are absent or damaged.</summary>
    public static Bundle? Open(byte[]? bytes)
    {
        if (bytes is null)
            return null;
        try
        {
            var bundle = new Bundle(new AssetPack(() => new MemoryStream(bytes, writable: false)));
            openBundles.Value.Add(bundle);
            return bundle;
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    /// <summary>The asset of that name, in any letter case; null when the bundle has none of that type or is closed.</summary>
    public T? Load<T>(string name)
        where T : Asset => (T?)Load(typeof(T), name);

    /// <exception cref="AssetReadException">The asset's bytes, or those of one that it refers to, do not read.</exception>
    public Asset? Load(Type type, string name)
    {
        var id = (type, name.ToLowerInvariant());
        if (loaded.TryGetValue(id, out var asset))
            return asset;
        if (pack?.Read(type.Name, name) is not var (storedName, bytes))
            return type == typeof(Texture) ? Load<Sprite>(name)?.Texture : null;
        var fileName = storedName[(storedName.LastIndexOf('/') + 1)..];
        return loaded[id] = Read(type, new AssetData(this, fileName, bytes));
    }

    /// <summary>Lets go of the bundle's bytes. Assets already taken from it stay usable.</summary>
    public void Close()
    {
        pack = null;
        loaded.Clear();
        openBundles.Value.Remove(this);
    }

    internal static Bundle? FindOpen(string key) => openBundles.Value.FindLast(bundle => bundle.Key == key);

    private static Asset? Read(Type type, AssetData data)
    {
        const BindingFlags anyStatic = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        var read =
            type.GetMethod("Read", anyStatic, [typeof(AssetData)])
            ?? throw new MissingMethodException(type.Name, "Read");
        try
        {
            return read.CreateDelegate<Func<AssetData, Asset?>>()(data);
        }
        // Bytes that a reader cannot take are damage, whichever way the reader falls over them; but a component that
        // a template makes runs game code, and its failure is no fault of the bytes.
        catch (Exception damage)
            when (damage is not (AssetReadException or OutOfMemoryException or TargetInvocationException))
        {
            throw new AssetReadException(data.Owner.Key, type.Name, data.Name, damage);
        }
    }
}
