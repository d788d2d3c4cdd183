using Lexhaven.Game.Plugins;
using Lexhaven.Game.UI;

namespace Lexhaven.LocalServices.Simulation;

/// <summary>A share sheet that says where the picture lies, for the player to pass on by hand.</summary>
public sealed class SimulatedShareSheet : IShareSheet
{
    public ShareRequest? Last { get; private set; }

    public void Share(ShareRequest request)
    {
        Last = request;
        SimulationSheet.Ask(
            new SheetText("&key.Simulation_Share_Title", "&key.Simulation_Share_Msg".Localized(request.FilePath))
            {
                Icon = "icons/share",
            }
        );
    }
}
