/*
 * Stores each result in a file named after a hash of the code folder and the inputs, so a changed
 * input leads to a new file and never to an old result. Get either reads that file or makes the
 * assets and writes them. It also notes the path as used, and DropUnused deletes the files that
 * were not noted, so it must come after the last Get. The shared state is concurrent because
 * compilers call Get from several threads.
 */
using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Security.Cryptography;
using System.Text;

namespace Lexhaven.Content;

/// <summary>Keeps the results of costly work between builds, under a hash of its inputs and of the code that did it.</summary>
public sealed class BuildCache(string folder)
{
    /// <summary>
    /// Keyed by folder, so that later lookups need not read the same code again.
    /// </summary>
    private readonly ConcurrentDictionary<string, byte[]> codeHashes = [];
    private readonly ConcurrentDictionary<string, bool> used = [];
    private int misses;

    /// <summary>How many results had to be made anew.</summary>
    public int Misses => misses;

    /// <param name="codeFile">A change to any C# file in its folder, or below, also makes the result stale.</param>
    public IReadOnlyList<CompiledAsset> Get(
        IEnumerable<SourceFile> inputs,
        Func<IEnumerable<CompiledAsset>> make,
        [CallerFilePath] string codeFile = ""
    )
    {
        // Unless it is passed, codeFile is the file of whoever calls Get. A caller that works for
        // another class must pass that class's file, as ContentBuild does.
        var path = Path.Combine(folder, KeyOf(inputs, codeFile));
        used[path] = true;
        if (File.Exists(path))
            return Read(path);
        Interlocked.Increment(ref misses);
        // Runs to the end before anything is written, so work that throws leaves no entry and is
        // tried again next time.
        List<CompiledAsset> assets = [.. make()];
        Write(path, assets);
        return assets;
    }

    public void DropUnused()
    {
        // GetFiles would throw if no result had ever been stored. Drafts left by an interrupted
        // build go too, as they are never noted as used.
        Directory.CreateDirectory(folder);
        foreach (var path in Directory.GetFiles(folder).Where(path => !used.ContainsKey(path)))
            File.Delete(path);
    }

    private string KeyOf(IEnumerable<SourceFile> inputs, string codeFile)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(codeHashes.GetOrAdd(Path.GetDirectoryName(codeFile)!, HashCode));
        foreach (var input in inputs)
        {
            // The path and length mark where each input begins; without them, bytes moved from one
            // file to the next could give the same hash. The order of the inputs counts as well.
            hash.AppendData(Encoding.UTF8.GetBytes($"{input.RelativePath}:{input.Bytes.Length}:"));
            hash.AppendData(input.Bytes);
        }
        return Convert.ToHexStringLower(hash.GetHashAndReset());
    }

    private static byte[] HashCode(string codeFolder)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        // Sorted, because GetFiles promises no order and the hash depends on it.
        foreach (var file in Directory.GetFiles(codeFolder, "*.cs", SearchOption.AllDirectories).Order())
            hash.AppendData(File.ReadAllBytes(file));
        return hash.GetHashAndReset();
    }

    private static List<CompiledAsset> Read(string path)
    {
        using var reader = new BinaryReader(File.OpenRead(path));
        // Arguments are evaluated from left to right and Needs after them, which must match the
        // order in Write.
        return reader.ReadList(() =>
            new CompiledAsset(reader.ReadString(), reader.ReadString(), reader.ReadBytes(reader.ReadInt32()))
            {
                Needs = reader.ReadList(() => AssetRef.Read(reader)),
            }
        );
    }

    // Renamed into place, so that an interrupted build leaves no half of a result.
    private void Write(string path, List<CompiledAsset> assets)
    {
        Directory.CreateDirectory(folder);
        // The random part keeps two threads with the same key out of each other's draft.
        var draft = $"{path}.{Path.GetRandomFileName()}";
        using (var writer = new BinaryWriter(File.Create(draft)))
            writer.WriteList(assets, asset => Write(writer, asset));
        // Comes after the using block, since the draft must be closed before it is moved.
        File.Move(draft, path, overwrite: true);
    }

    private static void Write(BinaryWriter writer, CompiledAsset asset)
    {
        writer.Write(asset.Kind);
        writer.Write(asset.Name);
        writer.Write(asset.Bytes.Length);
        writer.Write(asset.Bytes);
        writer.WriteList(asset.Needs, need => need.Write(writer));
    }
}
