using Platform.Core;

namespace GameServices.Loader;

/// <summary>Pretty-printed JSON of plain records.</summary>
public static class JsonUtil
{
    public static string ToJson(object obj) => PlainJson.Serialize(obj, PlainJsonOptions.Indented);

    /// <summary>A record read from the text; null when the text is not a readable record.</summary>
    public static T? FromJson<T>(string? s)
        where T : class
    {
        if (s is null)
        {
            return null;
        }
        try
        {
            return PlainJson.Deserialize<T>(s);
        }
        catch (PlainJsonException)
        {
            return null;
        }
    }
}
