using System.Net.Http;
using System.Text;
using System.Text.Json;
using IdleLift.Platform;

namespace IdleLift.Remote;

/// <summary>
/// The client of the remote-configuration service: one JSON object of key–value pairs fetched over http(s) (or read
/// from a local file while developing), registered defaults beneath it, and the last good document cached in the
/// data folder so a run without network still plays with what was last activated. Fetch and activation finish on a
/// worker thread; callers hand the results to the main thread themselves.
/// </summary>
public sealed class RemoteConfigService
{
    public const int MaxBytes = 1 << 20;
    public const string OffProblem = "remote configuration is off (no url or file in the remote settings)";
    public const string CacheFileName = "remote_config_cache.json";

    public const int StatusSuccess = 0, StatusFailure = 1, StatusPending = 2;
    public const int ReasonThrottled = 1, ReasonError = 2;

    readonly RemoteSettings settings;
    readonly string? cacheFolder;
    // Made at the first download: with the settings off (as shipped) the HTTP stack is never loaded, which spares
    // the game about 2.5 MB of memory.
    readonly HttpMessageHandler? handler;
    HttpClient? http;
    readonly object gate = new();
    Dictionary<string, string> defaults = new();
    Dictionary<string, string> active = new();
    Dictionary<string, string>? fetched;
    string? fetchedBody;
    int busy;

    public int LastFetchStatus { get; private set; } = StatusPending;
    public int FailureReason { get; private set; }
    public DateTime ThrottleEnd { get; private set; }
    public DateTime LastFetchTime { get; private set; }
    public string LastProblem { get; private set; } = "";
    /// <summary>The values of the last fetched document that the game cannot use, with why; they were dropped, so
    /// their defaults show through, and a document with any of them is never cached.</summary>
    public string LastRefused { get; private set; } = "";
    /// <summary>A fetch or an activation is under way on a worker thread.</summary>
    public bool Busy => Volatile.Read(ref busy) > 0;

    public RemoteConfigService(RemoteSettings settings, string? cacheFolder, HttpMessageHandler? handler = null)
    {
        this.settings = settings;
        this.cacheFolder = cacheFolder;
        this.handler = handler;
        LoadCache();
    }

    /// <summary>A desktop has no services to be missing: 0, available, at once.</summary>
    public Task<int> CheckDependenciesAsync() => Task.FromResult(0);

    /// <summary>Nothing to wait for, so it is done when it returns: a headless run faster than real time sees
    /// the defaults on the next frame, never after the 15 s wait.</summary>
    public Task SetDefaultsAsync(Dictionary<string, string> values)
    {
        lock (gate) defaults = new Dictionary<string, string>(values);
        return Task.CompletedTask;
    }

    bool Off => string.IsNullOrWhiteSpace(settings.file) && string.IsNullOrWhiteSpace(settings.url);

    /// <summary>Fetches the document; a failure completes the task normally and leaves its reason in the fetch info.</summary>
    public Task FetchAsync()
    {
        if (Off)
        {
            lock (gate)
            {
                LastFetchStatus = StatusFailure;
                FailureReason = ReasonError;
                LastProblem = OffProblem;
            }
            return Task.CompletedTask;
        }
        return Run(Fetch);
    }

    /// <summary>Runs <paramref name="work"/> on a worker thread. <see cref="Busy"/> stays set until the callers'
    /// synchronous continuations have run too, so whoever waits for it finds their results already handed on.</summary>
    Task<T> Run<T>(Func<Task<T>> work)
    {
        Interlocked.Increment(ref busy);
        var done = new TaskCompletionSource<T>();
        Task.Run(async () =>
        {
            try { done.SetResult(await work()); }
            catch (Exception e) { done.SetException(e); }
            finally { Interlocked.Decrement(ref busy); }
        });
        return done.Task;
    }

    async Task<bool> Fetch()
    {
        string? body = null;
        string problem = "", refused = "";
        Dictionary<string, string>? doc = null;
        // Whatever goes wrong (the network, the file, the text) ends this fetch as a failure with its reason.
        try
        {
            if (!string.IsNullOrWhiteSpace(settings.file)) body = ReadLocal(settings.file);
            else body = await Download(settings.url);
            if (TryParseDocument(body, out doc, out problem)) refused = DropRefused(doc!);
            if (refused.Length > 0 && !doc!.Keys.Any(RemoteRecords.IsRead))
            {
                problem = refused;
                doc = null;
            }
        }
        catch (Exception e)
        {
            problem = e is TaskCanceledException ? $"no answer within {settings.timeoutSeconds} s" : Reason(e);
            doc = null;
        }
        lock (gate)
        {
            LastRefused = refused;
            if (doc != null)
            {
                fetched = doc;
                // A document the game refused a part of is played this run but not kept for the next.
                fetchedBody = refused.Length == 0 ? body : null;
                LastFetchStatus = StatusSuccess;
                FailureReason = 0;
                LastFetchTime = DateTime.UtcNow;
            }
            else
            {
                LastFetchStatus = StatusFailure;
                FailureReason = ReasonError;
                LastProblem = problem;
            }
        }
        return doc != null;
    }

    static string Reason(Exception e) => string.IsNullOrWhiteSpace(e.Message) ? e.GetType().Name : e.Message;

    /// <summary>Removes the values the game cannot use from <paramref name="doc"/>; says which and why.</summary>
    static string DropRefused(Dictionary<string, string> doc)
    {
        var refused = new List<string>();
        var why = new List<string>();
        foreach (var (key, value) in doc)
        {
            if (RemoteRecords.Problem(key, value) is not { } problem) continue;
            refused.Add(key);
            why.Add($"{key} refused ({problem})");
        }
        foreach (var key in refused) doc.Remove(key);
        return string.Join("; ", why);
    }

