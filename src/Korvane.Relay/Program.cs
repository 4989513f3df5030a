/*
 * Starts a RelayServer on the address given and waits for Ctrl+C while the server works on its own
 * thread; the exit code is 1 if the address cannot be bound and 0 after a stop.
 */
using System.CommandLine;
using System.Net;
using Korvane.Protocol;
using Korvane.Relay;

var listen = new Option<IPEndPoint>("--listen")
{
    Description = "The address and UDP port to listen on.",
    HelpName = "ADDRESS:PORT",
    DefaultValueFactory = _ => new IPEndPoint(IPAddress.Any, Link.DefaultPort),
    CustomParser = result =>
    {
        // An address without a port parses too, with port 0, which makes the server take a free
        // one.
        if (!IPEndPoint.TryParse(result.Tokens[0].Value, out var address))
        {
            result.AddError($"--listen takes an address and a port, such as 0.0.0.0:{Link.DefaultPort}.");
        }

        return address;
    },
};

var exemptLoopback = new Option<bool>("--exempt-loopback")
{
    Description = "Puts no per-address cap on connections and searches from this machine. Only for load tests: never for players' relays.",
};

var command = new RootCommand("The room server through which Korvane players race each other.") { listen, exemptLoopback };
command.SetAction(async (arguments, interrupted) =>
{
    var address = arguments.GetRequiredValue(listen);
    using var server = RelayServer.TryStart(address, new RelayOptions(ExemptsLoopback: arguments.GetValue(exemptLoopback)));
    if (server is null)
    {
        Console.Error.WriteLine($"Cannot listen on {address}: it is in use, or is not an address of this machine.");
        return 1;
    }

    Console.WriteLine($"Listening on {new IPEndPoint(address.Address, server.Port)}. Ctrl+C stops the relay.");
    // Cancelling ends the wait without an exception, so the action returns 0 and disposes the
    // server, which tells the clients.
    await Task.Delay(Timeout.Infinite, interrupted).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
    return 0;
});

return await command.Parse(args).InvokeAsync();
