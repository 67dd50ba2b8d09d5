/*
 * Gives network tests a real HTTP endpoint on the local machine with scripted answers. A test sets
 * replies by path with On, hands Url to the code under test and reads Asked afterwards. AcceptLoop
 * runs in the background from construction and starts a Serve task for each connection, which
 * reads the path, notes it and writes the matching reply. The cancellation token ties these tasks
 * to Dispose, which ends them and closes the connections still held.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Corvella.Game.Tests.Services.NetTime;

/// <summary>How the server answers one path.</summary>
abstract record Reply
{
    public sealed record Text(string Body, int Status = 200) : Reply;

    /// <summary>Takes the request and never says a word, holding the connection open.</summary>
    public sealed record Silent : Reply;

    /// <summary>Streams the body and then this many blanks with no length given, as an endless page would.</summary>
    public sealed record Endless(string Body, int Padding) : Reply;
}

/// <summary>A tiny HTTP server on 127.0.0.1 that answers each path as told and counts what was asked.</summary>
sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so servers in parallel tests do not clash; Port
    /// reads the real number back.
    /// </summary>
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource stop = new();
    /// <summary>
    /// Concurrent collections, because the serving tasks use them while the test thread adds
    /// replies and reads the paths.
    /// </summary>
    readonly ConcurrentDictionary<string, Reply> replies = new();
    readonly ConcurrentQueue<string> asked = new();
    /// <summary>
    /// Keeps hold of accepted connections, so Dispose can close those that a Silent reply left
    /// open.
    /// </summary>
    readonly ConcurrentBag<TcpClient> clients = new();

    public LoopbackServer()
    {
        // The listener must be started before the loop accepts, and before Port can give the
        // chosen number.
        listener.Start();
        _ = AcceptLoop();
    }

    public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

    public string Url(string path) => $"http://127.0.0.1:{Port}{path}";

    /// <summary>The paths requested so far, in order.</summary>
    public IReadOnlyList<string> Asked => asked.ToArray();

    /// <summary>
    /// Setting a path again replaces its reply for later requests. Returns the server so that calls
    /// can be chained.
    /// </summary>
    public LoopbackServer On(string path, Reply reply)
    {
        replies[path] = reply;
        return this;
    }

    /// <summary>An address on which nothing listens, so connecting is refused.</summary>
    public static string RefusingUrl(string path)
    {
        // Binds briefly to learn a free port, then releases it.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return $"http://127.0.0.1:{port}{path}";
    }

    async Task AcceptLoop()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            // Cancelling the token or stopping the listener ends the pending accept with one of
            // these exceptions, which is the normal way out of the loop.
            try { client = await listener.AcceptTcpClientAsync(stop.Token); }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException) { return; }
            clients.Add(client);
            // Not awaited, so a slow or endless reply does not keep the next connection waiting.
            _ = Serve(client);
        }
    }

    async Task Serve(TcpClient client)
    {
        try
        {
            var stream = client.GetStream();
            var path = await ReadPath(stream);
            // Noted before the reply is chosen, so silent and unknown paths are listed too.
            asked.Enqueue(path);
            var reply = replies.GetValueOrDefault(path) ?? new Reply.Text("not here", 404);
            switch (reply)
            {
                case Reply.Silent:
                    // Returns past the Close below, which is what leaves the client waiting.
                    return;
                case Reply.Text text:
                    // Content-Length counts bytes, not characters, so the body is encoded first:
                    // one Chinese character is three bytes in UTF-8.
                    var body = Encoding.UTF8.GetBytes(text.Body);
                    await Write(stream, $"HTTP/1.1 {text.Status} X\r\nContent-Type: text/plain\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n");
                    await stream.WriteAsync(body, stop.Token);
                    break;
                case Reply.Endless endless:
                    // Without a Content-Length the client can tell the end of the body only by the
                    // connection closing.
                    await Write(stream, "HTTP/1.1 200 OK\r\nContent-Type: text/plain\r\nConnection: close\r\n\r\n" + endless.Body);
                    var chunk = Encoding.ASCII.GetBytes(new string(' ', 4096));
                    // Sends whole chunks of 4096, so a padding of 5000 puts out 8192 blanks.
                    for (var sent = 0; sent < endless.Padding; sent += chunk.Length) await stream.WriteAsync(chunk, stop.Token);
                    break;
            }
            client.Close();
        }
        catch (Exception e) when (e is IOException or SocketException or OperationCanceledException or ObjectDisposedException)
        {
            // The game gave up on the request; that is what some tests want.
        }
    }

    async Task Write(NetworkStream stream, string text) => await stream.WriteAsync(Encoding.ASCII.GetBytes(text), stop.Token);

    async Task<string> ReadPath(NetworkStream stream)
    {
        var head = new StringBuilder();
        var buffer = new byte[1024];
        // A request head may arrive in several reads, so reading goes on until the blank line that
        // ends it, or until the client closes.
        while (!head.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
        {
            var n = await stream.ReadAsync(buffer, stop.Token);
            if (n == 0) break;
            head.Append(Encoding.ASCII.GetString(buffer, 0, n));
        }
        // From "GET /time HTTP/1.1" this takes "/time", along with any query string. A connection
        // closed without a request gives an empty path.
        var firstLine = head.ToString().Split("\r\n")[0].Split(' ');
        return firstLine.Length > 1 ? firstLine[1] : "";
    }

    public void Dispose()
    {
        // Cancelling first releases the tasks waiting on an accept, a read or a write, before the
        // sockets under them are closed.
        stop.Cancel();
        listener.Stop();
        foreach (var c in clients) c.Dispose();
    }
}
