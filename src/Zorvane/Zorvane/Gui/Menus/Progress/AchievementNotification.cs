using System.Collections;
using Platform;
using Platform.UI;

namespace Zorvane.Gui;

public delegate void AnimationCompletedHandler(int achievementNumber);

/// <summary>
/// The notice of an achievement unlocked for the first time. Shown, it fades in, stays and fades out; the
/// end of that animation raises <see cref="onAnimationCompleted"/> with the achievement's number.
/// </summary>
public class AchievementNotification : Component
{
    /// <summary>Not used: the animation decides how long a notice stays.</summary>
    public const float DisplayTime = 6f;
    public const float FadeSeconds = 0.4f;

    public int achievementNumber;
    public Label? titleObject;
    public Label? descrObject;
    /// <summary>The notice's own widget, faded by its animation.</summary>
    public FadeGroup? noticeWidget;
    /// <summary>Seconds the notice stays fully shown between its two fades.</summary>
    public float holdSeconds = 3.2f;

    private Routine? animation;

    public event AnimationCompletedHandler? onAnimationCompleted;

    public void SetText(int num, string? title, string? description)
    {
        achievementNumber = num;
        if (titleObject is not null)
        {
            titleObject.Text = title ?? string.Empty;
        }
        if (descrObject is not null)
        {
            descrObject.Text = description ?? string.Empty;
        }
    }

    /// <summary>Shows the notice and plays its animation, or hides it.</summary>
    public void ShowOnScreen(bool show)
    {
        StopRoutine(animation);
        animation = null;
        MenuLook.Show(noticeWidget, show);
        if (show)
        {
            animation = StartRoutine(Animate());
        }
    }

    public void OnEndNotificationAnimation() => onAnimationCompleted?.Invoke(achievementNumber);

    private IEnumerator Animate()
    {
        noticeWidget?.Fade(0f, 1f, FadeSeconds);
        yield return Wait.Seconds(FadeSeconds + holdSeconds);
        noticeWidget?.Fade(1f, 0f, FadeSeconds);
        yield return Wait.Seconds(FadeSeconds);
        animation = null;
        OnEndNotificationAnimation();
    }
}
