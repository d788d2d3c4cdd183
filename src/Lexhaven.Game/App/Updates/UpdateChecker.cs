namespace Lexhaven.Game.App;

/// <summary>Compares app versions.</summary>
public sealed class UpdateChecker : BaseManager<UpdateChecker>
{
    /// <summary>Whether the current version is later, going only by the parts that both have.</summary>
    public bool isVersionUpGrade(string? versionSaved, string? versionCurrent)
    {
        if (string.IsNullOrEmpty(versionSaved) || string.IsNullOrEmpty(versionCurrent))
            return false;

        var differences = versionCurrent
            .Split('.')
            .Zip(versionSaved.Split('.'), (now, then) => now.ToInt().CompareTo(then.ToInt()));
        return differences.FirstOrDefault(difference => difference != 0) > 0;
    }
}
