using System.Globalization;
using System.Text.Json;

namespace Desktop;

/// <summary>Preferences in one JSON file, which is only ever replaced whole.</summary>
/// <remarks>Each value is a text led by its type, as in "int:3", so that 1 stays apart from 1.0 and NaN can be stored.</remarks>
public sealed class PreferencesFile : IPreferences
{
    public const string FileName = "preferences.json";

    private static readonly TimeSpan DraftLifetime = TimeSpan.FromMinutes(10);

    private readonly Dictionary<string, object> values = [];
    private readonly string path;
    private bool changed;

    // What the last flush that failed reported, so that a failure which lasts is told once and not at every flush.
    private string? failure;

    /// <summary>Reads the file in a folder. One that cannot be read is reported and set aside under another name.</summary>
    public PreferencesFile(string folder)
    {
        path = Path.Combine(folder, FileName);
        try
        {
            Load();
        }
        catch (Exception error)
            when (IsFileError(error) || error is JsonException or InvalidOperationException or FormatException)
        {
            values.Clear();
            SetAside(error);
        }
    }

    public string Location => path;

    public object? this[string key]
    {
        get => values.GetValueOrDefault(key);
        set
        {
            if (value is not (null or int or float or string))
                throw new ArgumentException($"A {value.GetType().Name} cannot be a preference.", nameof(value));

            changed |= !Equals(this[key], value);
            if (value is null)
                values.Remove(key);
            else
                values[key] = value;
        }
    }

    public void Clear()
    {
        changed = true;
        values.Clear();
    }

    public void Flush()
    {
        if (!changed)
            return;

        // Two games may share a profile, so each writes a draft of its own.
        var draft = $"{path}.{Environment.ProcessId}.draft";
        try
        {
            using (var file = File.Create(draft))
            {
                Write(file);
                file.Flush(flushToDisk: true);
            }

            File.Move(draft, path, overwrite: true);
            changed = false;
            failure = null;
            DeleteAbandonedDrafts();
        }
        catch (Exception error) when (IsFileError(error))
        {
            var line = WhyNotSaved(error);
            if (line != failure)
                Faults.Report(new IOException(line));
            failure = line;
        }
    }

    // The system's message often names the path already, and a player should read it once.
    private string WhyNotSaved(Exception error)
    {
        var reason = Directory.Exists(path) ? "a folder is in its place" : error.Message;
        return reason.Contains(path, StringComparison.Ordinal)
            ? $"The preferences could not be saved: {reason}"
            : $"The preferences could not be saved to {path}: {reason}";
    }

    private static bool IsFileError(Exception error) => error is IOException or UnauthorizedAccessException;

    private static string Encode(object value) =>
        string.Create(CultureInfo.InvariantCulture, $"{value switch { int => "int", float => "float", _ => "text" }}:{value}");

    private static object Decode(string? text) => text?.Split(':', 2) switch
    {
        ["int", var digits] when int.TryParse(digits, CultureInfo.InvariantCulture, out var number) => number,
        ["float", var digits] when float.TryParse(digits, CultureInfo.InvariantCulture, out var number) => number,
        ["text", var rest] => rest,
        _ => throw new FormatException("A value is of no known type."),
    };

    private void Load()
    {
        if (!File.Exists(path))
            return;

        using var document = JsonDocument.Parse(File.ReadAllBytes(path));
        foreach (var entry in document.RootElement.EnumerateObject())
            values[entry.Name] = Decode(entry.Value.GetString());
    }

    private void Write(Stream file)
    {
        using var writer = new Utf8JsonWriter(file, new JsonWriterOptions { Indented = true });
        writer.WriteStartObject();
        foreach (var (key, value) in values)
            writer.WriteString(key, Encode(value));
        writer.WriteEndObject();
    }

    private void SetAside(Exception damage)
    {
        var backup = Enumerable.Range(1, int.MaxValue).Select(n => $"{path}.damaged-{n}").First(name => !Path.Exists(name));
        try
        {
            File.Move(path, backup);
        }
        catch (Exception error) when (IsFileError(error))
        {
            throw new HostException($"The preferences in \"{path}\" can be neither read nor set aside.", error);
        }

        Faults.Report(new InvalidDataException($"The preferences were damaged and are kept as {backup}: {damage.Message}"));
    }

    // A process that is killed while it flushes leaves its draft behind.
    private void DeleteAbandonedDrafts()
    {
        foreach (var draft in Directory.EnumerateFiles(Path.GetDirectoryName(path)!, $"{FileName}.*.draft"))
        {
            if (DateTime.UtcNow - File.GetLastWriteTimeUtc(draft) > DraftLifetime)
                File.Delete(draft);
        }
    }
}
