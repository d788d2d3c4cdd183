using Lexhaven.Game.UI;
using Vantle;

namespace Lexhaven.LocalServices.Simulation;

/// <summary>Links, both ways: one that leads out of the game is shown instead of opened, and one can be fed in.</summary>
public sealed class SimulatedLinks : IAppLinkReceiver
{
    public event Action<string>? LinkActivated;

    public static void Show(string address) =>
        SimulationSheet.Ask(
            new SheetText("&key.Simulation_Link_Title", "&key.Simulation_Link_Msg".Localized(address))
            {
                Icon = "icons/globe",
            }
        );

    public void Activate(string address) => LinkActivated?.Invoke(address);
}
