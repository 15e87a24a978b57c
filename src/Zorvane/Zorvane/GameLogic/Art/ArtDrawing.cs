namespace Zorvane.GameLogic.Art;

/// <summary>
/// Draws the play screen's generated pictures (the officers' portraits, the constellations) in the background,
/// once a process, so that the first mission of a run opens without drawing them on the frame thread.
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
        int constellations = ConstellationArt.LastLevel + 1;
        Parallel.For(0, PortraitArt.Count + constellations, i =>
        {
            if (i < PortraitArt.Count)
            {
                PortraitArt.PictureOf(i);
            }
            else
            {
                ConstellationArt.PictureOf(i - PortraitArt.Count + 1);
            }
        });
    }
}
