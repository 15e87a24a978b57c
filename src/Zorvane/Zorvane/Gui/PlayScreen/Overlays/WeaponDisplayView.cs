using System.Numerics;
using corvex;
using Platform;
using Platform.Core;
using Platform.UI;
using Zorvane.GameLogic;

namespace Zorvane.Gui;

/// <summary>
/// Base of the weapon-fire displays: one long-lived display per weapon shows a shot from the firing ship and,
/// for an enemy target, the target's energy bar draining; it reports the end of its animation with the
/// weapon's <see cref="ZvC.Animations"/> id once its shot has ended. Use: <see cref="Reset"/>, fill in the
/// fields, <see cref="SetupForSpaceShip"/> for an enemy target, <see cref="Show"/>, <see cref="StartAnimation"/>.
/// </summary>
public abstract class WeaponDisplayView : Component
{
    public const float EnergyBarMaximum = 100f;
    public const float ScaleK = 400f;
    public const float ScaleC = 1150f;
    public const float ScaleS = 1375f;

    public SceneObject? firingObject;
    public SceneObject? targetObject;
    public float targetUx;
    public float targetUy;
    public float duration;
    public bool missedTarget;
    public WeaponImpactData? impactData;
    public bool isK;
    public bool isC;
    public bool isS;
    public Slider? energySliderK;
    public Slider? energySliderC;
    public Slider? energySliderS;
    public bool energySliderEnabled;
    public Label? shipLabel;
    public bool running;
    public bool fading;
    public SpaceShip? mFiringShip;
    public float mEnergyBefore;
    public float mEnergyAfter;
    public float timeSoFar;

    /// <summary>The display's panel on the interface; shown and hidden with the display.</summary>
    public Widget? view;

    /// <summary>The shot in flight, if any.</summary>
    protected SceneObject? currentShot;

    public bool shotCreated;
    public bool fadeStarted;
    public float shotDuration;
    public float fadeDuration;

    /// <summary>Raised with the weapon's animation id when the display's animation has ended.</summary>
    public event Action<int>? onEndOfAnimation;

    /// <summary>The weapon's end-of-animation id.</summary>
    public abstract int AnimationId { get; }

    /// <summary>The share of the display's duration that the shot lasts.</summary>
    public abstract float ShotShare { get; }

    protected override void Awake() => ViewAwake();

    protected override void OnEnable()
    {
        if (view is not null)
        {
            view.Active = true;
        }
    }

    protected override void OnDisable()
    {
        if (view is not null)
        {
            view.Active = false;
        }
    }

    protected override void Update()
    {
        if (!running)
        {
            return;
        }
        if (!shotCreated)
        {
            SetupSpawnShot();
            SpawnShot();
            shotCreated = true;
        }
        if (fading && !fadeStarted)
        {
            running = false;
            fading = false;
            RaiseEndOfAnimation();
            fadeStarted = true;
        }
        if (energySliderEnabled)
        {
            UpdateEnergySliderAnimation(Loop.FrameDeltaTime);
        }
    }

    public virtual void ViewAwake()
    {
    }

    public virtual void Reset()
    {
        running = false;
        fading = false;
        firingObject = null;
        targetObject = null;
        mFiringShip = null;
        targetUx = 0f;
        targetUy = 0f;
        missedTarget = false;
        duration = 0f;
        timeSoFar = 0f;
        energySliderEnabled = false;
        isK = isC = isS = false;
        mEnergyBefore = 100f;
        mEnergyAfter = 0f;
        foreach (var bar in EnergyBars())
        {
            bar.SetRange(0f, EnergyBarMaximum);
            bar.SetValueWithoutNotify(0f);
        }
        shotCreated = false;
        fadeStarted = false;
        shotDuration = 0f;
        fadeDuration = 0f;
        ClearShot();
    }

