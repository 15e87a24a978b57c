using System.Numerics;
using corvex;
using Platform;
using Platform.UI;

namespace Zorvane.Gui;

/// <summary>
/// The play screen as the training shows it: a patch of the region with the starship, enemies, a star and a
/// starbase. The stages add what a step explains: the pressed ship, a plotted course, the ship moved, the
/// raised shields.
/// </summary>
public sealed class PlayViewPicture(PlayViewPicture.Stage stage) : VectorPicture
{
    public enum Stage
    {
        Plain,
        ShipPressed,
        CoursePlotted,
        ShipMoved,
        Shields,
    }

    private const int Columns = 12;
    private const int Rows = 7;
    private static readonly Color Space = new(4, 8, 26);
    private static readonly Color Grid = new(30, 44, 80);
    private static readonly Color Safe = new(90, 220, 120);
    private static readonly Color Blocked = new(242, 84, 84);

    public Stage Shows { get; } = stage;

    public override void Draw(IRenderer renderer, Rect rect, float alpha)
    {
        renderer.FillRect(rect, Space.WithAlpha(alpha));
        float cell = MathF.Min(rect.Width / Columns, rect.Height / Rows);
        var origin = new Vector2(rect.X + (rect.Width - cell * Columns) / 2f, rect.Y + (rect.Height - cell * Rows) / 2f);
        Vector2 Sector(float column, float row) => origin + new Vector2((column + 0.5f) * cell, (row + 0.5f) * cell);
        for (int c = 0; c <= Columns; c++)
        {
            renderer.DrawLine(origin + new Vector2(c * cell, 0), origin + new Vector2(c * cell, Rows * cell), 1f, Grid.WithAlpha(alpha));
        }
        for (int r = 0; r <= Rows; r++)
        {
            renderer.DrawLine(origin + new Vector2(0, r * cell), origin + new Vector2(Columns * cell, r * cell), 1f, Grid.WithAlpha(alpha));
        }
        renderer.FillCircle(Sector(8, 1), cell * 0.35f, new Color(255, 236, 140).WithAlpha(alpha));
        DrawStarbase(renderer, Sector(2, 5), cell, alpha);
        DrawEnemy(renderer, Sector(8, 4.5f), cell, alpha);
        DrawEnemy(renderer, Sector(6, 1), cell, alpha);
        var ship = Shows == Stage.ShipMoved ? Sector(7, 3) : Sector(4, 3);
        if (Shows == Stage.CoursePlotted)
        {
            renderer.DrawLine(Sector(4, 3), Sector(7, 3), cell * 0.12f, Safe.WithAlpha(alpha));
            renderer.DrawLine(Sector(7, 3), Sector(8, 1.6f), cell * 0.12f, Blocked.WithAlpha(alpha));
            renderer.DrawCircle(Sector(7, 3), cell * 0.4f, cell * 0.08f, Safe.WithAlpha(alpha));
        }
        if (Shows == Stage.ShipPressed)
        {
            renderer.DrawCircle(ship, cell * 0.6f, cell * 0.1f, new Color(255, 220, 0).WithAlpha(alpha));
        }
        if (Shows == Stage.Shields)
        {
            renderer.FillCircle(ship, cell * 0.7f, new Color(110, 200, 255, 70).WithAlpha(alpha));
            renderer.DrawCircle(ship, cell * 0.7f, cell * 0.06f, new Color(110, 200, 255).WithAlpha(alpha));
        }
        StoryPicture.DrawStarship(renderer, ship, cell * 0.8f, alpha);
    }

    private static void DrawEnemy(IRenderer renderer, Vector2 at, float cell, float alpha)
    {
        renderer.FillCircle(at, cell * 0.22f, new Color(230, 60, 60).WithAlpha(alpha));
        renderer.FillRect(new Rect(at.X - cell * 0.4f, at.Y - cell * 0.06f, cell * 0.8f, cell * 0.12f), new Color(160, 40, 40).WithAlpha(alpha));
    }

    private static void DrawStarbase(IRenderer renderer, Vector2 at, float cell, float alpha)
    {
        renderer.DrawCircle(at, cell * 0.32f, cell * 0.08f, new Color(80, 230, 255).WithAlpha(alpha));
        renderer.FillRect(new Rect(at.X - cell * 0.06f, at.Y - cell * 0.4f, cell * 0.12f, cell * 0.8f), new Color(80, 230, 255).WithAlpha(alpha));
    }
}

