using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>
/// A base for screens that read raw touches: every touch of every frame is sorted by phase into a handler, once for
/// touches on the object's UI image and once for touches anywhere. A cancelled touch gets no call at all.
/// Derive and override the handlers wanted; only <see cref="OnTouchBegan"/> says anything by default.
/// </summary>
public class TouchLogicV2 : Behaviour
{
    /// <summary>Finger id of the touch being handed out.</summary>
    public static int currTouch;
    /// <summary>Finger id of the last touch that began on the image.</summary>
    public int touch2Watch = 64;

    protected override void Update()
    {
        int n = Input.TouchCount;
        if (n == 0) { OnNoTouches(); return; }
        var image = GetComponent<UiImage>();
        for (int i = 0; i < n; i++)
        {
            var t = Input.GetTouch(i);
            currTouch = t.FingerId;
            // The image's rectangle on screen against the touch on screen: both in the same space.
            if (image != null && image.IsActiveAndEnabled && image.ContainsScreenPoint(t.Position))
            {
                switch (t.Phase)
                {
                    case TouchPhase.Began: OnTouchBegan(); touch2Watch = currTouch; break;
                    case TouchPhase.Ended: OnTouchEnded(); break;
                    case TouchPhase.Moved: OnTouchMoved(); break;
                    case TouchPhase.Stationary: OnTouchStayed(); break;
                }
            }
            switch (t.Phase)
            {
                case TouchPhase.Began: OnTouchBeganAnywhere(); break;
                case TouchPhase.Ended: OnTouchEndedAnywhere(); break;
                case TouchPhase.Moved: OnTouchMovedAnywhere(); break;
                case TouchPhase.Stationary: OnTouchStayedAnywhere(); break;
            }
        }
    }

    public virtual void OnNoTouches() { }
    public virtual void OnTouchBegan() => Log.Info($"{Name} is not using OnTouchBegan");
    public virtual void OnTouchEnded() { }
    public virtual void OnTouchMoved() { }
    public virtual void OnTouchStayed() { }
    public virtual void OnTouchBeganAnywhere() { }
    public virtual void OnTouchEndedAnywhere() { }
    public virtual void OnTouchMovedAnywhere() { }
    public virtual void OnTouchStayedAnywhere() { }
}
