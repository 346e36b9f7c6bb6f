using System.IO.Pipelines;
using System.Net;
using System.Text;
using Kelvador.LevelServer;
using Microsoft.AspNetCore.Connections;
using Microsoft.Extensions.Logging.Abstractions;

namespace Kelvador.Tests.LevelServer;

/// <summary>The room made at the cap among many addresses, which the tests over sockets, from a few addresses, do not reach.</summary>
public sealed class ConnectionCapsTests
{
    private const int PerAddress = 4;

    private static readonly byte[] Request = Encoding.ASCII.GetBytes("GET /levels?list=Latest HTTP/1.1\r\nHost: levels\r\n\r\n");

    private readonly TaskCompletionSource never = new();

    /// <summary>
    /// Players who hold one silent connection each, the oldest of all, beside a crowd of addresses that each hold the cap of one, and
    /// have sent on every connection but perhaps one. However many players come before the crowd, the newcomer pushes out the
    /// crowd's silent one, or else the crowd's quiet the longest; never a player's.
    /// </summary>
    [Theory]
    [InlineData(0, 10, true)]
    [InlineData(5, 10, true)]
    [InlineData(40, 10, true)]
    [InlineData(0, 10, false)]
    [InlineData(40, 10, false)]
    [InlineData(40, 1, true)]
    public void At_the_cap_the_quietest_of_the_addresses_that_hold_the_most_makes_room(int players, int crowd, bool oneSilent)
    {
        var caps = new ConnectionCaps(players + (crowd * PerAddress), PerAddress, NullLogger<ConnectionCaps>.Instance);
        var guard = caps.Guard(_ => never.Task);
        var address = 0;
        var held = new List<Connection>();
        for (var player = 0; player < players; player++)
            held.Add(Enter(guard, ++address, heard: false));
        for (var client = 0; client < crowd; client++)
        {
            address++;
            for (var connection = 0; connection < PerAddress; connection++)
                held.Add(Enter(guard, address, heard: !oneSilent || client != crowd / 2 || connection != 1));
        }

        var expected = oneSilent ? held[players + (crowd / 2 * PerAddress) + 1] : held[players];
        Enter(guard, ++address, heard: false);

        Assert.Equal([expected], held.Where(connection => connection.Aborted));
        Assert.Equal(held.Count, caps.HeldCount);
    }

    private Connection Enter(ConnectionDelegate guard, int address, bool heard)
    {
        var (input, output) = (new Pipe(), new Pipe());
        var connection = new Connection(new DuplexPipe(input.Reader, output.Writer), new DuplexPipe(output.Reader, input.Writer))
        {
            RemoteEndPoint = new IPEndPoint(new IPAddress([10, 0, (byte)(address >> 8), (byte)address]), 40000),
        };
        if (heard)
            input.Writer.WriteAsync(Request).AsTask().Wait();
        _ = guard(connection);
        Assert.False(connection.Aborted);
        return connection;
    }

    private sealed class Connection(IDuplexPipe transport, IDuplexPipe application)
        : DefaultConnectionContext(Guid.NewGuid().ToString(), transport, application)
    {
        public bool Aborted { get; private set; }

        public override void Abort(ConnectionAbortedException abortReason)
        {
            Aborted = true;
            base.Abort(abortReason);
        }
    }
}
