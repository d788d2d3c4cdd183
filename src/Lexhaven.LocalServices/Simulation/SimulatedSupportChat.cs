using Lexhaven.Game.UI;
using Vantle;

namespace Lexhaven.LocalServices.Simulation;

/// <summary>A support chat with nobody at the other end, which says so whenever one of its pages is asked for.</summary>
public sealed class SimulatedSupportChat : ISupportChat
{
    private object? userName;

    public void Start(string appKey, string domain, string appId) { }

    public string? Call(string operation, object?[] arguments)
    {
        if (operation == nameof(AIHelpPlugin.setUserName))
            userName = arguments[0];
        else if (operation.StartsWith("show", StringComparison.Ordinal))
            SimulationSheet.Ask(
                new SheetText("&key.Simulation_Support_Title", "&key.Simulation_Support_Msg".Localized(userName))
                {
                    Icon = "icons/chat",
                }
            );
        return null;
    }
}
