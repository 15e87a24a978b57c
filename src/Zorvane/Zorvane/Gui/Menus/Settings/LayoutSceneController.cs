using System.Numerics;
using GameServices.Settings;
using Platform;
using Platform.UI;
using Zorvane.GameLogic;
using Zorvane.GameServicesX;
using starship.game;

namespace Zorvane.Gui;

/// <summary>
/// The play screen's four margins: a handle on each side of the screen moves its margin, previewed on the
/// safe-area rectangle; Save writes them into the settings as fractions of the screen width (left, right)
/// and height (top, bottom). Cancel and the back key return to the settings screen without writing.
/// </summary>
public partial class LayoutSceneController : ZvSceneControl
{
    public const string RememberToSave = R_strings_ui.layout_remember_to_save;

    public GameSettingsManager? settingsManager;
    public Canvas? canvas;
    public Widget? safeArea;
    public Button? saveButton;
    public LayoutHandle? leftHandle;
    public LayoutHandle? rightHandle;
    public LayoutHandle? topHandle;
    public LayoutHandle? bottomHandle;

    public bool changed;
    public float leftMargin;
    public float rightMargin;
    public float topMargin;
    public float bottomMargin;
    /// <summary>The safe area's anchors as last given, measured from the bottom left (y up).</summary>
    public Vector2 aminVector;
    public Vector2 amaxVector;
    /// <summary>Zeroed at creation and not used otherwise.</summary>
    public Vector2 leftVector;
    public Vector2 rightVector;
    public Vector2 upVector;
    public Vector2 downVector;
    /// <summary>Declared by the screen and not used: the handles and Cancel do their work.</summary>
    public Widget? leftSide;
    public Widget? topSide;
    public Widget? righSide;
    public Widget? bottomSideSide;
    public Button? cancelButton;
    public Camera? mainCamera;

    private GameSettings Settings => mGameSettings ??= GameSettings.Live;

    /// <summary>x × 1000 rounded to the nearest whole number, halves to even, divided by 1000.</summary>
    public static float roundedTo3Decimals(float x) => MathF.Round(x * 1000f, MidpointRounding.ToEven) / 1000f;

    public void OnSave()
    {
        Settings.psMarginLeft = roundedTo3Decimals(leftMargin);
        Settings.psMarginRight = roundedTo3Decimals(rightMargin);
        Settings.psMarginTop = roundedTo3Decimals(topMargin);
        Settings.psMarginBottom = roundedTo3Decimals(bottomMargin);
        settingsManager?.SaveSettings(Settings);
        changed = false;
        UpdateSafeArea();
    }

    public void OnCancel() => GoToScene(ZvC.SettingsScene);

    public override void DoBackButtonAction() => OnCancel();

    public void SetSafeAreaMargins(float left, float top, float right, float bottom)
    {
        leftMargin = left;
        topMargin = top;
        rightMargin = right;
        bottomMargin = bottom;
        UpdateSafeArea();
        RepositionHandle(leftHandle, leftMargin);
        RepositionHandle(rightHandle, rightMargin);
        RepositionHandle(topHandle, topMargin);
        RepositionHandle(bottomHandle, bottomMargin);
    }

    /// <summary>The safe area spans the screen inside the four margins; Save is usable exactly while something changed.</summary>
    public void UpdateSafeArea()
    {
        aminVector = new Vector2(leftMargin, bottomMargin);
        amaxVector = new Vector2(1f - rightMargin, 1f - topMargin);
        if (safeArea is not null)
        {
            // The interface's anchors run from the top down.
            safeArea.Layout.Pivot = new Vector2(0.5f, 0.5f);
            safeArea.Layout.Stretch(new Vector2(aminVector.X, 1f - amaxVector.Y), new Vector2(amaxVector.X, 1f - aminVector.Y));
        }
        if (saveButton is not null)
        {
            saveButton.Interactable = changed;
        }
        DisplayMessage(changed ? RememberToSave : string.Empty);
    }

    public void LeftMoveHandler(LayoutHandle h, float relativeDisp) => Moved(ref leftMargin, relativeDisp);

    public void RightMoveHandler(LayoutHandle h, float relativeDisp) => Moved(ref rightMargin, relativeDisp);

    public void TopMoveHandler(LayoutHandle h, float relativeDisp) => Moved(ref topMargin, relativeDisp);

    public void BottomMoveHandler(LayoutHandle h, float relativeDisp) => Moved(ref bottomMargin, relativeDisp);

    /// <summary>Puts the handle at its margin along its axis; a handle with an empty range stays.</summary>
    public static void RepositionHandle(LayoutHandle? h, float margin)
    {
        if (h is null)
        {
            return;
        }
        float min = h.minMaxValues.X;
        float max = h.minMaxValues.Y;
        if (max - min <= 0f)
        {
            return;
        }
        float at = h.increasing ? min + (max - min) * margin : max - (max - min) * margin;
        var position = h.Transform.Position;
        if (h.dragX)
        {
            position.X = at;
        }
        else if (h.dragY)
        {
            position.Y = at;
        }
        h.Transform.Position = position;
    }

    protected override void Awake()
    {
        AdjustCanvasScaler(canvas);
        aminVector = amaxVector = leftVector = rightVector = upVector = downVector = Vector2.Zero;
        Subscribe(true);
    }

    protected override void Start()
    {
        base.Start();
        FitHandlesToScreen();
        SetSafeAreaMargins(Settings.psMarginLeft, Settings.psMarginTop, Settings.psMarginRight, Settings.psMarginBottom);
    }

    protected override void Update()
    {
        base.Update();
        if (Loop.Window.WasResized)
        {
            AdjustCanvasScaler(canvas);
            FitHandlesToScreen();
            RepositionHandle(leftHandle, leftMargin);
            RepositionHandle(rightHandle, rightMargin);
            RepositionHandle(topHandle, topMargin);
            RepositionHandle(bottomHandle, bottomMargin);
        }
    }

    protected override void OnDestroy() => Subscribe(false);

    private void Moved(ref float margin, float relativeDisp)
    {
        margin = roundedTo3Decimals(relativeDisp);
        changed = true;
        UpdateSafeArea();
    }

    private void Subscribe(bool on)
    {
        Subscribe(leftHandle, LeftMoveHandler, on);
        Subscribe(rightHandle, RightMoveHandler, on);
        Subscribe(topHandle, TopMoveHandler, on);
        Subscribe(bottomHandle, BottomMoveHandler, on);
    }

    private static void Subscribe(LayoutHandle? handle, MoveHandler handler, bool on)
    {
        if (handle is null)
        {
            return;
        }
        if (on)
        {
            handle.onMoved += handler;
        }
        else
        {
            handle.onMoved -= handler;
        }
    }
}
