using System.Text.RegularExpressions;

namespace Lexhaven.Content;

/// <summary>Every text key in templates, tables and code is in the locale table.</summary>
internal sealed partial class TextKeyCheck : IContentCheck
{
    public void Run(ContentBuild build)
    {
        var data = build.Sources.Where(source => Path.GetExtension(source.FullPath) is ".yaml" or ".json");
        foreach (var source in data.Concat(build.Code))
        foreach (Match use in KeyUse().Matches(source.Text))
        {
            var key = use.Groups["key"].Value;
            var isKnown = use.Groups["unfinished"].Success
                ? build.Texts.HasKeyStartingWith(key)
                : build.Texts.Contains(key);
            if (!isKnown)
                build.Report(source.AtOffset(use.Index).Error($"The text key '{key}' is in no file of content/texts."));
        }
    }

    // A key that is completed by interpolation, a parameter or concatenation is known only by its start.
    [GeneratedRegex("""&key\.(?<key>\w+(?:[.\-]\w+)*(?::(?="))?)(?<unfinished>[{$]|"\s*\+)?""")]
    private static partial Regex KeyUse();
}
