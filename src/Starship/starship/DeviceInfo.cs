using Platform.Core;

namespace starship;

/// <summary>A damaged device as the repairs panel lists it: its engine index, name and repair times.</summary>
public class DeviceInfo
{
    [Stored] private bool pDamaged;
    [Stored] private int pId;
    [Stored] private string? Name;
    [Stored] private double pTimeToRepair;
    [Stored] private double pTimeToRepairDocked;

    public DeviceInfo()
    {
    }

    public DeviceInfo(int id)
    {
        pId = id;
    }

    public bool getDamaged() => pDamaged;

    public void setDamaged(bool newValue) => pDamaged = newValue;

    public int getId() => pId;

    public void setId(int newValue) => pId = newValue;

    public string? getName() => Name;

    public void setName(string? newValue) => Name = newValue;

    /// <summary>Stardates of rest needed in space.</summary>
    public double getTimeToRepair() => pTimeToRepair;

    public void setTimeToRepair(double newValue) => pTimeToRepair = newValue;

    /// <summary>Stardates needed at a starbase.</summary>
    public double getTimeToRepairDocked() => pTimeToRepairDocked;

    public void setTimeToRepairDocked(double newValue) => pTimeToRepairDocked = newValue;
}
