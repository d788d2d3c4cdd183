using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Lexhaven.Tests.Plugins;

/// <summary>
/// Passes every call on to a service, which then answers each callback from a thread of its own that knows nothing of
/// the game, as an outside library's thread does. Game code that does more there than hand the answer on fails.
/// </summary>
public class Elsewhere : DispatchProxy
{
    private static readonly MethodInfo runApart = typeof(Elsewhere).GetMethod(
        nameof(RunApart),
        BindingFlags.NonPublic | BindingFlags.Static
    )!;

    private object target = null!;

    /// <summary>Wraps the service that the host provides as <paramref name="service"/>, and provides the wrapper.</summary>
    public static void Move(Type service)
    {
        var proxy = Create(service, typeof(Elsewhere));
        ((Elsewhere)proxy).target = Call(nameof(Host.Get), service, [])!;
        Call(nameof(Host.Provide), service, [proxy]);

        static object? Call(string name, Type service, object[] args) =>
            typeof(Host).GetMethod(name)!.MakeGenericMethod(service).Invoke(Host.Current, args);
    }

    protected override object? Invoke(MethodInfo? method, object?[]? args)
    {
        var moved = args?.Select(arg => arg is Delegate callback ? Apart(callback) : arg).ToArray();
        try
        {
            return method!.Invoke(target, moved);
        }
        catch (TargetInvocationException failure)
        {
            ExceptionDispatchInfo.Throw(failure.InnerException!);
            throw;
        }
    }

    // A delegate of the callback's own type, whose body runs the callback on another thread.
    private static Delegate Apart(Delegate callback)
    {
        var invoke = callback.GetType().GetMethod("Invoke")!;
        if (invoke.ReturnType != typeof(void))
            return callback;

        var parameters = invoke.GetParameters().Select(p => Expression.Parameter(p.ParameterType)).ToArray();
        var values = Expression.NewArrayInit(
            typeof(object),
            parameters.Select(p => Expression.Convert(p, typeof(object)))
        );
        var body = Expression.Call(runApart, Expression.Constant(callback), values);
        return Expression.Lambda(callback.GetType(), body, parameters).Compile();
    }

    private static void RunApart(Delegate callback, object?[] values)
    {
        ExceptionDispatchInfo? failure = null;
        Thread thread;
        using (ExecutionContext.SuppressFlow())
        {
            thread = new Thread(() =>
            {
                try
                {
                    callback.DynamicInvoke(values);
                }
                catch (TargetInvocationException thrown)
                {
                    failure = ExceptionDispatchInfo.Capture(thrown.InnerException!);
                }
            });
            thread.Start();
        }
        thread.Join();
        failure?.Throw();
    }
}
