using System.Runtime.CompilerServices;

namespace Lexhaven.Content;

/// <summary>
/// Makes assets from the source files of one extension. Every subclass is found and used; one instance compiles
/// many files at once. A file is compiled again only when it, the shared inputs or the compiler's folder changed.
/// </summary>
public abstract class ContentCompiler(string extension, [CallerFilePath] string codeFile = "")
{
    /// <summary>From the file name's first dot on, such as ".model.yaml".</summary>
    public string Extension { get; } = extension;

    public string CodeFile { get; } = codeFile;

    /// <summary>Folders or files, from the content folder, that the compiler reads besides the source itself.</summary>
    public virtual IEnumerable<string> SharedInputs => [];

    /// <summary>The assets of one file. They go to the file's folder under their own names.</summary>
    /// <exception cref="ContentException">The file is faulty.</exception>
    public abstract IEnumerable<CompiledAsset> Compile(SourceFile source);
}
