using System.Globalization;
using System.Numerics;
using Platform;
using Platform.UI;
using starship.game;

namespace Zorvane.Gui;

/// <summary>
/// The button of one level on the level selection: its number, its picture (hidden while locked), the
/// locked mark and the mark of the level currently selected.
/// </summary>
public class LevelsSceneButton : Button
{
    public int levelNumber;
    public Label? levelNumberText;
    public Widget? lockedIndicator;
    public Widget? selectedIndicator;
    public PictureView? mMainImage;

    public LevelsSceneButton(int level, string name = "")
        : base(null, name)
    {
        levelNumber = level;
        CornerRadius = 10f;
        BorderColor = MenuLook.PanelBorder;
        BorderWidth = 1f;
        mMainImage = Add(new PictureView(new LevelPlanetPicture(level), "MainImage"));
        mMainImage.Layout.Stretch(new Vector2(0.25f, 0.08f), new Vector2(0.75f, 0.62f));
        levelNumberText = Add(MenuLook.NewCentredLabel(string.Empty, 30f, "LevelNumber"));
        levelNumberText.Layout.Stretch(new Vector2(0f, 0.6f), new Vector2(1f, 0.95f));
        lockedIndicator = Add(MenuLook.NewCentredLabel(R_strings_ui.level_locked, MenuLook.SmallText, "LockedIndicator", MenuLook.DimText));
        lockedIndicator.Layout.Stretch(new Vector2(0f, 0.1f), new Vector2(1f, 0.55f));
        selectedIndicator = Add(new Panel(Color.Transparent, "SelectedIndicator")
        {
            BorderColor = MenuLook.Gold,
            BorderWidth = 4f,
            CornerRadius = 12f,
            HitTestVisible = false,
        });
        selectedIndicator.Layout.Fill(-6, -6, -6, -6);
        selectedIndicator.Active = false;
        levelNumberText.Text = levelNumber.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Raised with the level by a click on the button while its level is locked, which it takes for nothing else.</summary>
    public event Action<int>? LockedClicked;

    private bool locked;

    /// <summary>A locked level hides its picture and shows the locked mark; an unlocked one the reverse.</summary>
    public void ShowLocked(bool locked)
    {
        this.locked = locked;
        if (mMainImage is not null)
        {
            mMainImage.Enabled = !locked;
        }
        MenuLook.Show(lockedIndicator, locked);
    }

    public void ShowUnlocked() => ShowLocked(false);

    // A locked button cannot be used, yet it takes the press so that its release can tell the player why.
    protected override bool OnPointerDown(in PointerEvent e) => base.OnPointerDown(e) || (locked && IsActiveInHierarchy);

    protected override void OnPointerUp(in PointerEvent e, bool over)
    {
        if (locked && !IsUsable)
        {
            if (over)
            {
                LockedClicked?.Invoke(levelNumber);
            }
            return;
        }
        base.OnPointerUp(e, over);
    }

    public void ShowSelected(bool selected) => MenuLook.Show(selectedIndicator, selected);

    /// <summary>A small planet whose colour changes along the levels.</summary>
    private sealed class LevelPlanetPicture(int level) : VectorPicture
    {
        public override void Draw(IRenderer renderer, Rect rect, float alpha)
        {
            uint h = StarfieldView.Hash((uint)level * 2654435761u);
            var colour = new Color((byte)(80 + h % 150), (byte)(90 + (h >> 8) % 130), (byte)(120 + (h >> 16) % 130));
            float r = Size(rect, 0.45f);
            var centre = At(rect, 0.5f, 0.5f);
            renderer.FillCircle(centre, r, colour.WithAlpha(alpha));
            renderer.FillCircle(centre + new Vector2(-r * 0.3f, -r * 0.3f), r * 0.3f, Color.White.WithAlpha(alpha * 0.25f));
        }
    }
}
