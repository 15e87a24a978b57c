/*
 * Builds the phaser, photon and deathray displays and wires each to its own panel, label and three
 * energy bars. Create runs one Make per weapon inside the loop's build callback; Make builds the
 * widgets, hands them to the display and only then attaches it to a scene object. Displays and
 * panels start inactive, and a display's enable and disable handlers later switch its panel.
 */
using System.Numerics;
using Platform;
using Platform.UI;
using Zorvane.GameLogic;

namespace Zorvane.Gui;

/// <summary>The three weapon-fire displays of the play screen, each a hidden object with its small energy panel on the canvas.</summary>
public sealed record WeaponDisplays(PhaserDisplayView Phaser, PhotonDisplayView Photon, DeathrayDisplayView Deathray)
{
    public static readonly Vector2 PanelSize = new(210f, 50f);
    public static readonly Color PanelFill = new(8, 14, 30, 200);
    public static readonly Color PanelBorder = new(90, 140, 200, 200);

    /// <summary>Makes the displays under the parent and their panels on the canvas; the displays start hidden.</summary>
    public static WeaponDisplays Create(FrameLoop loop, Canvas canvas, SceneObject? parent = null)
    {
        ArgumentNullException.ThrowIfNull(loop);
        ArgumentNullException.ThrowIfNull(canvas);
        // The null! values only satisfy the compiler: the callback assigns all three, and the
        // record below needs it to have run by then.
        PhaserDisplayView phaser = null!;
        PhotonDisplayView photon = null!;
        DeathrayDisplayView deathray = null!;
        loop.Build(() =>
        {
            phaser = Make(loop, canvas, parent, "PhaserDisplay", new PhaserDisplayView { phaserShotTemplate = WorldTemplates.PhaserShot });
            photon = Make(loop, canvas, parent, "PhotonDisplay", new PhotonDisplayView { photonShotTemplate = WorldTemplates.PhotonShot });
            deathray = Make(loop, canvas, parent, "DeathrayDisplay", new DeathrayDisplayView { deathrayShotTemplate = WorldTemplates.DeathrayShot });
        });
        return new WeaponDisplays(phaser, photon, deathray);
    }

    private static T Make<T>(FrameLoop loop, Canvas canvas, SceneObject? parent, string name, T display) where T : WeaponDisplayView
    {
        var panel = canvas.Add(new Panel(PanelFill, name) { CornerRadius = 8f, BorderColor = PanelBorder, BorderWidth = 1.5f });
        // This position is a placeholder; SetScreenAnchor or SetScreenPlace later moves the panel
        // and keeps the size given here.
        panel.Layout.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0f), new Vector2(ZvC.UNDEFINED_UX, ZvC.UNDEFINED_UX), PanelSize);
        var label = panel.Add(new Label("", 15f, "ShipLabel") { Color = new Color(220, 230, 245), Wrap = false });
        // In the 50-high panel these insets leave the label 18, from 6 to 24; the bars start at
        // 28.
        label.Layout.Fill(10f, 6f, 10f, 26f);
        display.shipLabel = label;
        display.energySliderK = panel.Add(EnergyBar("EnergyK", new Color(230, 70, 70)));
        display.energySliderC = panel.Add(EnergyBar("EnergyC", new Color(240, 170, 60)));
        display.energySliderS = panel.Add(EnergyBar("EnergyS", new Color(180, 110, 250)));
        // Set before the display is attached, because OnEnable and OnDisable skip a null view.
        display.view = panel;
        var holder = loop.CreateObject(name, parent);
        holder.Add(display);
        holder.SetActive(false);
        panel.Active = false;
        return display;
    }

    private static Slider EnergyBar(string name, Color fill)
    {
        // The range matches ChangeEnergy, which receives a share times 100: a K ship with 200
        // energy against ScaleK 400 shows 50.
        var bar = new Slider(0f, WeaponDisplayView.EnergyBarMaximum, 0f, name)
        {
            Interactable = false,
            ShowHandle = false,
            FillColor = fill,
            TrackColor = new Color(30, 34, 48),
            Active = false,
        };
        // The three bars share this rectangle, so SetupForSpaceShip activates only the one for the
        // target's kind.
        bar.Layout.Fill(10f, 28f, 10f, 10f);
        return bar;
    }
}
