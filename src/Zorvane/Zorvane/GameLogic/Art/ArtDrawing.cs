using System.Reflection;
using Platform;

namespace Zorvane.GameLogic.Art;

/// <summary>
/// Draws the play screen's generated pictures (the officers' portraits, the constellations, the ships, planets
/// and effects) in the background, once a process, so that the first mission of a run opens without drawing them
/// on the frame thread. Only pixels are made here; their textures are made where they are first drawn.
/// </summary>
public static class ArtDrawing
{
    private static Task? started;

    /// <summary>The drawing of this process once <see cref="Start"/> has run; null before.</summary>
    public static Task? Started => Volatile.Read(ref started);

    /// <summary>Starts drawing every picture side by side; later calls return the first drawing.</summary>
    public static Task Start()
    {
        var task = new Task(DrawAll, TaskCreationOptions.LongRunning);
        if (Interlocked.CompareExchange(ref started, task, null) is { } earlier)
        {
            return earlier;
        }
        task.Start(TaskScheduler.Default);
        return task;
    }

    private static void DrawAll()
    {
        var pictures = new List<Action>();
        for (int type = 0; type < PortraitArt.Count; type++)
        {
            int officer = type;
            pictures.Add(() => PortraitArt.PictureOf(officer));
        }
        for (int level = 1; level <= ConstellationArt.LastLevel + 1; level++)
        {
            int of = level;
            pictures.Add(() => ConstellationArt.PictureOf(of));
        }
        // The sprites are made once, on their first read, each behind its own lazy value.
        foreach (Type art in new[] { typeof(ShipArt), typeof(PlanetArt), typeof(EffectArt) })
        {
            foreach (PropertyInfo sprite in art.GetProperties(BindingFlags.Public | BindingFlags.Static))
            {
                if (sprite.PropertyType == typeof(Sprite))
                {
                    pictures.Add(() => sprite.GetValue(null));
                }
            }
        }
        Parallel.ForEach(pictures, draw => draw());
    }
}
