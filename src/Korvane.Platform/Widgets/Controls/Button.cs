using Korvane.Platform.Graphics;

namespace Korvane.Platform.Widgets;

/// <summary>A rectangle that takes clicks. Its children are its look, which it tints by its state.</summary>
public class Button : Widget
{
    /// <summary>The share of the way to a state's look that is made up each frame.</summary>
    private const float Easing = 0.35f;
    private const float PressedScale = 0.96f;

    private bool mIsHovered;

    public Button() => CatchesPointer = true;

    public event Action? Clicked;

    public event Action? Pressed;

    /// <summary>Follows every <see cref="Pressed"/>, wherever the pointer has gone and whatever became of the button.</summary>
    public event Action? Released;

    /// <summary>A button that is not interactable looks disabled and raises nothing, but still covers what is beneath.</summary>
    public bool Interactable { get; set; } = true;

    public bool IsPressed { get; private set; }

    public ButtonLook Look { get; set; } = ButtonLook.Untinted;

    /// <summary>The background, which also shrinks a little under a press.</summary>
    public Widget? Face { get; set; }

    /// <summary>The texts and icons on the face.</summary>
    public List<Widget> Ink { get; } = [];

    /// <summary>A stripe or an outline.</summary>
    public Widget? Trim { get; set; }

    /// <summary>The button's text. A button without one has a label that is never shown, so that callers need not ask.</summary>
    public Label Caption
    {
        get => field ??= new Label();
        set;
    }

    public ButtonState State =>
        !Interactable ? ButtonState.Disabled : IsPressed ? ButtonState.Pressed : mIsHovered ? ButtonState.Hover : ButtonState.Normal;

    protected internal override void OnPointerOver(bool over) => mIsHovered = over;

    protected internal override void OnPointerPress(Vector2 point)
    {
        if (Interactable)
        {
            IsPressed = true;
            Pressed?.Invoke();
        }
    }

    protected internal override void OnPointerRelease()
    {
        if (IsPressed)
        {
            IsPressed = false;
            Released?.Invoke();
        }
    }

    protected internal override void OnPointerClick()
    {
        if (Interactable)
        {
            Owner.GetInParents<IClickListener>()?.OnButtonClicked();
            OnClick();
        }
    }

    protected virtual void OnClick() => Clicked?.Invoke();

    protected override void OnEnable() => ApproachLook(1);

    protected override void OnStart() => ApproachLook(1);

    protected override void OnLateFrame() => ApproachLook(Easing);

    /// <param name="share">Of the way from the present look to that of the state; 1 arrives at once.</param>
    protected virtual void ApproachLook(float share)
    {
        var state = State;
        foreach (var ink in Ink)
        {
            ink.Colour = Colour.Lerp(ink.Colour, Look.Ink[state], share);
        }

        Trim?.Colour = Colour.Lerp(Trim.Colour, Look.Trim[state], share);
        if (Face is null)
        {
            return;
        }

        Face.Colour = Colour.Lerp(Face.Colour, Look.Face[state], share);
        var scale = new Vector3(Scalar.MoveTowards(Face.Owner.LocalScale.X, IsPressed ? PressedScale : 1, share * (1 - PressedScale)));
        if (scale != Face.Owner.LocalScale)
        {
            Face.Owner.LocalScale = scale;
        }
    }
}
