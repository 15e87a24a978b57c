using System.Diagnostics;
using corvex;
using GameServices.GameLogic;
using GameServices.Loader;
using GameServices.Settings;
using Platform;
using PlatformBench;
using starship;
using starship.data;
using Zorvane.GameLogic;
using Zorvane.GameServicesX;
using Zorvane.Gui;
using S = Zorvane.GameLogic.ZvC.PlayScreenStates;

namespace PlayFrameBench;

internal enum Command
{
    Shields,
    Move,
}

/// <summary>What a timed frame of a command did.</summary>
internal enum FrameKind
{
    /// <summary>A press that arms the command or picks its square.</summary>
    Arming,

    /// <summary>The press that runs the command in the engine, and the first playback step.</summary>
    Running,

    /// <summary>The frame whose playback takes the command's last response: the snapshot save and the screen's reset.</summary>
    Completing,

    /// <summary>Every other frame of the playback.</summary>
    Playback,
}

/// <summary>One timed frame: the app's own work, the whole frame, the bytes it allocated, whether a collection ran.</summary>
internal readonly record struct FrameTime(FrameKind Kind, double Own, double Total, long Bytes, bool Collected);

/// <summary>The app's play screen on a frame loop, driven as a player drives it, each frame timed.</summary>
internal sealed class PlaySession(FrameLoop loop, TimedBackend backend)
{
    private const float FrameSeconds = 1f / 60f;
    private const int MaxFrames = 3000;

    private PlaySceneController screen = null!;
    private bool registered;
    private object? earlierList;

    /// <summary>Whether the session starts the app's background work (code warm-up, pictures), as the app's start does.</summary>
    public bool WarmUp { get; init; } = true;

    /// <summary>A new mission of a captain on level 3, its conversations closed; the worst own work of its set-up frames.</summary>
    public double StartMission()
    {
        GameSnapshotDao.WaitForPendingSave();
        GameSnapshotDao.EraseGameSnapshot();
        GameState.resetInstance();
        if (!registered)
        {
            // The app's state (its data, the player's record) then lives on from mission to mission, as in a run.
            BuildRun.WriteRecord();
            if (WarmUp)
            {
                ZorvaneApp.WarmUpCode();
                ZorvaneApp.StartBackgroundWork();
            }
            AppScenes.RegisterAll(loop);
            registered = true;
        }
        loop.Scenes.Load(ZvC.PlayScene);
        double worst = 0;
        for (int i = 0; i < 3; i++)
        {
            worst = Math.Max(worst, Frame(FrameKind.Playback, null).Own);
        }
        screen = loop.FindComponent<PlaySceneController>() ?? throw new InvalidOperationException("no play screen");
        screen.mAdviceManager = null;
        CloseDialogs();
        return worst;
    }

    /// <summary>Presses the command's buttons inside frames and plays its responses to the end; its timed frames.</summary>
    public List<FrameTime> RunCommand(Command command)
    {
        screen.SetState(S.ShowingCommands);
        earlierList = screen.commandResponseHandler?.responseList;
        var frames = new List<FrameTime>();
        bool completed = false;
        void Add(FrameKind kind, Action? press)
        {
            FrameTime f = Frame(kind, press);
            if (!completed && CompletedInThisFrame())
            {
                completed = true;
                f = f with { Kind = FrameKind.Completing };
            }
            frames.Add(f);
        }
        switch (command)
        {
            case Command.Shields:
                Add(FrameKind.Running, screen.OnShields);
                break;
            default:
                Add(FrameKind.Arming, screen.OnMove);
                Coord target = EmptySectorNearShip();
                Add(FrameKind.Arming, () => screen.HandleFingerTouch(null, WorldPositions.WorldPoint(target.x, target.y), false));
                Add(FrameKind.Running, screen.OnConfirm);
                break;
        }
        // A press may open an officer's conversation before or while the command plays: it is closed, and the
        // frames go on until the command's responses have played to their end.
        while ((Playing() || !completed || screen.screenState == S.DisplayingConversation) && frames.Count < MaxFrames)
        {
            CloseDialogs();
            Add(FrameKind.Playback, null);
        }
        if (Playing() || !completed)
        {
            throw new InvalidOperationException(
                $"the {command} command never finished playing: screen {screen.screenState}, playing {Playing()}, completed {completed}, {frames.Count} frames");
        }
        CloseDialogs();
        return frames;
    }

    private bool CompletedInThisFrame() =>
        screen.commandResponseHandler is { responseList: { } list, currentResponse: >= 1 } h
        && !ReferenceEquals(list, earlierList)
        && h.currentResponse <= list.Count
        && list[h.currentResponse - 1]?.responseType == Response.RT_command_complete;

    private bool Playing() =>
        screen.commandResponseHandler?.IsPlaying == true || screen.screenState == S.DisplayingResponses;

    private void CloseDialogs()
    {
        for (int i = 0; i < 20; i++)
        {
            if (screen.screenState == S.DisplayingConversation)
            {
                screen.OnConversationEnd();
            }
            else if (screen.screenState == S.DisplayingBeaconInfo)
            {
                screen.OnBeaconTransmissionDialogDone();
            }
            else
            {
                return;
            }
        }
    }

    /// <summary>One frame, the player's press (when any) taken inside it as the input step would take it.</summary>
    private FrameTime Frame(FrameKind kind, Action? press)
    {
        backend.Reset();
        int collections = GC.CollectionCount(0);
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        press?.Invoke();
        loop.RunFrame(FrameSeconds);
        long elapsed = Stopwatch.GetTimestamp() - start;
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        return new FrameTime(kind, Ms(elapsed - backend.BackendTicks), Ms(elapsed), bytes, GC.CollectionCount(0) != collections);
    }

    private Coord EmptySectorNearShip()
    {
        Coord ship = GameState.getInstance().gameRecord().rsectorShip;
        for (int d = 1; d < ZvC.MaxCoord; d++)
        {
            foreach (var (dr, dc) in new[] { (0, d), (d, 0), (0, -d), (-d, 0) })
            {
                var c = new Coord(ship.x + dr, ship.y + dc);
                if (WorldPositions.InRegion(c.x, c.y) && screen.SpaceObject(c) is null)
                {
                    return c;
                }
            }
        }
        throw new InvalidOperationException("no empty sector");
    }

    private static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
