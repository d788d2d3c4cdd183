using System.Text.RegularExpressions;

namespace Lexhaven.Content;

/// <summary>
/// The game speaks English: a text in another script that reaches a label, from a template or from code, has skipped
/// the locale table. Log lines may say what they like, and so may the developer's own tools.
/// </summary>
internal sealed partial class ScreenTextCheck : IContentCheck
{
    public void Run(ContentBuild build)
    {
        var templates = build.Sources.Where(source =>
            source.Extension == ".yaml" && !source.RelativePath.StartsWith("texts/") && !IsSample(source)
        );
        foreach (var source in templates)
            Check(build, source, TemplateText().Matches(source.Text));

        foreach (var source in build.Code.Where(source => !source.RelativePath.Contains("/Debug/")))
            Check(build, source, CodeText().Matches(source.Text));
    }

    // The engine's gallery of every element, which the game never opens.
    private static bool IsSample(SourceFile source) => source.RelativePath.StartsWith("builtin/Samples/");

    private static void Check(ContentBuild build, SourceFile source, MatchCollection uses)
    {
        foreach (Match use in uses)
        foreach (Capture literal in use.Groups["literal"].Captures)
        {
            if (literal.Value.Any(IsNonLatinLetter))
                build.Report(
                    source
                        .AtOffset(literal.Index)
                        .Error($"The text {literal.Value} reaches the screen: give it a key in content/texts.")
                );
        }
    }

    private static bool IsNonLatinLetter(char c) => char.IsLetter(c) && c > '\u024F' && c is < '\u1E00' or > '\u1EFF';

    // A label's text, or a value of the piece parameter that becomes one.
    [GeneratedRegex("""\b(?:text|Label|Text):\s*(?<literal>"[^"\n]*"|'[^'\n]*'|[^\s"'{\[][^\n,{}\]]*)""")]
    private static partial Regex TemplateText();

    // A statement that hands a text to a label, a toast or a dialog, up to its end, with every literal in it.
    [GeneratedRegex(
        """(?:\b(?:Text|title|message|okBtnName|cancelBtnName|thirdBtnName)\)?\s*=(?![=>])|\b(?:ShowMessage|ShowCustomMessage|ShowTextHint|setTip|Notice|Alert)\s*\()(?:(?<literal>@?\$?"(?:[^"\\\n]|\\.)*")|[^;"])*"""
    )]
    private static partial Regex CodeText();
}
