using System.Numerics;
using Platform;

namespace Zorvane.Gui;

/// <summary>The handle's intervals by axis, and two earlier ways of following the finger that nothing calls.</summary>
public partial class LayoutHandle
{
    /// <summary>Not used.</summary>
    public int handlerId;
    /// <summary>Used only by <see cref="FollowTheFingerPRETTYGOOD"/>.</summary>
    public float scaleFactor = 0.25f;
    /// <summary>The allowed interval on each axis; -1, -1 on the axis the handle does not move along.</summary>
    public float m_minX = -1f;
    public float m_maxX = -1f;
    public float m_minY = -1f;
    public float m_maxY = -1f;
    public float rangeX;
    public float rangeY;

    private void SetAxisIntervals()
    {
        (m_minX, m_maxX) = dragX ? (lowerBound, upperBound) : (-1f, -1f);
        (m_minY, m_maxY) = dragY ? (lowerBound, upperBound) : (-1f, -1f);
        rangeX = m_maxX - m_minX;
        rangeY = m_maxY - m_minY;
    }

    /// <summary>
    /// The earlier following: the handle goes to the finger within its interval, and the margin it reports is
    /// the place in the interval's own width divided by <see cref="scaleFactor"/>.
    /// </summary>
    public void FollowTheFingerPRETTYGOOD()
    {
        if (draggingFinger is not { } finger || (mainCamera ?? Loop.MainCamera) is not { } camera)
        {
            return;
        }
        var (target, _) = Follow(camera.ScreenToWorld(finger.ScreenPosition, 0f));
        Transform.Position = target;
        float t = dragX ? target.X : target.Y;
        float width = dragX ? rangeX : rangeY;
        if (width > 0f && scaleFactor > 0f)
        {
            float place = increasing ? t - lowerBound : upperBound - t;
            onMoved?.Invoke(this, place / width / scaleFactor);
        }
    }

    /// <summary>The earlier following by movement: the handle moves by the finger's movement of the frame, in world units.</summary>
    public void FollowTheFingerByMovement()
    {
        if (draggingFinger is not { } finger || (mainCamera ?? Loop.MainCamera) is not { } camera)
        {
            return;
        }
        Vector3 moved = camera.ScreenToWorld(finger.ScreenPosition, 0f) - camera.ScreenToWorld(finger.LastScreenPosition, 0f);
        Transform.Position += new Vector3(dragX ? moved.X : 0f, dragY ? moved.Y : 0f, 0f);
    }
}
