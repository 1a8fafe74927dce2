/*
 * Runs HttpFetcher without a network by giving it a FakeHandler whose answers each test writes as
 * a function. Downloads can finish on another thread, so Await waits for the operation before a
 * test looks at its result. The Failures table feeds one theory with the refusals, timeouts, size
 * limits and bad redirects that must come back as results and warnings. The last test ties a
 * download to the engine's frame loop through a Runner component.
 */
using System.Net;

namespace CatwalkDuel.Engine.Tests.Services;

public class HttpFetcherTests
{
    /// <summary>Answers every request with the given function; no network.</summary>
    private sealed class FakeHandler : HttpMessageHandler
    {
        private readonly Func<HttpRequestMessage, CancellationToken, Task<HttpResponseMessage>> _answer;

        public FakeHandler(Func<HttpRequestMessage, CancellationToken, Task<HttpResponseMessage>> answer) => _answer = answer;

        /// <summary>
        /// Counts the requests that got as far as the handler, so 0 shows that nothing was sent.
        /// </summary>
        public int Calls { get; private set; }

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token)
        {
            Calls++;
            return _answer(request, token);
        }
    }

    /// <summary>
    /// Without content the body is empty, not null.
    /// </summary>
    private static HttpResponseMessage Answer(HttpStatusCode code, HttpContent? content = null) =>
        new(code) { Content = content ?? new ByteArrayContent(Array.Empty<byte>()) };

    private static Task<HttpResponseMessage> Redirect(string location)
    {
        var r = Answer(HttpStatusCode.Found);
        // RelativeOrAbsolute lets a test give a bare path such as "/again" as well as a full
        // address.
        r.Headers.Location = new Uri(location, UriKind.RelativeOrAbsolute);
        return Task.FromResult(r);
    }

    private static T Await<T>(TaskOperation<T> op)
    {
        // The limit makes a stuck download fail the test instead of hanging it.
        Assert.True(SpinWait.SpinUntil(() => op.IsDone, TimeSpan.FromSeconds(10)), "download did not finish");
        // This holds for failed downloads too: the error is carried in the HttpResult, and the
        // operation itself does not fault.
        Assert.True(op.Succeeded);
        return op.Result!;
    }

    [Fact]
    public void FetchesTextAndBytes()
    {
        var log = new Logger().AddMemory();
        using var http = new HttpFetcher(log, new FakeHandler((r, _) =>
            Task.FromResult(Answer(HttpStatusCode.OK, new StringContent("\uFEFF{\"a\":1}")))));
        var text = Await(http.GetText("https://example.org/feed.json"));
        Assert.True(text.Ok);
        Assert.Equal(("{\"a\":1}", 200), (text.Body, text.StatusCode));
        var bytes = Await(http.GetBytes("https://example.org/icon.png"));
        // The text lost its byte order mark, but the bytes keep it: 3 for the mark and 7 for
        // {"a":1} make 10.
        Assert.Equal(10, bytes.Body!.Length);
        Assert.Empty(log.Memory!);
    }

    [Fact]
    public void ADownloadAskedAfterDisposeIsCancelledAndAsksNothing()
    {
        var log = new Logger().AddMemory();
        var handler = new FakeHandler((_, _) => Task.FromResult(Answer(HttpStatusCode.OK, new StringContent("x"))));
        var http = new HttpFetcher(log, handler);
        // Asking after this does not throw. It gives an operation that ends with an error text,
        // and unlike the failures in the table it logs no warning.
        http.Dispose();
        var text = Await(http.GetText("https://example.org/feed.json"));
        Assert.Equal((null, "the download was cancelled"), (text.Body, text.Error));
        Assert.Equal(0, handler.Calls);
        Assert.Empty(log.Memory!);
    }

    /// <summary>A body of unknown length (no Content-Length header), as chunked answers have.</summary>
    private sealed class UnsizedContent : HttpContent
    {
        private readonly int _size;

        public UnsizedContent(int size) => _size = size;

        protected override Task SerializeToStreamAsync(Stream stream, TransportContext? context) =>
            stream.WriteAsync(new byte[_size]).AsTask();

        /// <summary>
        /// Returning false keeps Content-Length off the answer, so the fetcher cannot refuse the
        /// body up front and has to count while it reads.
        /// </summary>
        protected override bool TryComputeLength(out long length)
        {
            length = 0;
            return false;
        }
    }

    /// <summary>
    /// Each row holds the address, the handler's answer, part of the expected error and the
    /// expected status. The status is 0 for a network error, a timeout or a refused address, even
    /// where the handler would have answered 200. An oversized body keeps its 200 and a refused
    /// redirect its 302. The timeout row waits on the token, so it ends only when the fetcher
    /// cancels it. The two size rows differ in wording, which tells a declared length from a
    /// counted one.
    /// </summary>
    public static TheoryData<string, Func<HttpRequestMessage, CancellationToken, Task<HttpResponseMessage>>, string, int> Failures => new()
    {
        { "https://example.org/x", (_, _) => Task.FromResult(Answer(HttpStatusCode.NotFound)), "answered 404", 404 },
        { "https://example.org/x", (_, _) => Task.FromResult(Answer(HttpStatusCode.InternalServerError)), "answered 500", 500 },
        { "https://example.org/x", (_, _) => throw new HttpRequestException("no route to host"), "network error: no route", 0 },
        { "https://example.org/x", async (_, t) => { await Task.Delay(Timeout.Infinite, t); return Answer(HttpStatusCode.OK); }, "no answer within", 0 },
        { "https://example.org/x", (_, _) => Task.FromResult(Answer(HttpStatusCode.OK, new ByteArrayContent(new byte[2000]))), "more than the 1000 allowed", 200 },
        { "https://example.org/x", (_, _) => Task.FromResult(Answer(HttpStatusCode.OK, new UnsizedContent(2000))), "more than the 1000 bytes allowed", 200 },
        { "file:///etc/passwd", (_, _) => Task.FromResult(Answer(HttpStatusCode.OK)), "only absolute http and https", 0 },
        { "ftp://example.org/x", (_, _) => Task.FromResult(Answer(HttpStatusCode.OK)), "only absolute http and https", 0 },
        { "/relative", (_, _) => Task.FromResult(Answer(HttpStatusCode.OK)), "only absolute http and https", 0 },
        { "https://example.org/x", (_, _) => Redirect("ftp://example.org/x"), "redirected to a ftp address", 302 },
        { "https://example.org/x", (_, _) => Redirect("file:///etc/passwd"), "redirected to a file address", 302 },
        { "https://example.org/x", (_, _) => Redirect("http://example.org/x"), "from https to plain http", 302 },
        { "https://example.org/x", (_, _) => Redirect("/again"), "more than 3 redirects", 302 },
    };

    /// <summary>
    /// Two hops: a.example.org/start leads to b.example.org/next, whose "/end" is resolved against
    /// b.example.org. That is within the limit of 3 which the endless "/again" row runs into.
    /// </summary>
    [Fact]
    public void RedirectsOnTheWebAreFollowedToTheirAnswer()
    {
        var log = new Logger().AddMemory();
        var asked = new List<string>();
        using var http = new HttpFetcher(log, new FakeHandler((r, _) =>
        {
            asked.Add(r.RequestUri!.AbsoluteUri);
            return r.RequestUri.AbsolutePath == "/end"
                ? Task.FromResult(Answer(HttpStatusCode.OK, new StringContent("here")))
                : Redirect(r.RequestUri.Host == "a.example.org" ? "https://b.example.org/next" : "/end");
        }));
        var result = Await(http.GetText("https://a.example.org/start"));
        Assert.Equal("here", result.Body);
        Assert.Equal("https://b.example.org/end", result.FinalUri!.AbsoluteUri);
        Assert.Equal(["https://a.example.org/start", "https://b.example.org/next", "https://b.example.org/end"], asked);
    }

    [Theory]
    [MemberData(nameof(Failures))]
    public void FailuresComeBackAsLoggedErrors(string url, Func<HttpRequestMessage, CancellationToken, Task<HttpResponseMessage>> answer,
        string error, int status)
    {
        var log = new Logger().AddMemory();
        // 200 ms keeps the timeout row quick, and 1000 bytes is half of what the size rows send.
        using var http = new HttpFetcher(log, new FakeHandler(answer)) { Timeout = TimeSpan.FromMilliseconds(200), MaxBytes = 1000 };
        var result = Await(http.GetText(url));
        Assert.False(result.Ok);
        Assert.Null(result.Body);
        Assert.Equal(status, result.StatusCode);
        Assert.Contains(error, result.Error, StringComparison.Ordinal);
        // The warning names the address that was asked for, also when a redirect was at fault.
        Assert.Contains(log.Memory!, l => l.Level == LogLevel.Warning && l.Message.Contains(url, StringComparison.Ordinal));
    }

    [Fact]
    public void AFrameTaskResumesWhenTheDownloadIsDone()
    {
        var dir = Directory.CreateTempSubdirectory("cd-http-");
        using var host = new Headless.HeadlessHost(dir.FullName);
        // Holds the answer back until the test releases it, so that frames can run while the
        // download is pending.
        var release = new TaskCompletionSource<HttpResponseMessage>();
        using var http = new HttpFetcher(host.Engine.Log, new FakeHandler((_, _) => release.Task));
        string? got = null;
        TaskOperation<HttpResult<string>>? op = null;
        host.Engine.Scenes.Register("S", w => w.Create("Runner").AddComponent<Runner>().Routine = Fetch());
        // An iterator's body runs only once it is advanced, so GetText is called when Runner
        // starts the task and not while the scene is being built. The steps below must come first,
        // or op would still be null.
        IEnumerator<object?> Fetch()
        {
            op = http.GetText("https://example.org/feed");
            yield return op;
            got = op.Result!.Body;
        }
        host.Engine.Scenes.LoadImmediately("S");
        host.Step(5);
        Assert.Null(got);
        release.SetResult(Answer(HttpStatusCode.OK, new StringContent("done")));
        Assert.True(SpinWait.SpinUntil(() => op!.IsDone, TimeSpan.FromSeconds(10)));
        // The finished download does not resume the task by itself; the next step does, which
        // keeps the code after the yield inside the frame loop.
        Assert.Null(got);
        host.Step();
        Assert.Equal("done", got);
    }

    private sealed class Runner : Component
    {
        public IEnumerator<object?>? Routine { get; set; }

        /// <summary>
        /// Routine has to be set before this runs; the scene builder assigns it straight after
        /// AddComponent.
        /// </summary>
        protected internal override void Start() => StartTask(Routine!);
    }
}
