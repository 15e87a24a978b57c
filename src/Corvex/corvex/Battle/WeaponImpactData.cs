namespace corvex;

/// <summary>One weapon hit: the energy delivered, the shields' share, the hit applied, and the target before and after.</summary>
public class WeaponImpactData
{
    public double weaponEnergy;
    public double absorbed;
    public double impact;
    public double energyBefore;
    public double energyAfter;

    public WeaponImpactData()
    {
    }

    public WeaponImpactData(double energy, double absorbed, double impact)
    {
        weaponEnergy = energy;
        this.absorbed = absorbed;
        this.impact = impact;
    }

    public WeaponImpactData(WeaponImpactData obj)
    {
        copy(obj, this);
    }

    /// <summary>object2 takes all five values of object1.</summary>
    public static void copy(WeaponImpactData object1, WeaponImpactData object2)
    {
        object2.weaponEnergy = object1.weaponEnergy;
        object2.absorbed = object1.absorbed;
        object2.impact = object1.impact;
        object2.energyBefore = object1.energyBefore;
        object2.energyAfter = object1.energyAfter;
    }
}
