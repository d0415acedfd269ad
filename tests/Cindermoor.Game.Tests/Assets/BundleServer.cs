/*
 * A small HTTP server that lets the tests download bundles as the game would. One background
 * thread accepts a client, answers it, closes the connection and takes the next, so requests are
 * served strictly one after another. Tests steer it through Faults and count what was asked
 * through RequestsFor; both collections are concurrent because the thread and the test share them.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Cindermoor.Game.Tests;

/// <summary>Serves a folder on the loopback interface, and misbehaves on request.</summary>
internal sealed class BundleServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port; Address reads the chosen one back, so it is only
    /// useful once the listener has started.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentQueue<string> requests = new();
    private readonly string folder;

    public BundleServer(string folder)
    {
        this.folder = folder;
        listener.Start();
        new Thread(Serve) { IsBackground = true }.Start();
    }

    /// <summary>Answers that take the place of files, by file name.</summary>
    public ConcurrentDictionary<string, (int Status, byte[] Body)> Faults { get; } = new();

    public string Address(string channel) => $"http://{listener.LocalEndpoint}/{channel}";
    public int RequestsFor(string name) => requests.Count(request => request == name);
    public byte[] Contents(string channel, string name) =>
        File.ReadAllBytes(Path.Combine(folder, channel, BundlePacker.PlatformFolder, name));
    public void Dispose() => listener.Dispose();

    private void Serve()
    {
        try
        {
            while (true)
            {
                using var client = listener.AcceptTcpClient();
                Answer(client.GetStream());
            }
        }
        catch (Exception stopped) when (stopped is SocketException or InvalidOperationException or IOException)
        {
        }
    }

    private void Answer(NetworkStream stream)
    {
        using var reader = new StreamReader(stream);
        var file = folder + reader.ReadLine()?.Split(' ')[1];
        while (reader.ReadLine() is { Length: > 0 })
        {
        }

        // Recorded before the answer is sent, so a client that has its answer is already counted.
        requests.Enqueue(Path.GetFileName(file));
        if (!Faults.TryGetValue(Path.GetFileName(file), out var answer))
            answer = File.Exists(file) ? (200, File.ReadAllBytes(file)) : (404, []);

        var head = $"HTTP/1.1 {answer.Status} X\r\nContent-Length: {answer.Body.Length}\r\nConnection: close\r\n\r\n";
        stream.Write([.. Encoding.ASCII.GetBytes(head), .. answer.Body]);
    }
}
