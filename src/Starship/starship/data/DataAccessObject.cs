using Platform.Core;

namespace starship.data;

/// <summary>A record kept as one pretty-printed JSON file in the app's private data folder.</summary>
/// <typeparam name="T">The record kept in the file.</typeparam>
public abstract class DataAccessObject<T>
    where T : class, SerializableObject
{
    /// <summary>The file's name in the data folder, with a leading "/".</summary>
    public abstract string dataFilename();

    public virtual string jsonDataPathname() => DataFolder.PathOf(dataFilename());

    public virtual string jsonDataString(object saveObject) => PlainJson.Serialize(saveObject, PlainJsonOptions.Indented);

    /// <summary>
    /// The record in the file, or none when there is no file, it cannot be read, or its text is no such record; never
    /// a failure. Nothing is filled in from a text that fails part-way: the record is read whole, then its unstored
    /// parts are rebuilt. A damaged file (no regular file, too large, or a text that is no such record) is logged
    /// and kept aside, so that the next save does not overwrite it.
    /// </summary>
    public virtual T? LoadFromDevice()
    {
        string path;
        string? text;
        try
        {
            path = jsonDataPathname();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            DebugLog.Log("No data folder to read " + dataFilename() + " from: " + e.Message);
            return null;
        }
        try
        {
            text = SafeFile.TryReadAllText(path);
        }
        catch (InvalidDataException e)
        {
            return Damaged(path, e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DebugLog.Log("Unable to read " + path + ": " + e.Message);
            return null;
        }
        if (text is null)
        {
            return null;
        }
        try
        {
            T record = PlainJson.Deserialize<T>(text);
            record.ResetAfterLoad();
            return record;
        }
        catch (Exception e) when (e is PlainJsonException or InvalidDataException)
        {
            return Damaged(path, e);
        }
    }

    private static T? Damaged(string path, Exception e)
    {
        DebugLog.Log("Ignoring unreadable " + path + ": " + e.Message);
        SafeFile.KeepAside(path);
        return null;
    }

    /// <summary>
    /// Writes the record over the file in one rename, so a failed write keeps the old file; failures of the file
    /// system reach the caller.
    /// </summary>
    /// <exception cref="InvalidCastException">The object is not a record kept in a file.</exception>
    public virtual void SaveOnDevice(object saveObject)
    {
        if (saveObject is not SerializableObject record)
        {
            throw new InvalidCastException(saveObject?.GetType().Name + " is not a SerializableObject and cannot be saved.");
        }
        record.PrepareToStore();
        SafeFile.WriteAllText(jsonDataPathname(), jsonDataString(record));
    }
}
