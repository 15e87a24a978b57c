/*
 * Paints the story, victory and commander images from circles, triangles, lines and rectangles, so
 * they need no image files. Positions and lengths are fractions of the target rectangle, turned
 * into coordinates by At and Size, which lets one picture serve different sizes. Shapes are
 * painted back to front, so the order of the calls decides what covers what, and the caller's
 * alpha goes into each colour so that a picture fades as a whole. The pictures keep no state
 * between draws beyond the value given to their constructor.
 */
using System.Numerics;
using corvex;
using Platform;

namespace Zorvane.Gui;

/// <summary>The story's three pictures: the battle school, the home world under attack, the search of the galaxy.</summary>
public sealed class StoryPicture(int chapter) : VectorPicture
{
    private static readonly Color Sky = new(4, 8, 26);
    private static readonly Color Frame = new(70, 110, 170);

    public int Chapter { get; } = chapter;

    public override void Draw(IRenderer renderer, Rect rect, float alpha)
    {
        renderer.FillRoundedRect(rect, Size(rect, 0.04f), Sky.WithAlpha(alpha));
        // The number of stars grows with the chapter: 50 for chapter 1, 60 for chapter 2 and 70
        // for chapter 3.
        DrawStars(renderer, rect, alpha, 40 + Chapter * 10);
        switch (Chapter)
        {
            case 1:
                DrawSchool(renderer, rect, alpha);
                break;
            case 2:
                DrawHomeWorldUnderAttack(renderer, rect, alpha);
                break;
            // Chapter 3 and any number other than 1 or 2 end here, so an unexpected chapter still
            // gets a picture.
            default:
                DrawGalaxy(renderer, rect, alpha);
                break;
        }
        // The frame comes last so that its line covers whatever the scene painted at the edge; it
        // has the corner radius of the sky fill, so the two outlines coincide.
        renderer.DrawRoundedRect(rect, Size(rect, 0.04f), MathF.Max(1f, Size(rect, 0.008f)), Frame.WithAlpha(alpha));
    }

    private static void DrawStars(IRenderer renderer, Rect rect, float alpha, int count)
    {
        for (int i = 0; i < count; i++)
        {
            // Hashing the index instead of drawing random numbers puts each star in the same place
            // on every frame, so the sky does not flicker.
            uint h = StarfieldView.Hash((uint)(i * 7 + 3));
            // The low 16 bits give the horizontal place and the high 16 bits the vertical one,
            // both scaled to 0.04 to 0.96 of the picture to keep stars off the frame.
            var p = At(rect, 0.04f + (h & 0xFFFF) / 65535f * 0.92f, 0.04f + (h >> 16) / 65535f * 0.92f);
            // The lowest bit of the hash picks single or double size, and the floor of 1 keeps
            // stars visible in a small picture.
            float s = MathF.Max(1f, Size(rect, 0.006f) * (1 + h % 2));
            renderer.FillRect(new Rect(p.X, p.Y, s, s), new Color(220, 225, 255).WithAlpha(alpha * 0.8f));
        }
    }

    private static void DrawSchool(IRenderer renderer, Rect rect, float alpha)
    {
        var planet = At(rect, 0.5f, 0.7f);
        float r = Size(rect, 0.26f);
        renderer.FillCircle(planet, r * 1.08f, new Color(40, 90, 160).WithAlpha(alpha));
        renderer.FillCircle(planet, r, new Color(60, 130, 200).WithAlpha(alpha));
        renderer.FillCircle(planet + new Vector2(-r * 0.35f, -r * 0.25f), r * 0.32f, new Color(70, 170, 100).WithAlpha(alpha));
        renderer.FillCircle(planet + new Vector2(r * 0.4f, r * 0.2f), r * 0.22f, new Color(70, 170, 100).WithAlpha(alpha));
        DrawStarship(renderer, At(rect, 0.72f, 0.28f), Size(rect, 0.2f), alpha);
    }

    private static void DrawHomeWorldUnderAttack(IRenderer renderer, Rect rect, float alpha)
    {
        var world = At(rect, 0.42f, 0.58f);
        float r = Size(rect, 0.28f);
        renderer.FillCircle(world, r, new Color(40, 120, 200).WithAlpha(alpha));
        renderer.FillCircle(world + new Vector2(-r * 0.3f, -r * 0.2f), r * 0.45f, new Color(60, 170, 90).WithAlpha(alpha));
        renderer.FillCircle(world + new Vector2(r * 0.35f, r * 0.3f), r * 0.3f, new Color(60, 170, 90).WithAlpha(alpha));
        DrawStarship(renderer, At(rect, 0.2f, 0.2f), Size(rect, 0.12f), alpha);
        for (int i = 0; i < 5; i++)
        {
            // The enemies zigzag down the right side: x alternates between 0.70 and 0.75 while y
            // runs 0.15, 0.28, 0.41, 0.54, 0.67.
            var enemy = At(rect, 0.7f + 0.05f * (i % 2), 0.15f + 0.13f * i);
            DrawEnemy(renderer, enemy, Size(rect, 0.035f), alpha);
            // Each shot ends at the planet's centre and is painted after the planet, so it shows
            // across the disc.
            renderer.DrawLine(enemy, world, MathF.Max(1f, Size(rect, 0.006f)), new Color(255, 90, 60).WithAlpha(alpha * 0.7f));
        }
    }

