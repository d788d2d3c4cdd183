/*
 * Writes a content folder, builds it and lets the engine run on the package. The order matters:
 * the constructor only writes files, Build produces the package, and Start needs that package
 * through ContentFolder. Running does all three and insists on a build without errors; tests of
 * faults or rebuilds call Build themselves.
 */
using System.Security.Cryptography;
using Lexhaven.Content;

namespace Lexhaven.Tests.Content;

/// <summary>A content folder written by a test, its build, and an engine that runs on the result.</summary>
internal sealed class TestContent : TestEngine
{
    public const string Square = """<svg xmlns="http://www.w3.org/2000/svg" width="20" height="10"/>""";

    private readonly TempFolder folder = new();

    /// <summary>
    /// The engine isn't started here because Built is still null and ContentFolder would fail. The
    /// given files are written after the defaults, so a test can replace bundles.yaml or the
    /// palette by naming the same path.
    /// </summary>
    public TestContent(params (string Path, string Text)[] files)
        : base(seed: 1, start: false)
    {
        Write(
            "bundles.yaml",
            """
            release: v1_0
            versionCode: 1
            cipherKey: 0123456789abcdef
            groups:
              Common: { whole: true, folders: [ResCommon, SpriteAtlas, A] }
              Rooms: { whole: false, folders: [A/Rooms] }
            """
        );
        Write("skin/palette.yaml", "red: '#FF0000'");
        foreach (var (path, text) in files)
            Write(path, text);
    }

    /// <summary>The latest build.</summary>
    public ContentBuild Built { get; private set; } = null!;

    protected override string ContentFolder => Built.PackageFolder;

    /// <summary>Builds one built-in template beside other files, and starts the engine on it.</summary>
    public static TestContent Running(string template, params (string Path, string Text)[] files)
    {
        var content = new TestContent([("builtin/Main.yaml", template), .. files]);
        Assert.Empty(content.Build());
        content.Start();
        return content;
    }

    public Node Instantiate() => BuiltIn.Load<Template>("Main")!.Instantiate();

    public void Write(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(folder[$"content/{path}"])!);
        File.WriteAllText(folder[$"content/{path}"], text);
    }

    public void Delete(string path) => File.Delete(folder[$"content/{path}"]);

    /// <summary>The errors, each as "file(line): message".</summary>
    public List<string> Build()
    {
        // The code folder is handed to the build below, so it is created even if the test wrote no
        // code.
        Directory.CreateDirectory(folder["content/code"]);
        // Each call makes a new ContentBuild over the same folders. Naming the test assembly lets
        // templates use Probe.
        Built = new ContentBuild(folder["content"], folder["output"], folder["content/code"])
        {
            Components = new ComponentTypes("Lexhaven.Engine", "Lexhaven.Tests"),
        };
        return
        [
            .. Built
                .Run()
                .Select(error => $"{Path.GetFileName(error.Position.File)}({error.Position.Line}): {error.Message}"),
        ];
    }

    public string PackagePath(string name) => Path.Combine(Built.PackageFolder, "android", name);

    /// <summary>
    /// The key must equal cipherKey in bundles.yaml, so a test that writes its own bundles.yaml has
    /// to keep that value to use this method or Open.
    /// </summary>
    public byte[] Decipher(string key)
    {
        using var cipher = Aes.Create();
        cipher.Key = "0123456789abcdef"u8.ToArray();
        return cipher.DecryptEcb(File.ReadAllBytes(PackagePath(key)), PaddingMode.PKCS7);
    }

    /// <summary>
    /// Bundle.Open returns null for data it can't read, and the null is passed on here despite the
    /// return type.
    /// </summary>
    public Bundle Open(string key) => Bundle.Open(Decipher(key))!;

    /// <summary>
    /// The engine goes first, since it runs on content in this folder.
    /// </summary>
    public override void Dispose()
    {
        base.Dispose();
        folder.Dispose();
    }
}
