using System.Net;
using System.Text;

namespace CatwalkDuel.Engine;

/// <summary>The outcome of one download: the body when it worked, otherwise a readable error.</summary>
public sealed record HttpResult<T>(string Url, T? Body, int StatusCode, string? Error) where T : class
{
    public bool Ok => Error == null && Body != null;

    /// <summary>The address that answered, after any redirects (null when no answer came).</summary>
    public Uri? FinalUri { get; init; }
}

/// <summary>
/// Downloads over http and https in the background. Every call returns an operation a <see cref="FrameTask"/>
/// can yield; the operation always completes (never faults): network errors, error statuses, time-outs and
/// bodies over <see cref="MaxBytes"/> come back as <see cref="HttpResult{T}.Error"/> and are logged.
/// Redirects are followed at most <see cref="MaxRedirects"/> times, and only to http or https, never from https down
/// to plain http; any other redirect is an error.
/// </summary>
public sealed class HttpFetcher : IDisposable
{
    private readonly ILog _log;
    private readonly CancellationTokenSource _disposed = new();
    private readonly object _gate = new();
    // The client is made at the first download, and no field or constructor here names a type of the HTTP stack:
    // a launch that asks for nothing never loads it.
    private readonly object? _handler;
    private Connection? _connection;

    public HttpFetcher(ILog log)
    {
        _log = log;
    }

    /// <summary>Downloads through <paramref name="handler"/> (tests), which the fetcher then owns.</summary>
    public HttpFetcher(ILog log, HttpMessageHandler handler)
        : this(log)
    {
        _handler = handler;
    }

    private sealed class Connection(HttpMessageHandler? handler)
    {
        public HttpClient Client { get; } = new(
            // Redirects are followed here, hop by hop, so each new address is checked before it is asked.
            handler ?? new SocketsHttpHandler { AllowAutoRedirect = false }, disposeHandler: true)
        {
            // Our own deadline below gives a clearer message than the client's.
            Timeout = System.Threading.Timeout.InfiniteTimeSpan,
        };
    }

    private HttpClient Client()
    {
        lock (_gate)
        {
            _disposed.Token.ThrowIfCancellationRequested();
            return (_connection ??= new Connection(_handler as HttpMessageHandler)).Client;
        }
    }

    public const int MaxRedirects = 3;

    /// <summary>Time allowed for one whole download, headers and body.</summary>
    public TimeSpan Timeout { get; set; } = TimeSpan.FromSeconds(20);

    /// <summary>Largest body accepted.</summary>
    public long MaxBytes { get; set; } = 8L * 1024 * 1024;

    /// <summary>A UTF-8 text body; <paramref name="maxBytes"/> and <paramref name="timeout"/> replace the defaults for this call.</summary>
    public TaskOperation<HttpResult<string>> GetText(string url, long? maxBytes = null, TimeSpan? timeout = null) =>
        new(FetchAsync(url, bytes => DecodeUtf8(bytes), maxBytes ?? MaxBytes, timeout ?? Timeout));

    /// <summary>A raw body (a picture); <paramref name="maxBytes"/> and <paramref name="timeout"/> replace the defaults for this call.</summary>
    public TaskOperation<HttpResult<byte[]>> GetBytes(string url, long? maxBytes = null, TimeSpan? timeout = null) =>
        new(FetchAsync(url, bytes => bytes, maxBytes ?? MaxBytes, timeout ?? Timeout));

