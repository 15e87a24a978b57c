using Platform.UI;

namespace Zorvane.Gui;

public delegate void EndSliderDragEventHandler(float val);

/// <summary>Reports a slider's value when the player lets go of it.</summary>
public class SliderDrag
{
    public SliderDrag(Slider slider)
    {
        Slider = slider;
        // Any release of a press that began on the slider counts, so the value shown and the value read never differ.
        slider.OnReleased += _ => OnPointerUp();
    }

    public Slider Slider { get; }

    public event EndSliderDragEventHandler? onSliderChanged;

    public float SliderValue => Slider.Value;

    public void OnPointerUp() => onSliderChanged?.Invoke(SliderValue);
}
