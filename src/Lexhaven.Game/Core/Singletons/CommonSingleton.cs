/*
 * Holds one T for each closed type in a PerRun slot, filled on the first read of Instance. Create
 * stores the object only after its constructor returns, so that constructor must not read
 * Instance.
 */
using System.Globalization;

namespace Lexhaven.Game.Core;

/// <summary>A plain singleton, created on first use.</summary>
public abstract class CommonSingleton<T>
    where T : class, new()
{
    private static readonly PerRun<T?> instance = new();

    public static T Instance => instance.Value ?? Create();

    public virtual void DebugLog(string format, params object?[] args) =>
        Log.Info($"{GetType().FullName}=> {string.Format(CultureInfo.InvariantCulture, format, args)}");

    private static T Create()
    {
        var created = new T();
        return instance.Value = created;
    }
}