/// <summary>
/// The chart: eight by eight quadrants, some explored, with red dots for enemy ships and white for stars, in the
/// room of the picture that the play screen leaves it beside its status panel and below its top buttons.
/// </summary>
/// <param name="room">The chart's room in the picture's own units, of a picture <paramref name="pictureSize"/> large.</param>
public sealed class ChartPicture(Rect room, Vector2 pictureSize) : VectorPicture
{
    private static readonly Color Explored = new(22, 34, 64);
    private static readonly Color Unexplored = new(8, 12, 28);
    private static readonly Color Line = new(70, 110, 170);

    /// <summary>The square of the eight by eight cells when the picture is drawn in the rectangle.</summary>
    public Rect GridIn(Rect rect)
    {
        float sx = pictureSize.X > 0 ? rect.Width / pictureSize.X : 0f;
        float sy = pictureSize.Y > 0 ? rect.Height / pictureSize.Y : 0f;
        var space = new Rect(rect.X + room.X * sx, rect.Y + room.Y * sy, room.Width * sx, room.Height * sy);
        float side = MathF.Min(space.Width, space.Height) * 0.95f;
        return new Rect(space.X + (space.Width - side) / 2f, space.Y + (space.Height - side) / 2f, side, side);
    }

    public override void Draw(IRenderer renderer, Rect rect, float alpha)
    {
        renderer.FillRect(rect, Unexplored.WithAlpha(alpha));
        var grid = GridIn(rect);
        float cell = grid.Width / 8f;
        var origin = grid.Position;
        for (int q = 0; q < 64; q++)
        {
            uint h = StarfieldView.Hash((uint)(q * 13 + 5));
            var corner = origin + new Vector2(q % 8 * cell, q / 8 * cell);
            if (h % 3 == 0)
            {
                continue;
            }
            renderer.FillRect(new Rect(corner.X + 1, corner.Y + 1, cell - 2, cell - 2), Explored.WithAlpha(alpha));
            int stars = (int)(h >> 4) % 4;
            for (int s = 0; s < stars; s++)
            {
                renderer.FillCircle(corner + new Vector2(cell * (0.25f + 0.22f * s), cell * 0.3f), MathF.Max(1.5f, cell * 0.05f), Color.White.WithAlpha(alpha));
            }
            if ((h >> 8) % 3 == 0)
            {
                renderer.FillCircle(corner + new Vector2(cell * 0.5f, cell * 0.7f), MathF.Max(2f, cell * 0.08f), new Color(255, 80, 80).WithAlpha(alpha));
            }
        }
        renderer.DrawRect(new Rect(origin.X, origin.Y, cell * 8, cell * 8), 2f, Line.WithAlpha(alpha));
    }
}

/// <summary>An officer's portrait: the fleet's trainer, or its admiral, as the play screen's messages show them.</summary>
public sealed class PortraitPicture(bool admiral) : VectorPicture
{
    public bool Admiral { get; } = admiral;

    public override void Draw(IRenderer renderer, Rect rect, float alpha) =>
        DrawPortrait(renderer, rect, Admiral ? C.OfficerType.NavorumAdmiral : C.OfficerType.NavorumTrainer, alpha);
}

/// <summary>An arrow that points from its rectangle's tail towards its tip, drawn in a bright colour.</summary>
public sealed class ArrowView : Widget
{
    private static readonly Color ArrowColor = new(255, 220, 0);

    public ArrowView(Vector2 direction, string name = "")
        : base(name)
    {
        Direction = Vector2.Normalize(direction);
    }

    /// <summary>The way the arrow points, screen y down.</summary>
    public Vector2 Direction { get; }

    /// <summary>The point of the arrow's head.</summary>
    public Vector2 Tip => Rect.Center + Direction * Half;

    private float Half => MathF.Min(Rect.Width, Rect.Height) / 2f;

    protected override void OnDraw(IRenderer renderer, float alpha)
    {
        var centre = Rect.Center;
        float half = Half;
        var tip = Tip;
        var tail = centre - Direction * half;
        var side = new Vector2(-Direction.Y, Direction.X) * half * 0.45f;
        var headBase = tip - Direction * half * 0.7f;
        var color = ArrowColor.WithAlpha(alpha);
        renderer.DrawLine(tail, headBase, MathF.Max(3f, half * 0.22f), color);
        ReadOnlySpan<Vector2> head = [tip, headBase + side, headBase - side];
        renderer.FillPolygon(head, color);
    }
}
