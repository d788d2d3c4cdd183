/*
 * Checks how the local server proves who a player is: by device checksum, refresh token or social
 * token. Each test logs in through the helpers of ServerTest, which post real requests to a server
 * on a fresh data folder, and then compares player ids and error codes. Time moves only through
 * the manual Clock, and RestartServer swaps the server while the folder stays, so what survives a
 * restart must have come from the disk.
 */
using System.Text;
using KorvelSDK.Network.API.Protocol;
using Lexhaven.LocalServices.Server;

namespace Lexhaven.Tests.Server;

public class ServerAccountTests : ServerTest
{
    /// <summary>
    /// The comma in the name is deliberate: the token's text has a comma after the id too, and the
    /// name must still come back whole as "Ada, Countess".
    /// </summary>
    private static readonly string AdasToken = new SocialAccount("1815", "Ada, Countess", "ada@example.org").IssueToken(
        Secret
    );

    [Fact]
    public void A_device_keeps_its_player_and_its_tokens_over_a_server_restart()
    {
        var request = DeviceLogin("phone");
        request.GroupId = "B";
        var first = Ask<SLogin>(request);

        // Still true after the login above and false only after the restart, so it tells what the
        // server found at its start, not who has logged in since.
        Assert.True(Server.HoldsNoPlayers);
        RestartServer();

        Assert.False(Server.HoldsNoPlayers);
        // The token was issued before the restart, so this succeeds only if the server can
        // recognise it from its stored data.
        Assert.Equal((ulong)Clock.UtcNow.ToUnixTimeMilliseconds(), Ask<SHeartBeat>(new CHeartBeat(), first).Timestamp);
        Assert.Equal("B", first.GroupId);
        Assert.NotEqual(0UL, first.PlayerId);
        Assert.Equal(first.PlayerId, LogIn("phone").PlayerId);
        Assert.NotEqual(first.PlayerId, LogIn("tablet").PlayerId);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4096)]
    public void A_damaged_database_is_set_aside_and_the_server_starts_afresh(int intactBytes)
    {
        // With 0 the whole file is overwritten; with 4096 the SQLite header survives and only what
        // follows is ruined, so the damage has to be found beyond the header.
        var (before, path) = (LogIn(), Path.Combine(Data.Path, "server.db"));
        RestartServer(whileDown: () =>
        {
            var bytes = System.IO.File.ReadAllBytes(path);
            bytes.AsSpan(intactBytes).Fill(0x5A);
            System.IO.File.WriteAllBytes(path, bytes);
        });

        Assert.True(Server.HoldsNoPlayers);
        Assert.Equal(ErrorCode.TokenExpireError, Send(new CHeartBeat(), before).Code);
        Ask<SHeartBeat>(new CHeartBeat(), LogIn());
        // Taking the failure also clears it; left in place, it would fail the test in Dispose.
        Assert.IsType<InvalidDataException>(TakeFailure());
        Assert.True(Path.Exists(path + ".damaged"));
    }

    [Fact]
    public void Logins_without_proof_are_refused()
    {
        // Makes "phone" a known device, so that the cases below fail for want of proof and not
        // because the device is new.
        LogIn("phone");
        (CLogin, ErrorCode)[] cases =
        [
            (new(), ErrorCode.ParameterError),
            (new() { DeviceId = "phone" }, ErrorCode.ChecksumError),
            (new() { DeviceId = "phone", Checksum = DeviceLogin("tablet").Checksum }, ErrorCode.ChecksumError),
            (new() { DeviceId = "phone", RefreshToken = "guess" }, ErrorCode.RefreshTokenExpireError),
            (new() { DeviceId = "phone", FacebookToken = "guess" }, ErrorCode.FacebookAuthExpireError),
            (
                new() { DeviceId = "phone", FacebookToken = AdasToken.Replace("1815,", "1816,") },
                ErrorCode.FacebookAuthExpireError
            ),
        ];

        // The last case turns Ada's id from 1815 into 1816 inside an otherwise genuine token,
        // which must not pass as another account's.
        Assert.All(cases, each => Assert.Equal(each.Item2, Send(each.Item1).Code));
        Assert.Equal(ErrorCode.TokenExpireError, Send(new CGetProfile()).Code);
    }

    [Fact]
    public void An_expired_token_is_refused_and_the_refresh_token_renews_it()
    {
        var old = LogIn();
        // Moves the clock by exactly the token's lifetime, with no margin, so the token must
        // already be refused at that very moment.
        Clock.Advance(TimeSpan.FromMilliseconds(old.Expire));
        Assert.Equal(ErrorCode.TokenExpireError, Send(new CHeartBeat(), old).Code);

        var renewed = Ask<SLogin>(new CLogin { DeviceId = "phone", RefreshToken = old.RefreshToken });

        Assert.Equal(old.PlayerId, renewed.PlayerId);
        Assert.Equal(ErrorCode.Success, Send(new CHeartBeat(), renewed).Code);
        // Renewal hands out a new token and does not revive the old one.
        Assert.Equal(ErrorCode.TokenExpireError, Send(new CHeartBeat(), old).Code);
    }

    [Fact]
    public void Tokens_are_not_stored()
    {
        var login = LogIn("my-phone");
        RestartServer();

        // Latin-1 turns each byte into one character, so binary files can be searched as text
        // without losing anything.
        var stored = string.Concat(
            Directory.GetFiles(Data.Path).Select(file => Encoding.Latin1.GetString(System.IO.File.ReadAllBytes(file)))
        );
        // Shows that the search does find stored text; without it, the two checks below would pass
        // on empty files as well.
        Assert.Contains("my-phone", stored);
        Assert.DoesNotContain(login.Token, stored);
        Assert.DoesNotContain(login.RefreshToken, stored);
    }

    [Fact]
    public void A_social_account_belongs_to_one_player_until_it_is_unbound()
    {
        var (owner, other) = (LogIn("phone"), LogIn("tablet"));
        var bind = new CBindFacebook { FacebookToken = AdasToken };

        Assert.Equal("1815", Ask<SBindFacebook>(bind, owner).FacebookId);
        Assert.Equal(ErrorCode.FacebookAlreadyBindedError, Send(bind, other).Code);
        // The social token decides here, not the device: the tablet has a player of its own but is
        // given the owner's.
        var switched = Ask<SLogin>(new CLogin { DeviceId = "tablet", FacebookToken = AdasToken });
        Assert.Equal((owner.PlayerId, "Ada, Countess"), (switched.PlayerId, switched.FacebookName));

        Ask<SUnbindFacebook>(new CUnbindFacebook(), owner);
        // The very request that was refused above now succeeds, so the unbinding alone made the
        // difference.
        Assert.Equal(ErrorCode.Success, Send(bind, other).Code);
    }

    [Fact]
    public void A_first_social_login_adopts_the_devices_guest_but_never_another_accounts_player()
    {
        var guest = LogIn("phone");
        var stranger = new SocialAccount("7", "Bob", "").IssueToken(Secret);

        Assert.Equal(
            guest.PlayerId,
            Ask<SLogin>(new CLogin { DeviceId = "phone", FacebookToken = AdasToken }).PlayerId
        );
        // The phone's player belongs to Ada's account by now, so Bob's login on the same device
        // must lead to a different player.
        Assert.NotEqual(
            guest.PlayerId,
            Ask<SLogin>(new CLogin { DeviceId = "phone", FacebookToken = stranger }).PlayerId
        );
    }
}
