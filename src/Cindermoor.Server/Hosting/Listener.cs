using System.Net;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

namespace Cindermoor.Server;

/// <summary>Kestrel without a web host, which would read the environment and take over the process's signals.</summary>
internal sealed class Listener(RequestDelegate answer) : IHttpApplication<HttpContext>
{
    private static readonly TimeSpan ShutdownPatience = TimeSpan.FromSeconds(1);

    private KestrelServer? kestrel;

    /// <summary>The port is 0 until the first start has chosen one.</summary>
    public IPEndPoint EndPoint { get; private set; } = new(IPAddress.Loopback, 0);

    public void Start()
    {
        if (kestrel is not null)
            return;

        ListenOptions binding = null!;
        // Kestrel would answer a long body with a bare 413, or cut the connection; the endpoint refuses it in an envelope.
        var options = new KestrelServerOptions { AddServerHeader = false, Limits = { MaxRequestBodySize = null } };
        options.Listen(EndPoint, listen => binding = listen);
        var transport = new SocketTransportFactory(Options.Create(new SocketTransportOptions()), NullLoggerFactory.Instance);
        kestrel = new KestrelServer(Options.Create(options), transport, NullLoggerFactory.Instance);
        RunToEnd(() => kestrel.StartAsync(this, CancellationToken.None));
        EndPoint = binding.IPEndPoint!;
    }

    public void Stop()
    {
        if (kestrel is null)
            return;

        using var patience = new CancellationTokenSource(ShutdownPatience);
        RunToEnd(() => kestrel.StopAsync(patience.Token));
        kestrel.Dispose();
        kestrel = null;
    }

    public HttpContext CreateContext(IFeatureCollection contextFeatures) => new DefaultHttpContext(contextFeatures);

    public Task ProcessRequestAsync(HttpContext context) => answer(context);

    public void DisposeContext(HttpContext context, Exception? exception)
    {
    }

    // On the pool, because the caller's own thread may be one that only resumes work between frames.
    private static void RunToEnd(Func<Task> work) => Task.Run(work).GetAwaiter().GetResult();
}
