using System.Collections.Concurrent;
using Xunit;

namespace Lexhaven.Testing;

/// <summary>The log of a test. The game catches and logs most failures, so an unexpected error fails the test.</summary>
public sealed class TestLog
{
    private readonly ConcurrentQueue<string> lines = new();
    private readonly ConcurrentQueue<string> unexpected = new();
    private readonly ConcurrentQueue<string> allowed = new();
    private readonly ConcurrentQueue<string> expected = new();

    public IEnumerable<string> Lines => lines;

    /// <summary>An error that holds this text must be logged before the test ends.</summary>
    public void Expect(string text)
    {
        Allow(text);
        expected.Enqueue(text);
    }

    /// <summary>Errors that hold this text may be logged from now on.</summary>
    public void Allow(string text) => allowed.Enqueue(text);

    public bool Has(string text) => lines.Any(line => line.Contains(text));

    public void Write(LogLevel level, string message)
    {
        lines.Enqueue(message);
        if (level == LogLevel.Error && !allowed.Any(message.Contains))
            unexpected.Enqueue(message);
    }

    public void AssertNoErrors()
    {
        if (unexpected.IsEmpty)
            return;

        var errors = string.Join("\n\n", unexpected.Take(3));
        unexpected.Clear();
        expected.Clear();
        Assert.Fail($"The game logged an error:\n{errors}");
    }

    public void AssertExpectationsMet()
    {
        AssertNoErrors();
        foreach (var text in expected)
            Assert.True(Has(text), $"Expected an error with '{text}', but none was logged.");
    }
}
