using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using System.Text.Json;
using IdleLift.Platform;

namespace IdleLift.Services;

/// <summary>
/// One service's events appended to a JSON Lines file, one object a line: service, event, typed parameters, time.
/// A background thread writes and flushes each line, so a frame only enqueues and a crash loses at most the event
/// being written. A file that cannot be written (a full disk) is given up with one warning; the game plays on.
/// </summary>
public sealed class JsonLinesSink : ITelemetrySink, IDisposable
{
    readonly string path;
    readonly BlockingCollection<(SentEvent e, DateTime at)> queue = new(4096);
    readonly Thread writer;
    readonly TextWriter console;
    volatile bool broken;

    /// <param name="console">Where the one warning of a file given up goes (the console's error stream).</param>
    public JsonLinesSink(string path, TextWriter? console = null)
    {
        this.path = path;
        this.console = console ?? Console.Error;
        writer = new Thread(Run) { IsBackground = true, Name = "telemetry " + Path.GetFileName(path) };
        writer.Start();
    }

    /// <summary>The factory the desktop installs: one file per service under <c>telemetry/</c> of the data folder.</summary>
    public static Func<string, ITelemetrySink?> InFolder(string dataFolder, TextWriter? console = null) =>
        service => new JsonLinesSink(Path.Combine(dataFolder, "telemetry", service + ".jsonl"), console);

    public void Write(SentEvent e)
    {
        if (broken || queue.IsAddingCompleted) return;
        try { queue.TryAdd((e, DateTime.UtcNow)); }
        catch (InvalidOperationException) { } // closed meanwhile: the game is quitting
    }

    void Run()
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using var file = DataFiles.OpenAppend(path);
            var buffer = new MemoryStream();
            foreach (var (e, at) in queue.GetConsumingEnumerable())
            {
                buffer.SetLength(0);
                Encode(e, at, buffer);
                file.Write(buffer.GetBuffer(), 0, (int)buffer.Length);
                file.Flush();
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            broken = true;
            console.WriteLine("telemetry: " + path + " cannot be written, its events are dropped: " + ex.Message);
        }
    }

    /// <summary>Ends the writer once what is queued is on disk.</summary>
    public void Dispose()
    {
        queue.CompleteAdding();
        writer.Join(2000);
    }

    public static void Encode(SentEvent e, DateTime at, Stream into)
    {
        using (var json = new Utf8JsonWriter(into))
        {
            json.WriteStartObject();
            json.WriteString("service", e.Service);
            json.WriteString("event", e.Name);
            json.WriteStartArray("parameters");
            foreach (var p in e.Parameters)
            {
                json.WriteStartObject();
                json.WriteString("name", p.Key);
                switch (p.Value)
                {
                    case int i: json.WriteString("type", "int"); json.WriteNumber("value", i); break;
                    case long l: json.WriteString("type", "int"); json.WriteNumber("value", l); break;
                    case float f when float.IsFinite(f): json.WriteString("type", "float"); json.WriteNumber("value", f); break;
                    case double d when double.IsFinite(d): json.WriteString("type", "double"); json.WriteNumber("value", d); break;
                    case bool b: json.WriteString("type", "bool"); json.WriteBoolean("value", b); break;
                    case null: json.WriteString("type", "none"); json.WriteNull("value"); break;
                    default: json.WriteString("type", "text"); json.WriteString("value", Convert.ToString(p.Value, CultureInfo.InvariantCulture)); break;
                }
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteString("time", at.ToString("O", CultureInfo.InvariantCulture));
            json.WriteEndObject();
        }
        into.WriteByte((byte)'\n');
    }
}
