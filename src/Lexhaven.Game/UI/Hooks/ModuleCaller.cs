/*
 * Holds a set of slots into which other modules put their functions, and calls them on behalf of
 * code that must not depend on those modules. The ref properties give access to the slots, for
 * filling or reading. The methods below them call a slot through Ask or Tell, which turn an empty
 * slot or an exception into a fallback value or no action.
 */
namespace Lexhaven.Game.UI;

/// <summary>How the house and the shared screens reach the word game and the shell without naming them.</summary>
public static class ModuleCaller
{
    private static readonly PerRun<Hooks> hooks = new(() => new Hooks());

    public delegate string? GetDataDelegate(string dataName);

    public delegate void SetDataDelegate(string dataName, string dataValue);

    /// <summary>
    /// Returned by ref, so an assignment to the property lands in the field of Hooks. Whoever calls
    /// a slot directly must check for null and meets its exceptions, as with this one,
    /// ShowGameStartPanel, scenesInit and GetLevelP, which have no guarded method.
    /// </summary>
    public static ref Func<Type>? GetMatchStorageBase => ref hooks.Value.GetMatchStorageBase;
    public static ref Action? ShowGameStartPanel => ref hooks.Value.ShowGameStartPanel;
    public static ref ScenesInit? scenesInit => ref hooks.Value.ScenesInit;
    public static ref Action<int>? _startLevel => ref hooks.Value.StartLevel;
    public static ref Func<int>? _getLevel => ref hooks.Value.GetLevel;
    public static ref Func<int>? GetLevelP => ref hooks.Value.GetLevelP;
    public static ref Action? hideLoading => ref hooks.Value.HideLoading;
    public static ref GetDataDelegate? getPlayCommontDataDelegate => ref hooks.Value.GetData;
    public static ref SetDataDelegate? setPlayCommontDataDelegate => ref hooks.Value.SetData;
    public static ref Func<string, string, Sprite?>? getMatchSprite => ref hooks.Value.GetMatchSprite;
    public static ref Action? initMatch => ref hooks.Value.InitMatch;

    /// <summary>The player's level, or -1 before the shell is up.</summary>
    public static int GetLevel() => Ask("ModuleCaller _getLevel error:", _getLevel, -1);

    /// <summary>
    /// The slot is read inside the lambda, when the call is made, and an empty one does nothing.
    /// </summary>
    public static void HideLoading() => Tell("ModuleCaller HideLoading error:", () => hideLoading?.Invoke());

    public static void StartLevel(int level) =>
        Tell("ModuleCaller startLevel error:", () => _startLevel?.Invoke(level));

    public static void InitMatch() => Tell("", () => initMatch?.Invoke());

    /// <summary>
    /// Null can mean an empty slot, a failed hook or a sprite that the hook did not find.
    /// </summary>
    public static Sprite? GetMatchSprite(string bundleName, string spriteName) =>
        Ask("ModuleCaller _getMatchSprite error:", () => getMatchSprite?.Invoke(bundleName, spriteName), null);

    public static string? GetPlayCommontDataDelegate(string dataName) =>
        Ask("", () => getPlayCommontDataDelegate?.Invoke(dataName), null);

    public static void SetPlayCommontDataDelegate(string dataName, string dataValue) =>
        Tell("", () => setPlayCommontDataDelegate?.Invoke(dataName, dataValue));

    /// <summary>
    /// Wraps the action in a function with a dummy result, so that Ask holds the only catch.
    /// </summary>
    private static void Tell(string warning, Action hook) =>
        Ask(
            warning,
            () =>
            {
                hook();
                return true;
            },
            false
        );

    private static T Ask<T>(string warning, Func<T>? hook, T fallback)
    {
        try
        {
            // A null hook is no error and gives the fallback without a warning, so GetLevel
            // returns -1 while its slot is empty.
            return hook is null ? fallback : hook();
        }
        catch (Exception failure)
        {
            Log.Warning(warning + failure);
            return fallback;
        }
    }

    /// <summary>
    /// These must stay fields, because a property cannot be returned by ref.
    /// </summary>
    private sealed class Hooks
    {
        public Func<Type>? GetMatchStorageBase;
        public Action? ShowGameStartPanel;
        public ScenesInit? ScenesInit;
        public Action<int>? StartLevel;
        public Func<int>? GetLevel;
        public Func<int>? GetLevelP;
        public Action? HideLoading;
        public GetDataDelegate? GetData;
        public SetDataDelegate? SetData;
        public Func<string, string, Sprite?>? GetMatchSprite;
        public Action? InitMatch;
    }
}
