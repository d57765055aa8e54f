/*
 * Lets tests speak real HTTP without leaving the machine. A test queues replies with Answer, Echo,
 * NoContent or Hang, each returning the server so that calls can be chained. Serve, started by the
 * constructor, takes one connection at a time, reads the head and uses up one reply. Replies must
 * be queued before the client connects, because an empty queue acts like Hang.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Game.Tests.TamselBase.net;

/// <summary>
/// A one-request-per-connection HTTP server on 127.0.0.1 that answers from a script and records each
/// request's head. A null answer holds the connection open without a reply.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so several servers can run at once; Origin reads
    /// back the one chosen.
    /// </summary>
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly ConcurrentQueue<Func<string, byte[]>?> answers = new();
    readonly CancellationTokenSource stop = new();
    /// <summary>
    /// Unanswered connections, kept so that Dispose can close them. Serve adds from its own task,
    /// hence the lock on both sides.
    /// </summary>
    readonly List<TcpClient> held = [];

    public LoopbackServer()
    {
        listener.Start();
        _ = Serve();
    }

    public string Origin => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}";

    public string BaseUrl => Origin + "/files/";

    public ConcurrentQueue<string> Requests { get; } = new();

    /// <summary>
    /// A length above the real body size makes the reply break off early, as the connection closes
    /// after the bytes sent. The extra headers need their own line end, since the next header
    /// follows directly.
    /// </summary>
    public LoopbackServer Answer(int status, string reason, byte[] body, string extraHeaders = "", long? length = null)
    {
        var head = $"HTTP/1.1 {status} {reason}\r\nContent-Length: {length ?? body.Length}\r\n{extraHeaders}Connection: close\r\n\r\n";
        answers.Enqueue(_ => [.. Encoding.ASCII.GetBytes(head), .. body]);
        return this;
    }

    /// <summary>Answers 200 with a body made from the request's head, as a server that echoes what it got.</summary>
    public LoopbackServer Echo(Func<string, string> body)
    {
        answers.Enqueue(head =>
        {
            var bytes = Encoding.UTF8.GetBytes(body(head));
            return [.. Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Length: {bytes.Length}\r\nConnection: close\r\n\r\n"), .. bytes];
        });
        return this;
    }

    public LoopbackServer NoContent(int status, string reason)
    {
        answers.Enqueue(_ => Encoding.ASCII.GetBytes($"HTTP/1.1 {status} {reason}\r\nConnection: close\r\n\r\n"));
        return this;
    }

    public LoopbackServer Hang()
    {
        answers.Enqueue(null);
        return this;
    }

    async Task Serve()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception ex) when (ex is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }
            var stream = client.GetStream();
            var head = new StringBuilder();
            var buffer = new byte[1];
            // Reads single bytes up to the blank line, or until the client closes. A request body
            // would be left unread.
            while (!head.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal) && await stream.ReadAsync(buffer) == 1)
            {
                head.Append((char)buffer[0]);
            }
            Requests.Enqueue(head.ToString());
            // An empty queue leaves reply null, the same as a queued null, so the connection is
            // held open.
            answers.TryDequeue(out var reply);
            var answer = reply?.Invoke(head.ToString());
            if (answer is null)
            {
                lock (held)
                {
                    held.Add(client);
                }
                continue;
            }
            await stream.WriteAsync(answer);
            client.Dispose();
        }
    }

    public void Dispose()
    {
        // Ends the waiting accept, on which Serve returns.
        stop.Cancel();
        listener.Stop();
        lock (held)
        {
            held.ForEach(c => c.Dispose());
        }
    }
}
