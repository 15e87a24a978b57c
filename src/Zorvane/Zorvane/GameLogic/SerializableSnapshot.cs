/// <summary>A scene component left from an older save; it does nothing.</summary>
public class SerializableSnapshot : Platform.Component
{
    protected override void Start()
    {
    }

    protected override void Update()
    {
    }
}
