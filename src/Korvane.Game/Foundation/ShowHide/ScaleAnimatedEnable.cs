/*
 * Shows a widget by activating it at the hidden scale and growing it to one, and hides it by
 * shrinking it and then deactivating it. Show and Hide make their own checks instead of calling
 * BeginShow and BeginHide, and both start their animation through ScaleTo. The base class reads
 * the stored animations to tell whether either is running.
 */
using Korvane.Platform.Widgets;

namespace QELLibraries.Tweaning;

/// <summary>
/// Grows a widget to full size and shrinks it away, always linearly. Unlike the fade and the slide, it does not complete a call
/// that has nothing to do.
/// </summary>
public sealed class ScaleAnimatedEnable(Widget? aRect, float aDuration, float aDelay, Vector3? aHideScale = null)
    : AnimatedEnable(aRect, aDuration, aDelay)
{
    /// <summary>
    /// Only the height is zero, so by default the widget unfolds vertically at full width.
    /// </summary>
    private static readonly Vector3 sSquashedFlat = new(1, 0, 1);

    public ScaleAnimatedEnable(Widget? aRect, Vector3? aHideScale = null) : this(aRect, NotSet, NotSet, aHideScale) { }

    public Vector3 HideScale { get; set; } = aHideScale ?? sSquashedFlat;

    public bool Showing => IsShowing;

    public bool Hiding => IsHiding;

    /// <summary>
    /// Reading StoredDuration and StoredDelay also replaces NotSet for good, with 0.1 and 0
    /// seconds.
    /// </summary>
    public void Show(Action? onComplete = null, bool ignorePreviosShowState = false) =>
        Show(StoredDuration, StoredDelay, onComplete, ignorePreviosShowState: ignorePreviosShowState);

    /// <summary>
    /// Naming onComplete selects the long form; without it the call would bind to this method again
    /// and never end.
    /// </summary>
    public void Show(float aDuration, float aDelay, bool ignorePreviosShowState = false) =>
        Show(aDuration, aDelay, onComplete: null, ignorePreviosShowState: ignorePreviosShowState);

    public void Show(
        float aDuration, float aDelay, Action? onComplete, Action? onStart = null, int type = EaseCode.Linear, bool isLocal = true,
        bool ignorePreviosShowState = false)
    {
        // A widget that is still shrinking is active in the scene, so Show returns and the hide
        // runs on. The ignore flag lifts only the last test, which matters when the widget's own
        // flag is on under an inactive parent.
        if (!Rect.IsAlive() || Rect.Owner.IsActiveInScene || (IsShowing && !ignorePreviosShowState))
        {
            return;
        }

        Rect.Active = true;
        // Set here because ScaleTo is given only the scale to end at.
        Rect.Owner.LocalScale = HideScale;
        ShowAnimation = ScaleTo(Vector3.One, aDuration, aDelay, onComplete, onStart);
    }

    public void Hide(Action? onComplete = null, bool ignorePreviosHideState = false, bool hideEvenIfNotActiveInHierarchy = false) =>
        Hide(StoredDuration, StoredDelay, onComplete, null, EaseCode.Linear, true, ignorePreviosHideState, hideEvenIfNotActiveInHierarchy);

    public void Hide(float aDuration, float aDelay, bool ignorePreviosHideState = false, bool hideEvenIfNotActiveInHierarchy = false) =>
        Hide(aDuration, aDelay, null, null, EaseCode.Linear, true, ignorePreviosHideState, hideEvenIfNotActiveInHierarchy);

    /// <param name="hideEvenIfNotActiveInHierarchy">Under an inactive parent, switch the widget's own flag off at once.</param>
    public void Hide(
        float aDuration, float aDelay, Action? onComplete, Action? onStart = null, int type = EaseCode.Linear, bool isLocal = true,
        bool ignorePreviosHideState = false, bool hideEvenIfNotActiveInHierarchy = false)
    {
        if (!Rect.IsAlive())
        {
            return;
        }

        var onHidden = DeactivateThen(Rect, onComplete);
        if (!Rect.Owner.IsActiveInScene)
        {
            // Nothing would be seen shrinking, so the flag goes off and onComplete runs within
            // this call, without delay or onStart. If the widget's own flag is off already,
            // onComplete is not called.
            if (hideEvenIfNotActiveInHierarchy && Rect.Active)
            {
                onHidden();
            }
        }
        else if (!IsHiding || ignorePreviosHideState)
        {
            HideAnimation = ScaleTo(HideScale, aDuration, aDelay, onHidden, onStart);
        }
    }

    /// <summary>
    /// Both callers have checked that the widget is alive before they come here.
    /// </summary>
    private TweenedScaleToTransition ScaleTo(Vector3 scale, float duration, float delay, Action? onComplete, Action? onStart) =>
        new(Rect?.Owner, scale, duration, delay, numRepeat: 1, EaseCode.Linear, onComplete, onStart);
}
