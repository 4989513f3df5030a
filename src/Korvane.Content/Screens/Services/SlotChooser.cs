/*
 * Runs the saved games dialog as one frame whose contents are swapped. ShowSlots fills it with the
 * list, ConfirmDeleting puts a question in its place, and both answers lead back to ShowSlots,
 * which reads the slots again. The caller learns the outcome through the chosen callback: Select
 * passes the slot, or null for a new save, and dismissing the dialog reports Closed.
 */
using Korvane.Platform.Graphics;
using Korvane.Platform.Services;
using Korvane.Platform.Widgets;

namespace Korvane.Content.Screens;

/// <summary>The saved games with their covers: pick one, delete one, or start a new one.</summary>
internal sealed class SlotChooser
{
    private const float RowWidth = 730;
    private const float RowHeight = 96;
    private const float ListHeight = 400;
    private const float TextIndent = 168;

    private readonly ServiceOverlay mOverlay;
    private readonly SlotChooserOptions mOptions;
    private readonly LocalSavedGames mSlots;
    private readonly Action<SlotChoice, SavedGameSlot?> mChosen;
    private readonly DialogFrame mFrame;
    private Widget? mContents;

    private SlotChooser(
        ServiceOverlay overlay, SlotChooserOptions options, LocalSavedGames slots, Action<SlotChoice, SavedGameSlot?> chosen)
    {
        (mOverlay, mOptions, mSlots, mChosen) = (overlay, options, slots, chosen);
        mFrame = new DialogFrame("SlotChooser", options.Title, 820, 620);
    }

    public static void Open(
        ServiceOverlay overlay, SlotChooserOptions options, LocalSavedGames slots, Action<SlotChoice, SavedGameSlot?> chosen)
    {
        var chooser = new SlotChooser(overlay, options, slots, chosen);
        chooser.ShowSlots();
        // Only the close button and the back key run this callback. Select closes the screen
        // through the overlay's Close, which does not, so a choice is not followed by a Closed.
        // Both also dismiss the whole dialog while the deletion question is showing.
        overlay.Open(chooser.mFrame, closed: () => chosen(SlotChoice.Closed, null));
    }

    private static Widget Cover(SavedGameSlot slot) =>
        Kit.Sprite(new Box(CornerRadius: 4), 140, 84, Theme.Night).With(
            Kit.Icon("cloud", 40, Theme.Steel),
            Kit.Picture(140, 84, PictureCodec.Decode(slot.Cover)));

    private void ShowSlots()
    {
        // Cut to the limit before counting, so the caption speaks of the slots on view: with 7
        // saved and a limit of 5 it reads 5 OF 5, and NEW SAVE is disabled.
        var slots = mSlots.Slots().Take(mOptions.MostSlots).ToList();
        var list = slots.Count > 0
            ? Kit.ScrollDown(mFrame.Body.Width, ListHeight, Kit.Column(8, slots.Select(Row)))
            : Kit.Space(RowWidth, ListHeight)
                .With(EmptyState.Of("cloud", "NO SAVED GAMES YET", "A new save keeps a copy of your progress."));

        // A slot beyond the limit could be made but never seen again.
        var create = Kit.Button("NEW SAVE", () => Select(null), Theme.Primary, width: 240, icon: "plus");
        create.Interactable = mOptions.CanCreate && slots.Count < mOptions.MostSlots;
        Show(Kit.Space(mFrame.Body.Width, mFrame.Body.Height)
            .Put(list, Side.Top)
            .Put(Kit.Caption($"{slots.Count} OF {mOptions.MostSlots} SLOTS USED"), Side.BottomLeft, 0, 24)
            .Put(create, Side.BottomRight));
    }

    private Widget Row(SavedGameSlot slot)
    {
        // A slot whose time was never set shows its file name, since the default moment would read
        // as a date in the year 1.
        var detail = slot.SavedAt == default ? slot.FileName : DateText.DayAndTime(slot.SavedAt);
        var delete = Kit.Button("DELETE", () => ConfirmDeleting(slot), width: 110, height: 40);
        delete.Active = mOptions.CanDelete;
        return Kit.CardButton(slot.FileName, RowWidth, RowHeight, () => Select(slot))
            .Bearing(Cover(slot), Side.Left, 6)
            .Inked(Kit.Heading(slot.Description, 24).Literal().Sized(410), Side.Left, TextIndent, 15)
            .Bearing(Kit.Caption(detail), Side.Left, TextIndent, -18)
            .Bearing(delete, Side.Right, 22);
    }

    private void ConfirmDeleting(SavedGameSlot slot) => Show(Kit.Column(28,
        Cover(slot),
        Kit.Heading("DELETE THIS SAVED GAME FOR GOOD?", 30),
        Kit.Caption(slot.Description, 20).Literal().Sized(RowWidth),
        Kit.Row(Theme.Gap, Kit.Button("KEEP", ShowSlots), Kit.Button("DELETE", () => Delete(slot), Theme.Danger))));

    private void Delete(SavedGameSlot slot)
    {
        mSlots.Delete(slot.FileName);
        ShowSlots();
    }

    private void Select(SavedGameSlot? slot)
    {
        // Closed before the callback runs, so a callback that opens another screen finds this one
        // already gone from the overlay.
        mOverlay.Close(mFrame.Root);
        mChosen(SlotChoice.Selected, slot);
    }

    private void Show(Widget contents)
    {
        // The first call has nothing to remove. Later ones hide and destroy the old contents,
        // among them the button whose click led here, before the new ones go in.
        mContents?.Hidden().Owner.Destroy();
        mFrame.Body.With(mContents = contents);
    }
}
