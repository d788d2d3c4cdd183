using System.Collections.Concurrent;
using Lexhaven.Game.Core;

namespace Lexhaven.Content;

/// <summary>One run of the content build, from the sources to the package that the game reads.</summary>
public sealed class ContentBuild
{
    private readonly ConcurrentBag<ContentException> errors = [];
    private readonly string outputFolder;

    /// <param name="codeFolder">The game's code, whose text keys are checked too.</param>
    public ContentBuild(string contentFolder, string outputFolder, string? codeFolder = null)
    {
        this.outputFolder = outputFolder;
        Cache = new BuildCache(Path.Combine(outputFolder, "cache"));
        Sources = List(contentFolder, "*").FindAll(source => source.Extension != ".md" && IsInThisBuild(source));
        Code = codeFolder is null ? [] : List(codeFolder, "*.cs");
    }

    public IReadOnlyList<SourceFile> Sources { get; }

    public IReadOnlyList<SourceFile> Code { get; }

    /// <summary>The component classes that templates may name.</summary>
    public ComponentTypes Components { get; init; } = new("Lexhaven.Engine", "Lexhaven.Game", "Lexhaven.LocalServices");

    public AssetCatalog Assets { get; } = new();

    public LocaleTable Texts { get; } = new();

    public BuildCache Cache { get; }

    /// <summary>Each configuration has a package of its own; they share the cache.</summary>
    public string PackageFolder => Path.Combine(outputFolder, BuildInfo.IsDebug ? "debug" : "release");

    /// <summary>Builds the package, unless there are errors; these are returned in the order of the sources.</summary>
    public IReadOnlyList<ContentException> Run()
    {
        var aliases = new Aliases(this);
        var pictures = new PictureStage(this);
        var package = new Package(this);
        var rooms = new RoomStage(this);
        Parallel.Invoke(CompileFiles, pictures.Compile, rooms.Compile, () => Texts.Merge(this, rooms.Texts));
        rooms.CheckPictures();
        var templates = new TemplateStage(this);
        aliases.Declare();
        pictures.ListAtlases();
        templates.Compile();
        aliases.Fill();
        ForEach(Discover<IContentCheck>(), check => check.Run(this));
        if (errors.IsEmpty)
            Guard(package.Write);
        if (errors.IsEmpty)
            Cache.DropUnused();
        return
        [
            .. errors
                .DistinctBy(error => error.ToString())
                .OrderBy(error => (error.Position.File, error.Position.Line)),
        ];
    }

    /// <summary>The source file at a path from the content folder, or all files below it.</summary>
    public IEnumerable<SourceFile> SourcesUnder(string path) =>
        Sources.Where(source =>
            source.RelativePath == path || source.RelativePath.StartsWith(path + '/', StringComparison.Ordinal)
        );

    public void Report(ContentException error) => errors.Add(error);

    /// <summary>Reports a content error in the work and goes on, so that one build shows every fault.</summary>
    public void Guard(Action work)
    {
        try
        {
            work();
        }
        catch (ContentException error)
        {
            Report(error);
        }
        catch (AggregateException nested) when (nested.InnerExceptions.All(inner => inner is ContentException))
        {
            foreach (var error in nested.InnerExceptions.Cast<ContentException>())
                Report(error);
        }
    }

    /// <summary>Guarded work on each item, in parallel.</summary>
    public void ForEach<T>(IEnumerable<T> items, Action<T> work) =>
        Parallel.ForEach(
            Partitioner.Create(items, EnumerablePartitionerOptions.NoBuffering),
            item => Guard(() => work(item))
        );

    private void CompileFiles()
    {
        var compilers = Discover<ContentCompiler>().ToDictionary(compiler => compiler.Extension);
        ForEach(
            Sources.Where(source =>
                source.Folder is not null && !Aliases.Claims(source) && !PictureStage.Claims(source)
            ),
            source =>
            {
                var compiler =
                    compilers.GetValueOrDefault(source.Extension)
                    ?? throw source.At().Error($"Nothing builds '{source.Extension}' files.");
                SourceFile[] inputs = [source, .. compiler.SharedInputs.SelectMany(SourcesUnder)];
                foreach (var asset in Cache.Get(inputs, () => compiler.Compile(source), compiler.CodeFile))
                    Assets.Add(source.Folder!.Value, asset, source.At());
            }
        );
    }

    private static bool IsInThisBuild(SourceFile source) =>
        BuildInfo.IsDebug || !source.RelativePath.Contains("/Debug/");

    private static List<SourceFile> List(string folder, string pattern) =>
        [
            .. Directory
                .EnumerateFiles(folder, pattern, new EnumerationOptions { RecurseSubdirectories = true })
                .Order(StringComparer.Ordinal)
                .Select(path => new SourceFile(folder, path)),
        ];

    private static IEnumerable<T> Discover<T>() =>
        typeof(ContentBuild)
            .Assembly.GetTypes()
            .Where(type => type.IsAssignableTo(typeof(T)) && !type.IsAbstract)
            .Select(type => (T)Activator.CreateInstance(type)!);
}
