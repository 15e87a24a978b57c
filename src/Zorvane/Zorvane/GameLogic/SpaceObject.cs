using corvex;
using Platform;
using starship;

namespace Zorvane.GameLogic;

/// <summary>
/// Base of every world object of the play screen: its region sector, its world position and the sector
/// level it was made for. Exploding hides the object and, when it has an explosion template, leaves an
/// explosion in its place and tells the subscribers.
/// </summary>
public class SpaceObject : Component
{
    public float ux = -1f;
    public float uy = -1f;
    public int sectorType;
    public Coord gamePos = new();
    public Template? explosionTemplate;

    /// <summary>Raised with the object and its sector once it has exploded (only when it leaves an explosion).</summary>
    public event Action<SpaceObject, Coord>? onExploded;

    /// <summary>Subscribes the handler to <see cref="onExploded"/>.</summary>
    public void AddExplodedHandler(Action<SpaceObject, Coord> handler) => onExploded += handler;

    public void Explode()
    {
        var position = Transform.Position;
        var angles = Transform.LocalEulerAngles;
        Owner.SetActive(false);
        if (explosionTemplate is null)
        {
            return;
        }
        var explosion = Loop.Instantiate(explosionTemplate, position);
        if (Owner.Parent is { } parent)
        {
            explosion.SetParent(parent, keepWorldPosition: true);
        }
        explosion.Transform.LocalEulerAngles = angles;
        onExploded?.Invoke(this, gamePos);
    }

    public bool IsEnemyStarship() => sectorType is SC.SectorLevel.SL_k or SC.SectorLevel.SL_s or SC.SectorLevel.SL_c;

    public bool IsStarshipK() => sectorType == SC.SectorLevel.SL_k;

    public bool IsStarshipS() => sectorType == SC.SectorLevel.SL_s;

    public bool IsStarshipC() => sectorType == SC.SectorLevel.SL_c;

    /// <summary>Sets the sector and the world position it stands for.</summary>
    public void PlaceAt(int row, int col)
    {
        Coord.set(gamePos, row, col);
        ux = WorldPositions.UxCoord(col);
        uy = WorldPositions.UyCoord(row);
    }

    public override string ToString() => Owner is null ? GetType().Name : Owner.Name;
}

/// <summary>A world object that can be carried by a mover.</summary>
public class MovableObject : SpaceObject
{
    public virtual void BeginMoving()
    {
    }

    public virtual void EndMoving()
    {
    }
}
