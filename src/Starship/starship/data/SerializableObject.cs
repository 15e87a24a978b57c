namespace starship.data;

/// <summary>A record kept in a file: its stored fields are brought up to date before a write and its unstored parts rebuilt after a read.</summary>
public interface SerializableObject
{
    void PrepareToStore();

    void ResetAfterLoad();
}