    /// <summary>Only absolute http and https addresses with a host are fetched.</summary>
    public static bool IsFetchable(string? url, out Uri? uri)
    {
        uri = null;
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url, UriKind.Absolute, out var u)
            || (u.Scheme != Uri.UriSchemeHttp && u.Scheme != Uri.UriSchemeHttps) || string.IsNullOrEmpty(u.Host))
        {
            return false;
        }
        uri = u;
        return true;
    }

    private async Task<HttpResult<T>> FetchAsync<T>(string url, Func<byte[], T> convert, long maxBytes, TimeSpan timeout) where T : class
    {
        if (!IsFetchable(url, out var uri))
        {
            return Fail<T>(url, 0, "only absolute http and https addresses are fetched");
        }
        try
        {
            var client = Client();
            using var deadline = CancellationTokenSource.CreateLinkedTokenSource(_disposed.Token);
            deadline.CancelAfter(timeout);
            var current = uri!;
            HttpResponseMessage response;
            for (int hops = 0; ; hops++)
            {
                response = await client.GetAsync(current, HttpCompletionOption.ResponseHeadersRead, deadline.Token).ConfigureAwait(false);
                if (!IsRedirect(response.StatusCode) || response.Headers.Location is not { } location)
                {
                    break;
                }
                int redirectStatus = (int)response.StatusCode;
                response.Dispose();
                var next = location.IsAbsoluteUri ? location : new Uri(current, location);
                string? refused = hops >= MaxRedirects ? $"more than {MaxRedirects} redirects"
                    : !IsFetchable(next.OriginalString, out _) ? $"redirected to a {next.Scheme} address, which is not fetched"
                    : current.Scheme == Uri.UriSchemeHttps && next.Scheme == Uri.UriSchemeHttp ? "redirected from https to plain http"
                    : null;
                if (refused != null)
                {
                    return Fail<T>(url, redirectStatus, refused);
                }
                current = next;
            }
            using var answer = response;
            int status = (int)answer.StatusCode;
            if (!answer.IsSuccessStatusCode)
            {
                return Fail<T>(url, status, $"the server answered {status} {answer.ReasonPhrase}");
            }
            if (answer.Content.Headers.ContentLength is long declared && declared > maxBytes)
            {
                return Fail<T>(url, status, $"the body is {declared} bytes, more than the {maxBytes} allowed");
            }
            var body = await ReadCappedAsync(answer.Content, maxBytes, deadline.Token).ConfigureAwait(false);
            if (body == null)
            {
                return Fail<T>(url, status, $"the body is more than the {maxBytes} bytes allowed");
            }
            return new HttpResult<T>(url, convert(body), status, null) { FinalUri = current };
        }
        catch (Exception ex) when (_disposed.IsCancellationRequested && ex is OperationCanceledException or ObjectDisposedException)
        {
            // Shutting down: the log may already be closed, and nobody waits for the answer.
            return new HttpResult<T>(url, null, 0, "the download was cancelled");
        }
        catch (OperationCanceledException)
        {
            return Fail<T>(url, 0, $"no answer within {timeout.TotalSeconds:0.##} s");
        }
        catch (HttpRequestException ex)
        {
            return Fail<T>(url, ex.StatusCode is HttpStatusCode code ? (int)code : 0, $"network error: {ex.Message}");
        }
        catch (Exception ex)
        {
            return Fail<T>(url, 0, $"{ex.GetType().Name}: {ex.Message}");
        }
    }

    private static bool IsRedirect(HttpStatusCode code) => code is HttpStatusCode.MovedPermanently or HttpStatusCode.Found
        or HttpStatusCode.SeeOther or HttpStatusCode.TemporaryRedirect or HttpStatusCode.PermanentRedirect;

    private static async Task<byte[]?> ReadCappedAsync(HttpContent content, long maxBytes, CancellationToken token)
    {
        using var stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        using var memory = new MemoryStream();
        var buffer = new byte[81920];
        int read;
        while ((read = await stream.ReadAsync(buffer, token).ConfigureAwait(false)) > 0)
        {
            if (memory.Length + read > maxBytes)
            {
                return null;
            }
            memory.Write(buffer, 0, read);
        }
        return memory.ToArray();
    }

    private static string DecodeUtf8(byte[] bytes)
    {
        var text = Encoding.UTF8.GetString(bytes);
        return text.Length > 0 && text[0] == '\uFEFF' ? text[1..] : text;
    }

    private HttpResult<T> Fail<T>(string url, int status, string error) where T : class
    {
        _log.Warn($"Download of '{url}' failed: {error}.");
        return new HttpResult<T>(url, null, status, error);
    }

    public void Dispose()
    {
        // The token source is left undisposed: downloads still in flight read it.
        lock (_gate)
        {
            _disposed.Cancel();
            if (_connection != null)
            {
                _connection.Client.Dispose();
            }
            else
            {
                (_handler as IDisposable)?.Dispose();
            }
        }
    }
}
