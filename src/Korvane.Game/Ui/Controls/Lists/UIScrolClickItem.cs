using Korvane.Platform.Widgets;

namespace Korvane.Game.Ui;

/// <summary>An item of a click list, on the object of the item's button.</summary>
public sealed class UIScrolClickItem : Component
{
    private const float SpringStrength = 6;

    public required UIScrollClickItemManager mManager { get; init; }

    public string ItemName { get; init; } = "";

    public int ID { get; init; } = -1;

    public Button Button => field ??= Owner.Require<Button>();

    /// <summary>Scrolls the item as near to the middle of its view as the list's ends allow.</summary>
    public void Shift()
    {
        if (Owner.GetInParents<ScrollView>() is { } view)
        {
            view.SpringTo(view.OffsetCentring(Button), SpringStrength);
        }
    }

    protected override void OnCreate()
    {
        mManager.Add(this);
        Button.Clicked += () =>
        {
            Shift();
            mManager.ItemClicked(this);
        };
    }
}
