using System.Globalization;
using System.Text.Json;
using Platform.Core;

namespace Platform;

/// <summary>
/// A key-value preference store kept as a JSON object of texts in one file. Every change is written at once
/// through a temporary file renamed over the old one; a file that is missing or unreadable reads as empty.
/// A write that fails is logged and the values stay in memory.
/// </summary>
public sealed class Preferences
{
    public const string FileName = "preferences.json";
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };
    private readonly string path;
    private readonly SortedDictionary<string, string> values = new(StringComparer.Ordinal);

    public Preferences(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        this.path = path;
        Load();
    }

    /// <summary>The store in the application's data folder.</summary>
    public static Preferences InDataFolder() => new(DataFolder.PathOf(FileName));

    public string FilePath => path;
    public IEnumerable<string> Keys => values.Keys;

    public bool HasKey(string key) => values.ContainsKey(key);

    public string GetString(string key, string defaultValue = "") => values.GetValueOrDefault(key, defaultValue);

    /// <summary>The stored whole number, or the default when the key is missing or holds no whole number.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var text) && int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value)
            ? value
            : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var text) && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value)
            ? value
            : defaultValue;

    public void SetString(string key, string value)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        ArgumentNullException.ThrowIfNull(value);
        values[key] = value;
        Save();
    }

    public void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public void SetFloat(string key, float value) => SetString(key, value.ToString("R", CultureInfo.InvariantCulture));

    public void DeleteKey(string key)
    {
        if (values.Remove(key))
        {
            Save();
        }
    }

    /// <summary>The reset: every key is removed and the empty store is written.</summary>
    public void DeleteAll()
    {
        values.Clear();
        Save();
    }

    private void Load()
    {
        string? text;
        try
        {
            text = SafeFile.TryReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            DebugLog.Log("Preferences could not be read from " + path + ": " + e.Message);
            return;
        }
        if (text is null)
        {
            return;
        }
        try
        {
            var stored = JsonSerializer.Deserialize<Dictionary<string, string>>(text);
            foreach (var (key, value) in stored ?? [])
            {
                if (key.Length > 0 && value is not null)
                {
                    values[key] = value;
                }
            }
        }
        catch (JsonException e)
        {
            DebugLog.Log("Preferences file " + path + " is unreadable and was ignored: " + e.Message);
        }
    }

    private void Save()
    {
        try
        {
            SafeFile.WriteAllText(path, JsonSerializer.Serialize(values, Indented));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DebugLog.Log("Preferences could not be written to " + path + ": " + e.Message);
        }
    }
}
