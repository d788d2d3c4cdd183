using Lexhaven.LocalServices;
using Lexhaven.LocalServices.Server;

namespace Lexhaven.Tests;

// The piggy bank interrupts play, so it runs only for the tests that ask for it.
public sealed partial class TestGame
{
    /// <summary>Call it before entering the game.</summary>
    public void RunShippedActivities() => Server.Catalog.Activities.AddRange(ServerCatalog.LoadShipped().Activities);

    private static LocalServer StartServerWithoutActivities(Host host)
    {
        var started = BuiltInServer.Start(host);
        started.Catalog.Activities.Clear();
        return started;
    }
}
