using Platform;

namespace Zorvane.GameLogic;

/// <summary>A starbase: normal shields, or extended ones while the starship is docked at it.</summary>
public class Starbase : SpaceObject
{
    public SceneObject? normalShields;
    public SceneObject? extendedShields;

    public void ShowNormalShields() => ShowExtendedShields(false);

    public void ShowExtendedShields(bool extended)
    {
        extendedShields?.SetActive(extended);
        normalShields?.SetActive(!extended);
    }
}
