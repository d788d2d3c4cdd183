/*
 * Checks that the developer menu's scene node, its list template and its DebugModel type are
 * present in a debug build and absent from any other.
 */
namespace Lexhaven.Tests.App;

public sealed class BuildKindTests
{
    [Fact]
    [Trait("Build", "Debug")]
    public void Only_a_debug_build_holds_the_developer_menu()
    {
        using var game = TestGame.Launch();

        bool[] traces =
        [
            Scenes.Find("Developer") is not null,
            BuiltIn.Load<Template>("Debug/ConfigItem") is not null,
            typeof(GameBoot).Assembly.GetTypes().Any(type => type.Name == "DebugModel"),
        ];

        Assert.All(traces, isThere => Assert.Equal(BuildInfo.IsDebug, isThere));
    }
}
