using System.Collections.Concurrent;

namespace Lexhaven.Content;

/// <summary>Which templates refer to which. A template loads those that it refers to, so none may lead back to it.</summary>
internal sealed class TemplateLinks
{
    private readonly ConcurrentBag<(AssetRef From, AssetRef To, Yaml Written)> links = [];

    public void Add(AssetRef from, AssetRef to, Yaml written) => links.Add((from, to, written));

    public void RefuseLoops(ContentBuild build)
    {
        var targets = links.ToLookup(link => link.From, link => link.To);
        foreach (var link in links.Where(link => Leads(link.To, link.From, [])))
            build.Report(link.Written.Error($"'{link.Written.Text}' leads back to this template."));

        bool Leads(AssetRef from, AssetRef goal, HashSet<AssetRef> seen) =>
            from == goal || (seen.Add(from) && targets[from].Any(next => Leads(next, goal, seen)));
    }
}
