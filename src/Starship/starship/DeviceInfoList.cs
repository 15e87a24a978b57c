namespace starship;

/// <summary>A counted list of device lines.</summary>
public class DeviceInfoList
{
    public int deviceCount;
    public List<DeviceInfo> deviceList = [];

    public int getCount() => deviceCount;

    public List<DeviceInfo> getList() => deviceList;

    /// <summary>The entry at a list position, which must lie within the list.</summary>
    public DeviceInfo getDeviceInfoAtIndex(int number) => deviceList[number];

    /// <summary>The first of the counted entries with that device id; none when absent.</summary>
    public DeviceInfo? getDeviceInfoById(int number)
    {
        int counted = Math.Min(deviceCount, deviceList.Count);
        for (int i = 0; i < counted; i++)
        {
            if (deviceList[i].getId() == number)
            {
                return deviceList[i];
            }
        }
        return null;
    }

    public void addDevice(DeviceInfo device)
    {
        deviceList.Add(device);
        deviceCount++;
    }
}
