/*
 * Relays TCP between a loopback port and one service, so that a test can take the service away
 * from its client and give it back. An accept loop pairs each incoming connection with a new one
 * to the service, and two pipes copy the bytes, one each way. Cutting ends the loop and drops the
 * pairs; mending starts a new loop on the same port.
 */
using System.Net;
using System.Net.Sockets;

namespace Quellmark.Server.Tests.Chat;

/// <summary>A line on loopback to a service that a test can cut and mend, as a network or a service that goes away.</summary>
internal sealed class CuttableLine : IAsyncDisposable
{
    private readonly IPEndPoint _service;
    /// <summary>
    /// Both ends of each pair; the accept loop and CutAsync both touch it, hence the lock.
    /// </summary>
    private readonly List<TcpClient> _open = [];
    private TcpListener _listener;
    private Task _accepting;

    public CuttableLine(string address)
    {
        // Expects a numeric IP address and a port, since IPAddress.Parse takes no host names.
        var (host, port) = (address.Split(':')[0], int.Parse(address.Split(':')[1], System.Globalization.CultureInfo.InvariantCulture));
        _service = new IPEndPoint(IPAddress.Parse(host), port);
        _listener = new TcpListener(IPAddress.Loopback, 0);
        _listener.Start();
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _accepting = AcceptAsync(_listener);
    }

    public int Port { get; }

    public string Address => $"127.0.0.1:{Port}";

    /// <summary>Drops every connection and takes no new one.</summary>
    public async Task CutAsync()
    {
        _listener.Stop();
        // Waiting for the loop first means no pair can join the list after it is cleared.
        await _accepting;
        lock (_open)
        {
            _open.ForEach(client => client.Dispose());
            _open.Clear();
        }
    }

    /// <summary>Takes connections again, on the same port.</summary>
    public void Mend()
    {
        _listener = new TcpListener(IPAddress.Loopback, Port);
        _listener.Start();
        _accepting = AcceptAsync(_listener);
    }

    public async ValueTask DisposeAsync() => await CutAsync();

    private async Task AcceptAsync(TcpListener listener)
    {
        try
        {
            while (true)
            {
                var near = await listener.AcceptTcpClientAsync();
                var far = new TcpClient();
                await far.ConnectAsync(_service);
                lock (_open)
                {
                    _open.AddRange([near, far]);
                }

                _ = Pipe(near, far);
                _ = Pipe(far, near);
            }
        }
        catch (Exception fault) when (fault is SocketException or ObjectDisposedException or InvalidOperationException)
        {
            // Cut.
        }
    }

    private static async Task Pipe(TcpClient from, TcpClient to)
    {
        try
        {
            await from.GetStream().CopyToAsync(to.GetStream());
        }
        catch (Exception fault) when (fault is IOException or ObjectDisposedException or InvalidOperationException)
        {
            // Cut.
        }
        finally
        {
            // Either direction's end closes both sockets, which ends the other pipe too.
            from.Dispose();
            to.Dispose();
        }
    }
}
