using System.Numerics;
using Platform;
using Platform.UI;
using Zorvane.GameLogic;

namespace Zorvane.Gui;

/// <summary>
/// The minimap: a second world camera that follows the starship and draws into a texture, shown in the
/// status panel's scan preview. The play screen switches its object on and off with its states and sets its
/// size with the zoom, on the chart and while a course is dragged.
/// </summary>
public static class Minimap
{
    public const string CameraName = "Minimap Camera";
    public const string PictureName = "MinimapPicture";
    /// <summary>Texture pixels per reference unit of the preview, so the picture stays sharp on large windows.</summary>
    public const int PixelsPerUnit = 2;

    /// <summary>
    /// The camera, drawing into a texture as large as the scan preview's frame, and the picture of it in that
    /// frame. The preview shows only while the camera draws, whatever the rest of the status panel does.
    /// </summary>
    public static Camera Build(FrameLoop loop, Widget scanPreview)
    {
        ArgumentNullException.ThrowIfNull(loop);
        ArgumentNullException.ThrowIfNull(scanPreview);
        var frame = scanPreview.Find(StatusPanel.ScanFrameName) ?? scanPreview;
        Camera? camera = null;
        loop.Build(() =>
        {
            var holder = loop.CreateObject(CameraName);
            float middle = (ZvC.MaxCoord + 1) / 2f;
            holder.Transform.LocalPosition = new Vector3(middle, middle, -10f);
            var size = FrameSize(frame);
            camera = holder.AddComponent<Camera>();
            camera.Background = PlayScreenScene.SpaceColor;
            camera.OrthographicSize = ZvC.ZoomLevelForMinimap;
            camera.TargetTexture = loop.Renderer.CreateRenderTarget((int)size.X * PixelsPerUnit, (int)size.Y * PixelsPerUnit);
            holder.AddComponent<CameraFollow>();
            holder.AddComponent<TargetTextureRelease>();
        });
        var picture = frame.Add(new Image(camera!.TargetTexture, PictureName) { HitTestVisible = false });
        picture.Layout.Fill(1f, 1f, 1f, 1f);
        if (scanPreview.Parent is { } parent)
        {
            var whileLive = parent.Add(new WhileCameraDraws(camera));
            whileLive.Layout.Fill();
            whileLive.Add(scanPreview);
        }
        return camera;
    }

    /// <summary>The minimap starts on the ship and follows it from there.</summary>
    public static void Follow(Camera? minimap, SceneObject? ship)
    {
        if (minimap?.Owner.GetComponent<CameraFollow>() is not { } follow || ship is null)
        {
            return;
        }
        var at = ship.Transform.Position;
        minimap.Transform.Position = new Vector3(at.X, at.Y, minimap.Transform.Position.Z);
        follow.targetObject = ship;
        follow.following = true;
        follow.smoothFollow = true;
        follow.velocity = Vector3.Zero;
    }

    // The frame's size in reference units, within its fixed-size panel.
    private static Vector2 FrameSize(Widget frame)
    {
        var parent = frame.Parent?.Layout.Size ?? Vector2.Zero;
        var size = parent * (frame.Layout.AnchorMax - frame.Layout.AnchorMin) + frame.Layout.Size;
        return Vector2.Max(size, new Vector2(16f, 16f));
    }

    /// <summary>Holds widgets that are drawn and touched only while the camera draws.</summary>
    private sealed class WhileCameraDraws(Camera camera) : Widget("WhileMinimapDraws")
    {
        protected override float OwnAlpha => camera.IsLive ? 1f : 0f;

        protected override bool SubtreeBlocksPointer => camera.IsLive;
    }

    /// <summary>Gives the camera's texture back to the renderer when the scene ends.</summary>
    private sealed class TargetTextureRelease : Component
    {
        protected override void OnDestroy()
        {
            if (GetComponent<Camera>() is { TargetTexture: { } texture } camera)
            {
                camera.TargetTexture = null;
                texture.Dispose();
            }
        }
    }
}