    private static void DrawGalaxy(IRenderer renderer, Rect rect, float alpha)
    {
        var centre = At(rect, 0.5f, 0.5f);
        float reach = Size(rect, 0.42f);
        for (int i = 0; i < 220; i++)
        {
            float t = i / 220f;
            // Even dots belong to one spiral arm and odd dots to the other, half a turn away; both
            // wind outwards together as t goes from 0 to just under 1.
            float arm = (i % 2) * MathF.PI;
            // Over its length an arm turns 3.4 times pi, which is 1.7 full turns.
            float angle = arm + t * 3.4f * MathF.PI;
            float d = reach * (0.08f + 0.92f * t);
            // Scaling only the vertical part by 0.75 flattens the spiral, as if it were seen at a
            // slant.
            var p = centre + new Vector2(MathF.Cos(angle) * d, MathF.Sin(angle) * d * 0.75f);
            float s = MathF.Max(1.5f, Size(rect, 0.012f) * (1f - t * 0.6f));
            // Green falls from 255 towards 135 while blue rises from 160 towards 250, so the dots
            // shift from yellow to pink outwards; both stay within a byte.
            byte warm = (byte)(255 - 120 * t);
            renderer.FillCircle(p, s, new Color(255, warm, (byte)(160 + 90 * t)).WithAlpha(alpha));
        }
        renderer.FillCircle(centre, Size(rect, 0.06f), new Color(255, 240, 200).WithAlpha(alpha));
        DrawEnemy(renderer, At(rect, 0.82f, 0.78f), Size(rect, 0.04f), alpha);
    }

    /// <summary>
    /// The nose points up, half a length above the centre; the hull ends 0.45 below it and the
    /// flame 0.55 below, so the whole ship is slightly taller than the given length.
    /// </summary>
    internal static void DrawStarship(IRenderer renderer, Vector2 centre, float length, float alpha)
    {
        var hull = new Color(200, 210, 230).WithAlpha(alpha);
        renderer.FillTriangle(centre + new Vector2(0, -length * 0.5f), centre + new Vector2(-length * 0.32f, length * 0.45f),
            centre + new Vector2(length * 0.32f, length * 0.45f), hull);
        renderer.FillCircle(centre + new Vector2(0, length * 0.05f), length * 0.12f, new Color(110, 200, 255).WithAlpha(alpha));
        renderer.FillRect(new Rect(centre.X - length * 0.08f, centre.Y + length * 0.45f, length * 0.16f, length * 0.1f),
            new Color(255, 170, 60).WithAlpha(alpha));
    }

    private static void DrawEnemy(IRenderer renderer, Vector2 centre, float r, float alpha)
    {
        renderer.FillCircle(centre, r, new Color(230, 60, 60).WithAlpha(alpha));
        // The bar is 3.6 radii wide, so it sticks out 0.8 of a radius on either side of the disc;
        // leave that room when placing an enemy.
        renderer.FillRect(new Rect(centre.X - r * 1.8f, centre.Y - r * 0.25f, r * 3.6f, r * 0.5f), new Color(160, 40, 40).WithAlpha(alpha));
    }
}

/// <summary>The victory emblem: a gold star on a ring.</summary>
public sealed class VictoryPicture : VectorPicture
{
    public override void Draw(IRenderer renderer, Rect rect, float alpha)
    {
        var centre = At(rect, 0.5f, 0.5f);
        float r = Size(rect, 0.48f);
        renderer.FillCircle(centre, r, new Color(20, 60, 40).WithAlpha(alpha));
        renderer.DrawCircle(centre, r, MathF.Max(2f, r * 0.08f), new Color(255, 210, 80).WithAlpha(alpha));
        Span<Vector2> points = stackalloc Vector2[3];
        for (int i = 0; i < 5; i++)
        {
            // The first tip points straight up, at minus a quarter turn, and the others follow at
            // steps of 72 degrees.
            float a = -MathF.PI / 2 + i * 2 * MathF.PI / 5;
            points[0] = centre;
            points[1] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r * 0.75f;
            points[2] = centre + new Vector2(MathF.Cos(a + MathF.PI / 5), MathF.Sin(a + MathF.PI / 5)) * r * 0.3f;
            renderer.FillPolygon(points, new Color(255, 210, 80).WithAlpha(alpha));
            // The star is built from ten triangles, two per tip, which meet at the centre. Only
            // the third corner changes here, from the inner corner 36 degrees after the tip to the
            // one 36 degrees before it.
            points[2] = centre + new Vector2(MathF.Cos(a - MathF.PI / 5), MathF.Sin(a - MathF.PI / 5)) * r * 0.3f;
            renderer.FillPolygon(points, new Color(255, 210, 80).WithAlpha(alpha));
        }
    }
}

/// <summary>The alien commander who won, as the play screen's messages show him; the festive form wears a red cap.</summary>
public sealed class CommanderPicture(bool festive) : VectorPicture
{
    public bool Festive { get; } = festive;

    public override void Draw(IRenderer renderer, Rect rect, float alpha)
    {
        DrawPortrait(renderer, rect, C.OfficerType.AlienCommander, alpha);
        if (!Festive)
        {
            return;
        }
        // The cap sits on the portrait's crown and flops to the right, out over the frame.
        var square = Square(rect);
        // The cap is measured in the square taken from the rectangle, not in the rectangle itself,
        // so it keeps its proportions when the rectangle is wide or tall.
        float side = square.Width;
        var tip = At(square, 0.84f, 0.03f);
        renderer.FillTriangle(tip, At(square, 0.28f, 0.27f), At(square, 0.72f, 0.27f), new Color(200, 28, 40).WithAlpha(alpha));
        // The brim spans 0.24 to 0.31 of the height and is painted after the cap, so it hides the
        // cap's lower edge at 0.27.
        renderer.FillRoundedRect(new Rect(square.X + 0.25f * side, square.Y + 0.24f * side, 0.5f * side, 0.07f * side), 0.03f * side,
            new Color(245, 245, 245).WithAlpha(alpha));
        renderer.FillCircle(tip, 0.045f * side, new Color(245, 245, 245).WithAlpha(alpha));
    }
}
