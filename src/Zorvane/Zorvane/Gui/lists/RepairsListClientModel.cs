namespace Zorvane.Gui;

/// <summary>One row of the repairs list: a damaged device and its repair times.</summary>
public class RepairsListClientModel
{
    public int deviceNum;
    public string deviceName = "";
    public string repairTimeDocked = "";
    public string repairTimeInSpace = "";
    public bool isSelected;
}

public class ExpandableRepairsListClientModel : RepairsListClientModel
{
    public bool expanded;
    public float nonExpandedSize;
}
