namespace Lexhaven.Game.Net;

/// <summary>A friend, as the game sees them.</summary>
public sealed record FacebookFriendInfoModel(
    string? Id,
    string? Name,
    string? AvatarUrl,
    int AvatarHeight,
    int AvatarWidth,
    bool Is_sihouette
);

/// <summary>A friend list, as the social network sends it.</summary>
public sealed record FacebookRawDataModel(List<FacebookFriendModel?>? Data);

public sealed record FacebookFriendModel(string? Id, string? Name, FacebookDataModel? Picture)
{
    public FacebookFriendInfoModel ToInfo()
    {
        var image = Picture?.Data ?? new(0, 0, false, null);
        return new(Id, Name, image.Url, image.Height, image.Width, image.Is_sihouette);
    }
}

public sealed record FacebookDataModel(FacebookFriendImageModel? Data);

public sealed record FacebookFriendImageModel(int Height, int Width, bool Is_sihouette, string? Url);
