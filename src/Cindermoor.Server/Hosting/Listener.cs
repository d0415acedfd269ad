using System.Net;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

namespace Cindermoor.Server;

/// <summary>
/// Kestrel without a web host, which would read the environment and take over the process's signals. Each answer has a
/// loopback port of its own, but they share one server, so that its once-a-second clock runs only once.
/// </summary>
internal sealed class Listener : IHttpApplication<HttpContext>
{
    private static readonly TimeSpan ShutdownPatience = TimeSpan.FromSeconds(1);

    private readonly RequestDelegate[] answers;
    private readonly IPEndPoint[] endPoints;
    private KestrelServer? kestrel;

    public Listener(params RequestDelegate[] answers)
    {
        this.answers = answers;
        endPoints = [.. answers.Select(_ => new IPEndPoint(IPAddress.Loopback, 0))];
    }

    /// <summary>Where each answer is served, in their order. A port is 0 until the first start has chosen one.</summary>
    public IReadOnlyList<IPEndPoint> EndPoints => endPoints;

    public void Start()
    {
        if (kestrel is not null)
            return;

        var bindings = new ListenOptions[endPoints.Length];
        // Kestrel would answer a long body with a bare 413, or cut the connection; the endpoint refuses it in an envelope.
        var options = new KestrelServerOptions { AddServerHeader = false, Limits = { MaxRequestBodySize = null } };
        for (var i = 0; i < endPoints.Length; i++)
        {
            var index = i;
            options.Listen(endPoints[i], listen => bindings[index] = listen);
        }

        var transport = new SocketTransportFactory(Options.Create(new SocketTransportOptions()), NullLoggerFactory.Instance);
        kestrel = new KestrelServer(Options.Create(options), transport, NullLoggerFactory.Instance);
        RunToEnd(() => kestrel.StartAsync(this, CancellationToken.None));
        for (var i = 0; i < endPoints.Length; i++)
            endPoints[i] = bindings[i].IPEndPoint!;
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

    public Task ProcessRequestAsync(HttpContext context)
    {
        var port = context.Connection.LocalPort;
        for (var i = 0; i < endPoints.Length; i++)
        {
            if (endPoints[i].Port == port)
                return answers[i](context);
        }

        context.Response.StatusCode = StatusCodes.Status404NotFound;
        return Task.CompletedTask;
    }

    public void DisposeContext(HttpContext context, Exception? exception)
    {
    }

    // On the pool, because the caller's own thread may be one that only resumes work between frames.
    private static void RunToEnd(Func<Task> work) => Task.Run(work).GetAwaiter().GetResult();
}
