namespace Lexhaven.Content;

/// <summary>A component of a <see cref="NodeDraft"/>, with the values written for it so far.</summary>
internal sealed record ComponentDraft(Type Type)
{
    public OrderedDictionary<string, (Yaml Value, Scope Scope)> Members { get; } = [];

    /// <summary>For an animator: the states that are written in place, by name.</summary>
    public OrderedDictionary<string, (Yaml Key, Yaml Value)> States { get; } = [];
}
