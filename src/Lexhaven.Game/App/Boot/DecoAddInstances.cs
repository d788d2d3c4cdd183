/*
 * Connects the game to FurlaneCommon in two steps: RuntimeInitialize only adds InitFurlaneCommon
 * to a ScenesInit delegate, and the six objects are created when that delegate is invoked.
 */
namespace Lexhaven.Game.App;

/// <summary>Registers the game's six hooks with <see cref="FurlaneCommon"/>.</summary>
public static class DecoAddInstances
{
    /// <summary>Runs once, before the first scene loads.</summary>
    public static void RuntimeInitialize()
    {
        DebugUtil.Log("DecoAddInstances, RuntimeInitialize");
        ScenesInit.InitFurlaneCommonDelegate += InitFurlaneCommon;
    }

    public static void InitFurlaneCommon()
    {
        DebugUtil.Log("DecoAddInstances, InitFurlaneCommon");
        Register<DecoMusic>();
        Register<DecoBI>();
        Register<DecoUI>();
        Register<WordAds>();
        Register<DecoItem>();
        Register<DecoUtils>();
    }

    /// <summary>
    /// Passes the concrete type T along with the new object.
    /// </summary>
    private static void Register<T>()
        where T : class, new() => FurlaneCommon.Instance.SetInstances(typeof(T), new T());
}
