namespace Platform.UI;

/// <summary>
/// Applies an opacity to its whole subtree, can make it non-interactable or let the pointer through it, and
/// fades the opacity over a time that the frame's updates advance. A fade advances only while the group is
/// active on a canvas of the screen.
/// </summary>
public class FadeGroup : Widget
{
    private float alpha = 1f;
    private float fadeFrom;
    private float fadeTo;
    private float fadeDuration;
    private float fadeElapsed;

    public FadeGroup(string name = "")
        : base(name)
    {
    }

    /// <summary>Raised once when a fade reaches its end, with fadedOut = the fade's start was not below its end.</summary>
    public event Action<FadeGroup, bool>? OnFadeCompleted;

    public float Alpha
    {
        get => alpha;
        set => alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>False makes every control inside show its disabled look and ignore input.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>False lets the pointer pass through the group to whatever lies beneath.</summary>
    public bool BlocksInput { get; set; } = true;

    public bool IsFading { get; private set; }

    /// <summary>Fades from the current opacity to <paramref name="target"/>.</summary>
    public void FadeTo(float target, float seconds) => Fade(alpha, target, seconds);

    /// <summary>
    /// Fades from <paramref name="from"/> to <paramref name="to"/> over <paramref name="seconds"/>, replacing a
    /// fade under way. The end is reported from a later update, never from inside this call, even for a zero time.
    /// </summary>
    public void Fade(float from, float to, float seconds)
    {
        fadeFrom = Math.Clamp(from, 0f, 1f);
        fadeTo = Math.Clamp(to, 0f, 1f);
        fadeDuration = float.IsNaN(seconds) ? 0f : Math.Max(0f, seconds);
        fadeElapsed = 0f;
        Alpha = fadeFrom;
        IsFading = true;
    }

    /// <summary>Stops a fade where it is, without reporting an end.</summary>
    public void StopFade() => IsFading = false;

    protected override float OwnAlpha => alpha;

    protected override bool ChildrenInteractable => Interactable;

    protected override bool SubtreeBlocksPointer => BlocksInput;

    protected override void OnUpdate(float deltaSeconds)
    {
        if (!IsFading)
        {
            return;
        }
        fadeElapsed += Math.Max(0f, deltaSeconds);
        float f = fadeDuration > 0 ? Math.Clamp(fadeElapsed / fadeDuration, 0f, 1f) : 1f;
        Alpha = fadeFrom + (fadeTo - fadeFrom) * f;
        if (f >= 1f)
        {
            IsFading = false;
            OnFadeCompleted?.Invoke(this, fadeFrom >= fadeTo);
        }
    }
}
