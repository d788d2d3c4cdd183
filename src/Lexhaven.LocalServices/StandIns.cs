using Lexhaven.Engine;
using Lexhaven.Game.Core;
using Lexhaven.LocalServices.Phone;

namespace Lexhaven.LocalServices;

/// <summary>Gives a host a stand-in for every outside service. A real service takes a stand-in's place here.</summary>
public static class StandIns
{
    public static void ProvideTo(Host host) =>
        host.Provide<IDevice>(new DesktopDevice(host.DataFolder)).Provide<INativeBridge>(new DesktopBridge());
}
