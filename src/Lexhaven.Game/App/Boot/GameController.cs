namespace Lexhaven.Game.App;

// TODO(App): replace this whole file.
public sealed class GameController : SceneSingleton<GameController>
{
    private static readonly PerRun<AccountLoginOtherDeviceEvent?> deferredLoginElsewhere = new();
    private static readonly PerRun<ProfileConflictEvent?> deferredConflict = new();

    public static ref AccountLoginOtherDeviceEvent? S_accountLoginOtherDeviceEvent => ref deferredLoginElsewhere.Value;
    public static ref ProfileConflictEvent? S_profileConflictEvent => ref deferredConflict.Value;
}
