using System.Collections.Concurrent;
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace CatwalkDuel.Game.Tests.Promo;

/// <summary>
/// A promotion server on 127.0.0.1 with a port of its own, in this process. By default it serves the sample feed and
/// icons from the content folder; a test swaps in its own answers with <see cref="Answer"/>.
/// </summary>
public sealed class PromoServer : IDisposable
{
    public static readonly string SampleFolder = Path.Combine(AppContext.BaseDirectory, "content", "CrossPromotion", "Feed");

    private readonly WebApplication _app;

    public PromoServer()
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.UseKestrel(k => k.Listen(IPAddress.Loopback, 0));
        _app = builder.Build();
        _app.Run(async context =>
        {
            // The target exactly as sent, escapes and all.
            string target = context.Features.Get<IHttpRequestFeature>()!.RawTarget;
            Requests.Enqueue(target);
            await (Answer ?? ServeSample)(context, target);
        });
        _app.StartAsync().GetAwaiter().GetResult();
        string address = _app.Services.GetRequiredService<Microsoft.AspNetCore.Hosting.Server.IServer>()
            .Features.Get<IServerAddressesFeature>()!.Addresses.Single();
        Root = address.TrimEnd('/') + "/promo/";
    }

    /// <summary>"http://127.0.0.1:PORT/promo/".</summary>
    public string Root { get; }

    public PromoAddresses Addresses => PromoAddresses.FromFeed(Root + PromoAddresses.FeedFileName, out _)!;

    /// <summary>Every request target, in order of arrival.</summary>
    public ConcurrentQueue<string> Requests { get; } = new();

    public Func<HttpContext, string, Task>? Answer { get; set; }

    public static Task ServeSample(HttpContext context, string target)
    {
        const string prefix = "/promo/";
        string relative = target.StartsWith(prefix, StringComparison.Ordinal) ? Uri.UnescapeDataString(target[prefix.Length..]) : "";
        string file = Path.GetFullPath(Path.Combine(SampleFolder, relative));
        if (relative.Length == 0 || !file.StartsWith(SampleFolder + Path.DirectorySeparatorChar, StringComparison.Ordinal) || !File.Exists(file))
        {
            context.Response.StatusCode = 404;
            return Task.CompletedTask;
        }
        context.Response.ContentType = file.EndsWith(".png", StringComparison.Ordinal) ? "image/png" : "application/json";
        return context.Response.SendFileAsync(file);
    }

    public void Dispose()
    {
        _app.StopAsync().GetAwaiter().GetResult();
        _app.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }
}
