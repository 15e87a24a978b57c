/*
 * Runs the game from process start to exit code. It takes the data folder's lock first, then opens
 * the window and hands control to the frame loop until that returns. When the lock is held
 * elsewhere, the loop shows just the notice, no background work or boot takes place, and the exit
 * code is 1, as it is when no window can be opened.
 */
using GameServices.GameLogic;
using Platform;
using Platform.Core;
using Platform.RaylibBackend;
using starship.data;
using Zorvane.Gui;

namespace Zorvane;

internal static class Program
{
    private const string WindowTitle = "Zorvane";

    private static int Main(string[] args)
    {
        // Taken before anything reads or writes the folder, and held until the process ends.
        using var folderLock = DataFolderLock.TakeOfDataFolder();
        if (folderLock.HeldElsewhere)
        {
            Console.Error.WriteLine(AlreadyRunningNotice.MessageText(folderLock.Folder).Replace('\n', ' '));
        }
        RaylibWindowBackend backend;
        try
        {
            backend = new RaylibWindowBackend(1280, 720, WindowTitle);
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine("Zorvane cannot open its window: " + e.Message);
            return 1;
        }
        using (backend)
        {
            var loop = new FrameLoop(backend);
            if (folderLock.HeldElsewhere)
            {
                AlreadyRunningNotice.Open(loop, folderLock.Folder);
                loop.Run();
                return 1;
            }
            ZorvaneApp.StartBackgroundWork();
            ZorvaneApp.Boot(loop);
            PlayWorldDemo.Register(loop.Scenes);
            // "Zorvane PlayWorldDemo" opens the world demo instead of the splash screen (the last load asked wins).
            if (args.Length > 0 && string.Equals(args[0], PlayWorldDemo.SceneName, StringComparison.Ordinal))
            {
                loop.Scenes.Load(PlayWorldDemo.SceneName);
            }
            loop.Run();
        }
        // Waits for pending saves while folderLock is still held, since it is disposed when Main
        // returns.
        GameSnapshotDao.WaitForPendingSave();
        GameProgress.WaitForPendingSave();
        return 0;
    }
}