    /// <summary>Turns the firing ship toward the target object, or the target point when there is none.</summary>
    public virtual void SetupSpawnShot()
    {
        if (firingObject is null)
        {
            return;
        }
        mFiringShip = firingObject.GetComponent<SpaceShip>();
        if (targetObject is not null)
        {
            UpdateShooterOrientation(targetObject);
        }
        else
        {
            UpdateShooterOrientation(targetUx, targetUy);
        }
    }

    public void UpdateShooterOrientation(float ux, float uy) => mFiringShip?.UpdateRotationToward(ux, uy);

    public void UpdateShooterOrientation(SceneObject toward) => mFiringShip?.UpdateRotationTowardObject(toward);

    /// <summary>Prepares the energy bar of an enemy target from the energy before and after the hit.</summary>
    public void SetupForSpaceShip(SpaceShip ship, WeaponImpactData? impact)
    {
        ArgumentNullException.ThrowIfNull(ship);
        isK = ship.IsStarshipK();
        isC = ship.IsStarshipC();
        isS = ship.IsStarshipS();
        if (impact is not null)
        {
            float scale = isK ? ScaleK : isC ? ScaleC : isS ? ScaleS : 0f;
            float before = (float)impact.energyBefore;
            float max = before > scale ? before : scale;
            // A target of no enemy kind with no energy would divide by zero: its bar stays empty.
            mEnergyBefore = max > 0f ? before / max : 0f;
            mEnergyAfter = max > 0f ? (float)impact.energyAfter / max : 0f;
        }
        if (shipLabel is not null)
        {
            shipLabel.Text = ship.shipName;
        }
        ShowBar(energySliderK, isK);
        ShowBar(energySliderC, isC);
        ShowBar(energySliderS, isS);
    }

    /// <summary>Ends the display at once, reporting its id.</summary>
    public void FadeOut()
    {
        running = fading = fadeStarted = false;
        RaiseEndOfAnimation();
    }

    public void StartAnimation()
    {
        running = true;
        fading = false;
    }

    /// <summary>One step of the energy bar over the whole display duration.</summary>
    public void UpdateEnergySliderAnimation(float deltaTime)
    {
        if (!energySliderEnabled)
        {
            return;
        }
        timeSoFar += deltaTime;
        float f = duration > 0f ? timeSoFar / duration : 1f;
        if (f >= 1f)
        {
            energySliderEnabled = false;
            f = 1f;
        }
        float energy = mEnergyBefore + (mEnergyAfter - mEnergyBefore) * f;
        ChangeEnergy((int)MathF.Round(energy * 100f, MidpointRounding.ToEven));
    }

    /// <summary>Sets the bar of the target's kind (K first, then C, then S).</summary>
    public void ChangeEnergy(int newValue)
    {
        var bar = isK ? energySliderK : isC ? energySliderC : isS ? energySliderS : null;
        bar?.SetValueWithoutNotify(newValue);
    }

    /// <summary>Shows the display (its object and its panel).</summary>
    public void Show() => Owner.SetActive(true);

    public void Hide() => Owner.SetActive(false);

