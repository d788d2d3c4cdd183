namespace Lexhaven.Game.UI;

/// <summary>The social pages that the game points to: settings of the build.</summary>
public sealed class PublisherPages
{
    private static readonly PackagedSettings<PublisherPages> settings = new("Settings/PublisherPages");

    public SocialPage Facebook = new();
    public SocialPage Instagram = new();
    public SocialPage Twitter = new();

    public static PublisherPages Instance => settings.Required;
}

/// <summary>The game's page at one social network.</summary>
public sealed class SocialPage
{
    public string Url = "";
    public string Name = "";
    public string Id = "";
}
