/*
 * Stores a player's save as protobuf bytes, guarded by the version that the client sends along.
 * Create works only while nothing is stored. Get and Update need the client's OldVersion to equal
 * the stored version, and otherwise refuse with the stored profile attached, so that the client
 * learns what it has missed. Versions are not counted here: Store keeps the one that came with the
 * save.
 */
using Google.Protobuf;
using KorvelSDK.Network.API.Protocol;

namespace Lexhaven.LocalServices.Server;

/// <summary>Keeps a copy of each player's save, and refuses a client that has not seen the latest version.</summary>
internal sealed class ProfileHandler(Database database) : IHandler
{
    public void Map(Routes routes)
    {
        routes.ForPlayer<CGetProfile>("GET", "/api/profile", Get);
        routes.ForPlayer<CCreateProfile>("POST", "/api/profile", Create);
        routes.ForPlayer<CUpdateProfile>("PUT", "/api/profile", Update);
    }

    private SGetProfile Get(long player, CGetProfile request)
    {
        var stored = Find(player) ?? throw Missing();
        var reply = new SGetProfile { Profile = stored };
        // Even a plain read is refused when the versions differ, yet the profile still goes out
        // with the refusal. With 7 stored and an OldVersion of 5, the client gets the conflict
        // error and the profile of version 7.
        return stored.Version == request.OldVersion ? reply : throw Conflict(reply);
    }

    private SCreateProfile Create(long player, CCreateProfile request)
    {
        if (Find(player) is not null)
            throw new Refusal(ErrorCode.ProfileExistsError, "profile exists");

        Store(player, request.Profile);
        return new SCreateProfile();
    }

    private SUpdateProfile Update(long player, CUpdateProfile request)
    {
        var stored = Find(player) ?? throw Missing();
        if (stored.Version != request.OldVersion)
            throw Conflict(new SUpdateProfile { Profile = stored });

        return new SUpdateProfile { Profile = Store(player, request.Profile) };
    }

    private Profile? Find(long player) =>
        database
            .Query(
                "SELECT profile FROM profiles WHERE player = ?1",
                row => Profile.Parser.ParseFrom((byte[])row[0]),
                player
            )
            .FirstOrDefault();

    private Profile Store(long player, Profile? sent)
    {
        // A profile left out of the request arrives as null, and one without content has an empty
        // Json. Both are refused before the REPLACE, so neither can wipe the stored save.
        if (sent is null or { Json: "" })
            throw new Refusal(ErrorCode.ParameterError, "no profile");

        // The force flag is never kept: handed back, it would overwrite a device's save unasked.
        var profile = new Profile { Json = sent.Json, Version = sent.Version };
        database.Execute("REPLACE INTO profiles VALUES (?1, ?2)", player, profile.ToByteArray());
        return profile;
    }

    private static Refusal Missing() => new(ErrorCode.ProfileNotExistsError, "no profile stored");

    private static Refusal Conflict(IMessage reply) =>
        new(ErrorCode.ProfileVersionConflictionError, "profile version conflict", reply);
}
