using KorvelSDK.Network.API.Protocol;
using Lexhaven.Tests.Net;

namespace Lexhaven.Tests.Assets;

public sealed class AppVersionTests : IDisposable
{
    private readonly NetGame game = new NetGame().LoggedIn();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("""{ "google": LEAST, "force": { "google": true } }""", 1, AppUpdateResult.Force)]
    [InlineData("""{ "google": LEAST, "force": { "google": true } }""", 0, AppUpdateResult.Newest)]
    [InlineData("""{ "google": "LEAST", "force": "{ \"google\": \"false\" }" }""", 1, AppUpdateResult.Suggested)]
    [InlineData("""{ "google": LEAST }""", 1, AppUpdateResult.Suggested)]
    public void The_verdict_comes_as_an_event_and_is_the_answer_to_the_next_check(
        string config,
        int versionsBehind,
        AppUpdateResult verdict
    )
    {
        var least = KorvelNativeBridge.GetVersionCode() + versionsBehind;
        game.Server.Catalog.Configs["minSupportAppVer"] = config.Replace("LEAST", $"{least}");
        var events = game.Collect<CheckUpdateEvent>();
        List<AppUpdateResult> answers = [];

        VersionManager.Instance.CheckAppVersion(answers.Add);
        game.WaitUntil(() => events.Count == 2);
        VersionManager.Instance.CheckAppVersion(answers.Add);

        Assert.Equal([AppUpdateResult.Newest, verdict], answers);
        Assert.Equal([AppUpdateResult.Newest, verdict], events.Select(each => each.updateResult));
    }

    [Fact]
    public void A_reply_without_a_configuration_leaves_the_verdict_as_it_was()
    {
        game.Server.Catalog.Configs["minSupportAppVer"] =
            $$"""{ "google": {{KorvelNativeBridge.GetVersionCode() + 1}} }""";
        var events = game.Collect<CheckUpdateEvent>();
        VersionManager.Instance.CheckAppVersion();
        game.WaitUntil(() => events.Count == 2);

        game.Server.ReplyWith([], "/client_config", ("x-errno", "0"));
        game.Wait(TimeSpan.FromDays(1).TotalSeconds, frameSeconds: 3600);
        VersionManager.Instance.CheckAppVersion();
        game.WaitUntil(() => events.Count == 4);
        List<AppUpdateResult> answers = [];
        VersionManager.Instance.CheckAppVersion(answers.Add);

        Assert.Equal(CheckUpdateEventType.CHECK_UPDATE_EVENT_TYPE_FINISH, events[3].checkUpdateEventType);
        Assert.Equal([AppUpdateResult.Suggested, AppUpdateResult.Suggested], [events[3].updateResult, .. answers]);
    }

    [Fact]
    public void A_failed_check_names_its_error()
    {
        game.Server.Refuse(ErrorCode.ParameterError, "/client_config");
        var events = game.Collect<CheckUpdateEvent>();

        VersionManager.Instance.CheckAppVersion();
        game.WaitUntil(() => events.Count == 2);

        Assert.Equal(CheckUpdateEventType.CHECK_UPDATE_EVENT_TYPE_FAILURE, events[1].checkUpdateEventType);
        Assert.Equal(nameof(ErrorCode.ParameterError), events[1].errno);
    }
}
