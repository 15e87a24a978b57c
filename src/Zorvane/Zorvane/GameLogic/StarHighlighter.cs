using Platform;
using starship;

namespace Zorvane.GameLogic;

/// <summary>Tints its star's sprite with the highlight colour while enabled.</summary>
public class StarHighlighter : Component
{
    public static readonly Color StandardHighlightColor = Color.FromFloats(1.0f, 0.5529412f, 0.28235295f, 1.0f);

    public bool enabled = true;
    public Color originalColor;
    public Color highlightColor = StandardHighlightColor;
    private SpriteRenderer? sprite;

    /// <summary>Whether the star shows the highlight colour this frame.</summary>
    protected virtual bool Lit => enabled;

    protected override void Start()
    {
        sprite = Owner.GetComponentInChildren<SpriteRenderer>();
        if (sprite is not null)
        {
            originalColor = sprite.Color;
        }
    }

    protected override void Update()
    {
        if (sprite is not null)
        {
            sprite.Color = Lit ? highlightColor : originalColor;
        }
    }
}

/// <summary>
/// Highlights a star of the beacon quadrant while the beacon planet is in the short-range view or the ship
/// is in that quadrant.
/// </summary>
public class ConstellationStarHighlighter : StarHighlighter
{
    private GameState? mGameState;

    public void setGameState(GameState? gstate) => mGameState = gstate;

    protected override bool Lit => enabled && mGameState is { } g && (g.mBeaconPlanetInSrs || g.shipInBeaconQuadrant());
}
