using Korvane.Platform.Widgets;
using QELLibraries.Tweaning;

namespace Korvane.Game.Ui;

/// <summary>A row of items in a scroll view, with a highlight on the one that was clicked last.</summary>
public sealed class UIScrollClickItemManager : Component, IItemSelectInterface
{
    private const float FadeTime = 0.1f;

    private readonly Dictionary<string, UIScrolClickItem> mScrollItemsByName = [];
    private readonly Dictionary<int, UIScrolClickItem> mScrollItemsByID = [];
    private FadeAnimatedEnable? mCurrentActiveSpriteAE;
    private float? mItemsPixelLengths;
    private UIScrolClickItem? mActiveItem;

    public event Action<string>? OnItemSelected;

    public event Action<int>? OnItemSelectedByInt;

    /// <summary>The highlight, a sibling of the items.</summary>
    public required Widget CurrentActiveSprite { get; init; }

    public void Add(UIScrolClickItem item)
    {
        mScrollItemsByName[item.ItemName] = mScrollItemsByID[item.ID] = item;
        mItemsPixelLengths = null;
    }

    /// <summary>From the left edge of the first item to the right edge of the last.</summary>
    public float GetTotalItemLength()
    {
        var buttons = mScrollItemsByID.Values.Select(item => item.Button);
        return mItemsPixelLengths ??= (buttons.MinBy(PlaceOf), buttons.MaxBy(PlaceOf)) is ({ } first, { } last)
            ? PlaceOf(last) - PlaceOf(first) + (first.Width + last.Width) / 2
            : 0;

        static float PlaceOf(Widget item) => item.Position.X;
    }

    public void ItemClicked(UIScrolClickItem item)
    {
        OnItemSelected?.Invoke(item.ItemName);
        OnItemSelectedByInt?.Invoke(item.ID);
        if (item != mActiveItem)
        {
            SetActiveSprite(item);
        }
    }

    public void SelectItem(string aName, bool aWithAnimation) => Select(mScrollItemsByName.GetValueOrDefault(aName), aWithAnimation);

    public void SelectItem(int aID, bool aWithAnimation) => Select(mScrollItemsByID.GetValueOrDefault(aID), aWithAnimation);

    protected override void OnCreate() => mCurrentActiveSpriteAE = new FadeAnimatedEnable(CurrentActiveSprite, FadeTime, aDelay: 0);

    private void Select(UIScrolClickItem? item, bool withAnimation)
    {
        if (item is null)
        {
            return;
        }

        item.Shift();
        if (withAnimation)
        {
            SetActiveSprite(item);
            return;
        }

        mActiveItem = item;
        PlaceHighlight();
        mCurrentActiveSpriteAE?.Cancel(aOnEnabledState: true);
    }

    // A fade-out that is already running is not restarted, so the item is looked up when it ends.
    private void SetActiveSprite(UIScrolClickItem item)
    {
        mActiveItem = item;
        mCurrentActiveSpriteAE?.Hide(() =>
        {
            PlaceHighlight();
            mCurrentActiveSpriteAE.Show();
        });
    }

    private void PlaceHighlight() => CurrentActiveSprite.Position = mActiveItem?.Button.Position ?? default;
}
