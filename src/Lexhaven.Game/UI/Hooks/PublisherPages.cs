using Newtonsoft.Json;

namespace Lexhaven.Game.UI;

/// <summary>The social pages that the game points to: settings of the build.</summary>
public sealed record PublisherPages(SocialPage Facebook, SocialPage Instagram, SocialPage Twitter)
{
    private static readonly PerRun<PublisherPages> instance = new(() =>
        JsonConvert.DeserializeObject<PublisherPages>(BuiltIn.Load<TextAsset>("Settings/PublisherPages")!.Text)!
    );

    public static PublisherPages Instance => instance.Value;
}

public sealed record SocialPage(string Url, string Name, string Id);
