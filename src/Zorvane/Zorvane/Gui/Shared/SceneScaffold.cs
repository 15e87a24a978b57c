using System.Numerics;
using GameServices.Loader;
using GameServices.Settings;
using Platform;
using Platform.UI;
using Zorvane.GameServicesX;

namespace Zorvane.Gui;

/// <summary>What every scene of the app starts with: its camera and the bootstrap with the game's templates.</summary>
public static class SceneScaffold
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    public static readonly Template AppDataTemplate = new("GameAppData", holder => holder.AddComponent<ZvGameAppData>());
    public static readonly Template GameManagerTemplate = new("GameManager", holder => holder.AddComponent<ZvGameManager>());
    public static readonly Template ServicesBuilderTemplate =
        new("GamesServicesBuilder", holder => holder.AddComponent<ZvGameServicesBuilder>());

    /// <summary>
    /// The scene's main camera, then the loader; the loader comes before the screen so that it wakes and starts first.
    /// The notice of a failed save joins the first scene and stays.
    /// </summary>
    public static GameLoader AddBootstrap(FrameLoop loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        SaveFailureNotice.AddTo(loop);
        var cameraHolder = loop.CreateObject("Main Camera");
        cameraHolder.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        var camera = cameraHolder.AddComponent<Camera>();
        camera.IsMain = true;
        var holder = loop.CreateObject("GameLoader");
        var settings = holder.Add(new GameSettingsManager { autoload = false });
        return holder.Add(new GameLoader
        {
            settingsManager = settings,
            appDataPrefab = AppDataTemplate,
            gameManagerPrefab = GameManagerTemplate,
            androidServicesBuilderPrefab = ServicesBuilderTemplate,
            mainCamera = camera,
            canvasWidth = ReferenceWidth,
            canvasHeight = ReferenceHeight,
        });
    }

    /// <summary>
    /// An object named "Canvas" that puts the canvas on the screen while the scene lasts. The canvas keeps its
    /// whole reference resolution inside the window, so a screen laid out for 1280 by 720 fits a wide or a
    /// tall window as well.
    /// </summary>
    public static Canvas AddCanvas(FrameLoop loop, float matchWidthOrHeight = 0.5f)
    {
        ArgumentNullException.ThrowIfNull(loop);
        var canvas = new Canvas(ReferenceWidth, ReferenceHeight, matchWidthOrHeight) { KeepsReferenceInside = true };
        loop.CreateObject("Canvas").Add(new CanvasHost { Canvas = canvas });
        return canvas;
    }
}
