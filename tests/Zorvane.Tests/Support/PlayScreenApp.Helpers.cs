using System.Numerics;
using corvex;
using Platform;
using starship;
using Zorvane.GameLogic;

namespace Zorvane.Tests.Support;

public partial class PlayScreenApp
{
    /// <summary>The world point of a region sector.</summary>
    public static Vector3 WorldPointOf(Coord rsector) => WorldPositions.WorldPoint(rsector);

    public Coord ShipSector => new(State.gameRecord().rsectorShip.x, State.gameRecord().rsectorShip.y);

    /// <summary>A tap on the world at the region sector.</summary>
    public void TapSector(int row, int col) => Screen.HandleFingerTouch(null, WorldPositions.WorldPoint(row, col), false);

    /// <summary>The region sectors of the objects whose sector level is one of the given, in grid order.</summary>
    public List<Coord> SectorsOf(params int[] sectorTypes)
    {
        var found = new List<Coord>();
        for (int row = 1; row <= ZvC.MaxCoord; row++)
        {
            for (int col = 1; col <= ZvC.MaxYCoord; col++)
            {
                if (Screen.SpaceObject(new Coord(row, col))?.GetComponent<SpaceObject>() is { } so && sectorTypes.Contains(so.sectorType))
                {
                    found.Add(new Coord(row, col));
                }
            }
        }
        return found;
    }

    /// <summary>The screen point at the centre of a region sector, through the main camera.</summary>
    public Vector2 ScreenOf(Coord sector) => Screen.mainCamera!.WorldToScreen(WorldPointOf(sector));

    /// <summary>An empty square a few squares from the ship, in view and clear of the interface.</summary>
    public Coord EmptySquareInView()
    {
        Coord ship = ShipSector;
        for (int d = 2; d < 6; d++)
        {
            foreach (var c in new[] { new Coord(ship.x - d, ship.y), new Coord(ship.x + d, ship.y), new Coord(ship.x, ship.y - d) })
            {
                if (WorldPositions.InRegion(c.x, c.y) && Screen.SpaceObject(c) is null && !Loop.IsPointerOverInterface(ScreenOf(c)))
                {
                    return c;
                }
            }
        }
        throw new InvalidOperationException("no empty square in view, state " + Screen.screenState);
    }

    /// <summary>An empty sector of the region near the ship, with no object on it.</summary>
    public Coord EmptySectorNearShip()
    {
        Coord ship = ShipSector;
        for (int d = 1; d < ZvC.MaxCoord; d++)
        {
            foreach (var (dr, dc) in new[] { (0, d), (d, 0), (0, -d), (-d, 0), (d, d) })
            {
                var c = new Coord(ship.x + dr, ship.y + dc);
                if (WorldPositions.InRegion(c.x, c.y) && Screen.SpaceObject(c) is null)
                {
                    return c;
                }
            }
        }
        throw new InvalidOperationException("no empty sector");
    }

    /// <summary>Damages the devices in the engine for the repair times, and shows it: the display copy and the panels follow.</summary>
    public void Damage(params (int Device, double RepairTime)[] devices)
    {
        foreach (var (device, time) in devices)
        {
            State.gameRecordCvx().damage[device] = time;
        }
        State.syncGameWithCvx();
        Screen.UpdateContent(State);
    }

    /// <summary>A mouse click at the screen point, one frame for each of move, press and release.</summary>
    public void ClickAt(Vector2 screen)
    {
        Backend.Input.MoveTo(screen);
        Frames(1);
        Backend.Input.Press();
        Frames(1);
        Backend.Input.Release();
        Frames(1);
    }

    /// <summary>A key held for one frame, then released.</summary>
    public void PressKey(Key key)
    {
        Backend.Input.HoldKey(key);
        Frames(1);
        Backend.Input.ReleaseKey(key);
        Frames(1);
    }

    /// <summary>Ends the engine's game and hands the screen a list that reports it, as a command's last responses would.</summary>
    public void CompleteWithGameOver(int finishCode)
    {
        State.gameRecordCvx().alldone = true;
        var responses = new List<Response>
        {
            new Response(Response.RT_game_over_with_reason).withIValue(finishCode),
            new(Response.RT_command_complete),
        };
        Screen.onCommandTaskCompleted(new GameCommandTask(State, "dock", Screen), responses, false, null);
    }

    /// <summary>Plays the frames until the handler has played its list, closing every conversation that waits for the player.</summary>
    public void PlayOut(int maxFrames = 2000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (Screen.screenState == ZvC.PlayScreenStates.DisplayingConversation)
            {
                Screen.OnConversationEnd();
            }
            if (Screen.screenState == ZvC.PlayScreenStates.DisplayingBeaconInfo)
            {
                Screen.OnBeaconTransmissionDialogDone();
            }
            if (Loop.Scenes.Current != ZvC.PlayScene
                || (Screen.commandResponseHandler?.IsPlaying != true && Screen.screenState != ZvC.PlayScreenStates.DisplayingResponses))
            {
                return;
            }
            Frames(1);
        }
        var h = Screen.commandResponseHandler!;
        var r = h.responseList is { } list && h.currentResponse >= 1 ? list[h.currentResponse - 1] : null;
        throw new InvalidOperationException("the responses never finished playing: state " + Screen.screenState + ", response "
            + h.currentResponse + " of " + h.maxResponse + ", type " + r?.responseType + ", waiting " + h.WaitingForResponse + ", game over code " + h.GameOverCode + " over " + State.gameOver()
            + " frame " + Loop.FrameCount + " scene " + Loop.Scenes.Current + "\n" + string.Join("\n", LogLines.TakeLast(15)));
    }
}
