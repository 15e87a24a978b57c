using System.Collections;
using Platform;
using Platform.UI;

namespace Zorvane.Gui;

/// <summary>The end of a fade; fadedOut is whether the fade's start was not below its end.</summary>
public delegate void OnFadeCompletedHandler(UIFader fader, bool fadedOut);

/// <summary>
/// Fades a group of interface elements in or out, one fixed step at a time, and reports the end. Only a
/// fader with subscribers reports; it then also stops the group from blocking touches. Each fade starts a
/// routine of its own and leaves one already running alone.
/// </summary>
public class UIFader : Component
{
    public const float DefaultFadeSeconds = 0.5f;

    public FadeGroup? uiElement;
    public float mInitialAlpha = 1f;

    public event OnFadeCompletedHandler? onFaded;

    protected override void Awake()
    {
        if (uiElement is not null)
        {
            mInitialAlpha = uiElement.Alpha;
        }
    }

    public void FadeIn()
    {
        if (uiElement is { } group)
        {
            StartRoutine(FadeElementGroup(group, group.Alpha, 1f, DefaultFadeSeconds));
        }
    }

    public void FadeOut() => FadeOut(DefaultFadeSeconds);

    public void FadeOut(float numSecs)
    {
        if (uiElement is { } group)
        {
            StartRoutine(FadeElementGroup(group, group.Alpha, 0f, numSecs));
        }
    }

    public void ResetFadeOut()
    {
        if (uiElement is { } group)
        {
            group.Alpha = mInitialAlpha;
        }
    }

    public IEnumerator FadeElementGroup(FadeGroup cg, float start, float end, float lerpTime)
    {
        yield return FixedStepFade.Run(Loop, start, end, lerpTime, alpha => cg.Alpha = alpha);
        if (onFaded is { } handlers)
        {
            cg.BlocksInput = false;
            handlers(this, start >= end);
        }
    }
}
