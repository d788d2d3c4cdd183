/*
 * Reflects over the assemblies of three anchor types and fails, listing the names, if a type there
 * declares a static field that can be reassigned.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Lexhaven.LocalServices;

namespace Lexhaven.Tests.App;

public sealed class StaticStateTests
{
    [Theory]
    [InlineData(typeof(Node))]
    [InlineData(typeof(GameBoot))]
    [InlineData(typeof(BuiltInServer))]
    public void No_static_variable_outlives_a_run(Type anchor)
    {
        const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

        // Static auto-properties with a setter are caught through their backing fields; readonly
        // and const fields pass.
        var variables = anchor
            .Assembly.GetTypes()
            .Where(type => !type.IsDefined(typeof(CompilerGeneratedAttribute)) && !type.Name.StartsWith('<'))
            .SelectMany(type => type.GetFields(Statics))
            .Where(field => field is { IsInitOnly: false, IsLiteral: false })
            .Select(field => $"{field.DeclaringType}.{field.Name}");

        Assert.Empty(variables);
    }
}
