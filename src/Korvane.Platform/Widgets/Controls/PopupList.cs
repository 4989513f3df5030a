namespace Korvane.Platform.Widgets;

/// <summary>A button that shows one of several items, and opens a list of them all when clicked.</summary>
public sealed class PopupList : Button
{
    private int mIndex;

    /// <summary>The player chose an item, which may be the one that was chosen before.</summary>
    public event Action? Changed;

    public required IReadOnlyList<string> Items { get; init; }

    /// <summary>
    /// Active while the list is open. Its buttons call <see cref="Choose"/>, and a click beside them <see cref="Close"/>.
    /// </summary>
    public required Widget List { get; init; }

    /// <summary>Limited to the items. Setting it raises no event.</summary>
    public int Index
    {
        get => mIndex;
        set
        {
            mIndex = Math.Clamp(value, 0, Items.Count - 1);
            Caption.Text = Value;
        }
    }

    public string Value => Items[mIndex];

    public bool IsOpen => List.Active;

    public void Choose(int index)
    {
        Index = index;
        Close();
        Changed?.Invoke();
    }

    public void Close() => List.Active = false;

    protected override void OnClick()
    {
        List.Active = true;
        base.OnClick();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Close();
    }
}
