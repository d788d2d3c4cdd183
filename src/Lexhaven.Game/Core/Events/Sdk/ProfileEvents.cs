using KorvelSDK.Network.API.Protocol;

namespace Lexhaven.Game.Core;

/// <summary>The server's copy of the profile was created.</summary>
public sealed class ProfileCreatedEvent : Subject<ProfileCreatedEvent>;

/// <summary>The server's copy of the profile was fetched.</summary>
public sealed class ProfileFetchedEvent : Subject<ProfileFetchedEvent>;

/// <summary>The server holds a profile that this device never saw.</summary>
public sealed class ProfileConflictEvent : Subject<ProfileConflictEvent>
{
    public Profile ServerProfile = new();

    public ProfileConflictEvent Data(Profile profile)
    {
        ServerProfile = profile;
        return this;
    }
}

/// <summary>The server's profile took the place of the local one; <c>clear</c> when it was empty.</summary>
public sealed class ProfileReplacedEvent : Subject<ProfileReplacedEvent>
{
    public bool clear;

    public ProfileReplacedEvent Data(bool clear)
    {
        this.clear = clear;
        return this;
    }
}

/// <summary>A conflict was settled; <c>server</c> when the server's profile won.</summary>
public sealed class ProfileResolvedEvent : Subject<ProfileResolvedEvent>
{
    public bool server;

    public ProfileResolvedEvent Data(bool server)
    {
        this.server = server;
        return this;
    }
}

/// <summary>
/// The server's save may no longer take this one's place without a choice, and has answered for it since the start:
/// see <c>StorageManager.MayBeReplaced</c> and <c>StorageManager.IsMetSinceStart</c>.
/// </summary>
public sealed class ProfileSettledEvent : Subject<ProfileSettledEvent>;
