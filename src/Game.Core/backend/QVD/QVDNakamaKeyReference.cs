/*
 * Builds a new NakamaKey from the current property values on every GetNakamaKey call, so a later
 * change reaches only keys requested afterwards. Unset properties give plain http on port 7350 of
 * the local machine.
 */
using OstraNakama;

namespace Common;

/// <summary>The game's server reference, from the build's connection settings.</summary>
public sealed class QVDNakamaKeyReference : NakamaKeyReference
{
    public string Scheme { get; set; } = "http";

    public string ServerIp { get; set; } = "127.0.0.1";

    public int PortNumber { get; set; } = 7350;

    public string ServerKey { get; set; } = "";

    public override NakamaKey GetNakamaKey() => new()
    {
        Scheme = Scheme,
        ServerIp = ServerIp,
        PortNumber = PortNumber,
        ServerKey = ServerKey,
    };
}
