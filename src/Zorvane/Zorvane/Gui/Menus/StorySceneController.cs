/*
 * Shows one story chapter and animates its picture. Start takes the chapter from the scene intent,
 * selects picture and text through ChapterContent and marks the record; Update then calls Grow
 * each frame until the picture is full size. OnNextScene uses the same storyNumber to choose where
 * to go, and leaving does not wait for the animation.
 */
using System.Numerics;
using GameServices.GameLogic;
using Platform.UI;
using starship.game;
using Zorvane.GameLogic;
using Zorvane.GameServicesX;

namespace Zorvane.Gui;

/// <summary>
/// Tells one of the story's three chapters while its picture grows from half to full size, marks the chapter
/// as shown in the player record, and leads to training (chapter 1) or to the objectives.
/// </summary>
public partial class StorySceneController : MenuSceneControl
{
    public const string Title1 = R_strings_m.storyTitle1;
    public const string Title2 = R_strings_m.storyTitle2;
    public const string Title3 = R_strings_m.storyTitle3;

    public const string Text1 = R_strings_m.story1;
    public const string Text2 = R_strings_m.story2;
    public const string Text3 = R_strings_m.story3;

    /// <summary>
    /// Stays as set unless the intent carries a positive number. Chapters 1 to 3 have content; any
    /// number but 1 leads on to the objectives.
    /// </summary>
    public int storyNumber = 1;
    public Widget? storyImage;
    public Label? storyTitle;
    public Label? storyText;
    public float animDuration = 5f;
    public Vector3 nextScale = Vector3.One;
    public bool changing;
    public Widget? storyImage1;
    public Widget? storyImage2;
    public Widget? storyImage3;
    /// <summary>
    /// Holds the growth's progress from 0 to 1, not a time; Start replaces this initial value with
    /// 0.
    /// </summary>
    public float smoothTime = 0.3f;
    public float timeSoFar;
    public float initialScaleX = 0.5f;
    public float initialScaleY = 0.5f;
    public float finalScaleX = 1f;
    public float finalScaleY = 1f;
    /// <summary>Declared by the screen and not used: the buttons name their scenes.</summary>
    public Button? nextButton;
    public string? nextScene;
    public float animSpeed = 1f;

    /// <summary>Chapter 1 leads to training, the others to the objectives; the record is saved when changed.</summary>
    public void OnNextScene() =>
        GoToSceneAfterSaveOnDevice(mAppData, storyNumber == 1 ? ZvC.TrainingScene : ZvC.ObjectivesScene);

    protected override void Start()
    {
        base.Start();
        if ((mAppData as ZvGameAppData)?.currentSceneIntent is { storyToDisplay: > 0 } intent)
        {
            storyNumber = intent.storyToDisplay;
        }
        nextScale = Vector3.One;
        changing = true;
        smoothTime = 0f;
        timeSoFar = 0f;
        // All three are hidden first, so that showing storyImage below leaves just one visible.
        MenuLook.Show(storyImage1, false);
        MenuLook.Show(storyImage2, false);
        MenuLook.Show(storyImage3, false);
        var (image, title, text) = ChapterContent(storyNumber);
        // An unknown chapter such as 4 gives no image: storyImage keeps its earlier value, title
        // and text become empty, and no chapter is marked.
        if (image is not null)
        {
            storyImage = image;
            MarkShown(mAppData?.GameProgress, storyNumber);
        }
        MenuLook.Show(storyImage, true);
        if (storyTitle is not null)
        {
            storyTitle.Text = title;
        }
        if (storyText is not null)
        {
            storyText.Text = text;
        }
    }

    protected override void Update()
    {
        // Runs on every frame, also after the growth has ended, so a resized window is still
        // followed.
        RescaleCanvasWhenResized();
        if (changing)
        {
            Grow();
        }
    }

    private void Grow()
    {
        // Checked before the step, so the frame that reaches 1 still applies the final scale and
        // the next one ends the animation.
        if (smoothTime >= 1f)
        {
            smoothTime = 1f;
            changing = false;
            return;
        }
        timeSoFar += Loop.DeltaTime;
        // After 2.5 of 5 seconds this is 0.5, and the scale is 0.5 + 0.5 * 0.5 = 0.75. A duration
        // of zero or less goes to full size in one step and avoids the division.
        smoothTime = animDuration > 0f ? timeSoFar / animDuration : 1f;
        // A frame rarely lands exactly on the end; without the clamp, 5.1 of 5 seconds would
        // overshoot the final scale.
        float f = Math.Clamp(smoothTime, 0f, 1f);
        nextScale = new Vector3(initialScaleX + (finalScaleX - initialScaleX) * f, initialScaleY + (finalScaleY - initialScaleY) * f, 1f);
        if (storyImage is not null)
        {
            storyImage.Layout.Scale = new Vector2(nextScale.X, nextScale.Y);
        }
    }

    private (Widget? Image, string Title, string Text) ChapterContent(int chapter) => chapter switch
    {
        1 => (storyImage1, Title1, Text1),
        2 => (storyImage2, Title2, Text2),
        3 => (storyImage3, Title3, Text3),
        _ => (null, string.Empty, string.Empty),
    };

    /// <summary>
    /// The default case stands for chapter 3, so callers must pass only 1 to 3; Start ensures this
    /// by calling only when ChapterContent returned an image.
    /// </summary>
    private static void MarkShown(GameProgress? record, int chapter)
    {
        if (record is null)
        {
            return;
        }
        switch (chapter)
        {
            case 1:
                record.story1Shown = true;
                break;
            case 2:
                record.story2Shown = true;
                break;
            default:
                record.story3Shown = true;
                break;
        }
        // Flags the record as changed, so that the save made on leaving the scene includes the
        // chapter.
        record.Dirty = true;
    }
}