    /// <summary>Makes the last fetched document the active one and caches it; false when there was nothing new.</summary>
    public Task<bool> ActivateAsync() => Run(() =>
    {
        string? body;
        lock (gate)
        {
            if (fetched == null) return Task.FromResult(false);
            active = fetched;
            body = fetchedBody;
            fetched = null;
        }
        SaveCache(body);
        return Task.FromResult(true);
    });

    public async Task FetchAndActivateAsync()
    {
        await FetchAsync();
        await ActivateAsync();
    }

    public string GetString(string key)
    {
        lock (gate)
        {
            if (active.TryGetValue(key, out var v)) return v;
            return defaults.TryGetValue(key, out var d) ? d : "";
        }
    }

    public long GetInt(string key) => long.TryParse(GetString(key), System.Globalization.NumberStyles.Integer,
        System.Globalization.CultureInfo.InvariantCulture, out var v) ? v : 0;

    public bool GetBool(string key) => bool.TryParse(GetString(key), out var v) && v;

    public const int MaxRedirects = 5;

    async Task<string> Download(string url)
    {
        if (!IsHttp(null, url, out var uri)) throw new InvalidDataException($"'{url}' is not an http or https URL");
        // Redirects are followed here rather than by the handler, so one to another scheme (file:, ftp:) is refused
        // with a reason instead of being tried or failing on a malformed address.
        var client = LazyInitializer.EnsureInitialized(ref http, () =>
            new HttpClient(handler ?? new HttpClientHandler { AllowAutoRedirect = false }) { Timeout = TimeSpan.FromSeconds(settings.timeoutSeconds) });
        for (int hops = 0; ; hops++)
        {
            using var response = await client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead);
            if ((int)response.StatusCode is >= 300 and < 400 && response.Headers.NonValidated.TryGetValues("Location", out var location))
            {
                if (hops == MaxRedirects) throw new InvalidDataException($"more than {MaxRedirects} redirects");
                var to = location.ToString();
                if (!IsHttp(uri, to, out uri)) throw new InvalidDataException($"the server redirected to '{to}', which is not an http or https URL");
                continue;
            }
            return await Body(response);
        }
    }

    static bool IsHttp(Uri? from, string url, out Uri uri) =>
        (from == null ? Uri.TryCreate(url, UriKind.Absolute, out uri!) : Uri.TryCreate(from, url, out uri!))
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    static async Task<string> Body(HttpResponseMessage response)
    {
        if (!response.IsSuccessStatusCode)
            throw new HttpRequestException($"the server answered {(int)response.StatusCode} {response.ReasonPhrase}");
        if (response.Content.Headers.ContentLength > MaxBytes)
            throw new InvalidDataException($"the answer is {response.Content.Headers.ContentLength} bytes, over {MaxBytes}");
        await using var stream = await response.Content.ReadAsStreamAsync();
        return ReadLimited(stream);
    }

    static string ReadLocal(string path)
    {
        using var stream = File.OpenRead(path);
        return ReadLimited(stream);
    }

    static string ReadLimited(Stream stream)
    {
        var buffer = new MemoryStream();
        var chunk = new byte[16384];
        int n;
        while ((n = stream.Read(chunk, 0, chunk.Length)) > 0)
        {
            buffer.Write(chunk, 0, n);
            if (buffer.Length > MaxBytes) throw new InvalidDataException($"the answer is over {MaxBytes} bytes");
        }
        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    /// <summary>The document is one object; a nested object or array is kept as its JSON text, so a developer's
    /// file may hold the records inline instead of as quoted strings.</summary>
    public static bool TryParseDocument(string body, out Dictionary<string, string>? doc, out string problem)
    {
        doc = null;
        problem = "";
        try
        {
            using var json = JsonDocument.Parse(body);
            if (json.RootElement.ValueKind != JsonValueKind.Object)
            {
                problem = "the document is not a JSON object";
                return false;
            }
            var values = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var p in json.RootElement.EnumerateObject())
                values[p.Name] = p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString() ?? "" : p.Value.GetRawText();
            doc = values;
            return true;
        }
        catch (JsonException e)
        {
            problem = "the document is not valid JSON: " + e.Message;
            return false;
        }
        catch (InvalidOperationException e)
        {
            // A string the JSON reader cannot turn into text, such as a lone surrogate escape.
            problem = "the document holds text that cannot be read: " + e.Message;
            return false;
        }
    }

    /// <summary>The cached document becomes the active one, unless the game would refuse any of it: then it is
    /// set aside as <c>remote_config_cache.json.bad</c>, so the next start does not meet it again.</summary>
    void LoadCache()
    {
        if (cacheFolder == null) return;
        var path = Path.Combine(cacheFolder, CacheFileName);
        string problem;
        try
        {
            if (!File.Exists(path)) return;
            if (TryParseDocument(File.ReadAllText(path), out var doc, out problem) && (problem = DropRefused(doc!)).Length == 0)
            {
                active = doc!;
                return;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = Reason(e);
        }
        try
        {
            File.Move(path, path + ".bad", overwrite: true);
            Debug.LogWarning(LogCategories.Remote, $"the cached document {path} is unusable ({problem}); it is set aside as {CacheFileName}.bad");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning(LogCategories.Remote, $"the cached document {path} is unusable ({problem}) and cannot be set aside ({e.Message}); it is ignored");
        }
    }

    void SaveCache(string? body)
    {
        if (cacheFolder == null || body == null) return;
        var path = Path.Combine(cacheFolder, CacheFileName);
        try
        {
            Directory.CreateDirectory(cacheFolder);
            DataFiles.Replace(path, body);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning(LogCategories.Remote, $"the document could not be cached at {path} ({e.Message})");
        }
    }
}