    /// <summary>Places the display's panel at an offset in screen pixels from the screen's centre.</summary>
    public void SetScreenAnchor(Vector2 offsetFromCentre)
    {
        if (view is null)
        {
            return;
        }
        float scale = view.Canvas is { ScaleFactor: > 0f } canvas ? canvas.ScaleFactor : 1f;
        var size = view.Layout.Size;
        view.Layout.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0f), offsetFromCentre / scale, size);
    }

    /// <summary>
    /// Where the energy panel stands beside a target square (screen pixels, the square's side given): just below
    /// it, else above, right or left of it, the first place that covers none of the other ships' squares; below
    /// when no place is clear.
    /// </summary>
    public static Rect PanelBeside(Vector2 target, float square, Vector2 panel, IReadOnlyCollection<Vector2> others)
    {
        ArgumentNullException.ThrowIfNull(others);
        float half = square / 2f;
        Rect[] places =
        [
            new(target.X - panel.X / 2f, target.Y + half, panel.X, panel.Y),
            new(target.X - panel.X / 2f, target.Y - half - panel.Y, panel.X, panel.Y),
            new(target.X + half, target.Y - panel.Y / 2f, panel.X, panel.Y),
            new(target.X - half - panel.X, target.Y - panel.Y / 2f, panel.X, panel.Y),
        ];
        foreach (var place in places)
        {
            if (!others.Any(o => Overlaps(place, new Rect(o.X - half, o.Y - half, square, square))))
            {
                return place;
            }
        }
        return places[0];
    }

    private static bool Overlaps(Rect a, Rect b)
    {
        var both = a.Intersect(b);
        return both.Width > 0f && both.Height > 0f;
    }

    /// <summary>Places the display's panel with its top-left corner at the screen point.</summary>
    public void SetScreenPlace(Vector2 topLeft)
    {
        if (view?.Canvas is not { } canvas || canvas.ScaleFactor <= 0f)
        {
            return;
        }
        var size = view.Layout.Size;
        view.Layout.Place(Vector2.Zero, Vector2.Zero, canvas.ScreenToCanvas(topLeft), size);
    }

    /// <summary>The shot's end: the display ends at its next frame.</summary>
    protected void OnShotEnded(Component shot)
    {
        Disarm(shot.Owner);
        if (currentShot == shot.Owner)
        {
            currentShot = null;
        }
        shot.Owner.SetActive(false);
        Loop.Destroy(shot.Owner);
        fading = true;
    }

    protected void RaiseEndOfAnimation() => onEndOfAnimation?.Invoke(AnimationId);

    /// <summary>The template of the weapon's shot.</summary>
    protected abstract Template? ShotTemplate { get; }

    /// <summary>The internal-error line logged when there is no firing object.</summary>
    protected abstract string NoFiringObjectLine { get; }

    /// <summary>Fills in a new shot and subscribes to its end.</summary>
    protected abstract void Arm(SceneObject shot);

    /// <summary>Unsubscribes from the shot's end.</summary>
    protected abstract void Disarm(SceneObject shot);

    /// <summary>
    /// Creates the shot at the firing ship's spawn point, a child of it so that it moves and turns with the ship;
    /// without a firing object it reports the end at once instead.
    /// </summary>
    private void SpawnShot()
    {
        if (firingObject is null)
        {
            DebugLog.Log(NoFiringObjectLine);
            RaiseEndOfAnimation();
            return;
        }
        shotDuration = duration * ShotShare;
        fadeDuration = duration - shotDuration;
        if (ShotTemplate is not { } template)
        {
            fading = true;
            return;
        }
        var spawn = mFiringShip?.shotSpawn ?? firingObject;
        currentShot = Loop.Instantiate(template, Vector3.Zero, spawn);
        currentShot.Transform.LocalEulerAngles = Vector3.Zero;
        Arm(currentShot);
    }

    /// <summary>Removes a shot that is still flying when the display is reset.</summary>
    private void ClearShot()
    {
        if (currentShot is null)
        {
            return;
        }
        Disarm(currentShot);
        currentShot.SetActive(false);
        Loop.Destroy(currentShot);
        currentShot = null;
    }

    /// <summary>The point a torpedo or bolt flies to: the target object's position, else the display's target point.</summary>
    protected Vector2 TargetPoint() =>
        targetObject is { } target ? new Vector2(target.Transform.Position.X, target.Transform.Position.Y) : new Vector2(targetUx, targetUy);

    private IEnumerable<Slider> EnergyBars()
    {
        if (energySliderK is not null)
        {
            yield return energySliderK;
        }
        if (energySliderC is not null)
        {
            yield return energySliderC;
        }
        if (energySliderS is not null)
        {
            yield return energySliderS;
        }
    }

    private static void ShowBar(Slider? bar, bool shown)
    {
        if (bar is not null)
        {
            bar.Active = shown;
        }
    }
}
