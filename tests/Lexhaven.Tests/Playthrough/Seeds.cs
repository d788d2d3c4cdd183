namespace Lexhaven.Tests.Playthrough;

/// <summary>The seeds of a test that plays by chance. For a long hunt, set LEXHAVEN_SEEDS to a range such as "1-200".</summary>
public static class Seeds
{
    public static TheoryData<int> Or(string usualRange)
    {
        var range = (Environment.GetEnvironmentVariable("LEXHAVEN_SEEDS") ?? usualRange).ToInts('-');
        return [.. Enumerable.Range(range[0], range[^1] - range[0] + 1)];
    }
}
