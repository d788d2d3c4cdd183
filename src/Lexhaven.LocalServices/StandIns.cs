/*
 * Fills a host's services, keyed by interface, with desktop and simulated implementations.
 * ProvideTo is the single entry point: some of the objects take the host itself, others nothing,
 * and the device takes the host's data folder, which is read during this call and so must be
 * settled before it.
 */
using Lexhaven.Engine;
using Lexhaven.Game.Commerce;
using Lexhaven.Game.Core;
using Lexhaven.Game.Net;
using Lexhaven.Game.Plugins;
using Lexhaven.LocalServices.Phone;
using Lexhaven.LocalServices.Simulation;
using Vantle;

namespace Lexhaven.LocalServices;

/// <summary>Gives a host a stand-in for every outside service. A real service takes a stand-in's place here.</summary>
public static class StandIns
{
    public static void ProvideTo(Host host)
    {
        // One object answers for both ISocialLogin and ISocialGraph, so a login and the graph
        // share its state; two instances would split it.
        var social = new SimulatedSocialNetwork(host);
        host.Provide<IDevice>(new DesktopDevice(host.DataFolder));
        host.Provide<INativeBridge>(new DesktopBridge());
        host.Provide<ISocialLogin>(social);
        host.Provide<ISocialGraph>(social);
        host.Provide<IAppleAuth>(new SimulatedAppleAuth(host));
        host.Provide<IStore>(new SimulatedStore(host));
        host.Provide<IMediation>(new SimulatedMediation(host));
        host.Provide<IOfferWall>(new SimulatedOfferWall(host));
        host.Provide<IAttribution>(new SimulatedAttribution());
        host.Provide<IBackEnd>(new SimulatedBackEnd());
        host.Provide<ISupportChat>(new SimulatedSupportChat());
        host.Provide<IAppLinkReceiver>(new SimulatedLinks());
        host.Provide<IShareSheet>(new SimulatedShareSheet());
        host.Provide<ILocalNotifications>(new SimulatedNotifications());
    }
}
