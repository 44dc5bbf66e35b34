/*
 * Answers the game's questions about the machine by asking the runtime afresh on each call, except
 * for the version, which is read once and kept.
 */
using System.Net.NetworkInformation;
using System.Reflection;
using Tovik.Engine;

namespace Tovik.Game.Services;

/// <summary>The real machine: assembly version, local clock, network interfaces.</summary>
public sealed class DesktopDevice : IDevice
{
    /// <summary>
    /// Drops build metadata after the plus sign: "1.4.2+abc" gives "1.4.2"; without the attribute
    /// it is "1.0".
    /// </summary>
    static readonly string version = typeof(DesktopDevice).Assembly
        .GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0] ?? "1.0";

    public string AppVersion => version;

    public DateTime Now => DateTime.Now;

    public bool HasInternet
    {
        get
        {
            try
            {
                foreach (var nic in NetworkInterface.GetAllNetworkInterfaces())
                {
                    if (nic.OperationalStatus != OperationalStatus.Up || nic.NetworkInterfaceType == NetworkInterfaceType.Loopback) continue;
                    var props = nic.GetIPProperties();
                    // An interface that is up but has no gateway does not count; no request is
                    // sent, so true means a route, not a reachable server.
                    if (props.GatewayAddresses.Count > 0) return true;
                }
            }
            catch (NetworkInformationException e)
            {
                Log.Warning($"Network state unknown: {e.Message}");
            }
            // Also reached after a failed query, so an unknown state counts as offline.
            return false;
        }
    }

    public void OpenStorePage() => Log.Info("Store page: this desktop build has no store page");
}
