/*
 * Fills the rows of the career list from the scenario's levels and tells its listeners which level
 * is chosen. Rows register through Add, and only those registered by the time the list is enabled
 * are filled. OnEnable then selects the next level and reports it; later choices come from the
 * selector through OnCarrierModeScrollClicked. Both end in Report, which updates the selection and
 * raises the event, leaving it to the listener to refuse a locked level.
 */
using Korvane.Game.Race;
using QELLibraries;

namespace Korvane.Game.Ui;

/// <summary>The career list. It always opens on the next level to play, and reports each row that is chosen, locked or not.</summary>
public sealed class MenuCarrierManager : Component
{
    /// <summary>
    /// Keyed by a row's ID, which must equal the index of its level. OnEnable uses the count as the
    /// number of levels to fill, so the IDs must run from 0 without a gap.
    /// </summary>
    private readonly Dictionary<int, MenuCarrierItem> mItemsByID = [];
    private IMenuSoundInterface? mMenuSound;
    private int mCurrentItemID;

    public event Action<GameScenario.ChallengeData>? CarrierRaceInfoEvent;

    /// <summary>Carries the list's <see cref="IItemSelectInterface"/>.</summary>
    public required SceneObject CarrierModeSelectorObject { get; init; }

    /// <summary>The row that was reported last.</summary>
    public GameScenario.ChallengeData? SelectedCarrierInfo { get; private set; }

    private static GameScenario Scenario => GameScenario.Instance;

    private IItemSelectInterface CarrierModeSelector => field ??= CarrierModeSelectorObject.Require<IItemSelectInterface>();

    public void Add(MenuCarrierItem aItem) => mItemsByID[aItem.ID] = aItem;

    protected override void OnCreate() => mMenuSound = MenuRefs.Instance?.MenuSound;

    // Filled each time, since a saved game that was loaded meanwhile changes what is passed.
    protected override void OnEnable()
    {
        // With 20 rows and 25 levels the first 20 levels are filled; with more rows than levels
        // the spare rows stay untouched.
        foreach (var level in Scenario.Carriers.Take(mItemsByID.Count))
        {
            Fill(mItemsByID[level.Index], level);
        }

        // With 10 levels and the last passed index at 3 this gives 4. At 9 it would give 10 and is
        // held to 9, so a finished career opens on its last level. The list needs at least one
        // level, since Clamp throws when its upper limit is -1.
        var next = Math.Clamp(Scenario.LastUnlockedCarrierIndex + 1, 0, Scenario.Carriers.Count - 1);
        CarrierModeSelector.SelectItem(next, aWithAnimation: false);
        // Called directly, because the selector's handler ignores a row that is already current,
        // as when the list opens twice on the same level.
        Report(next);
    }

    protected override void OnStart() => CarrierModeSelector.OnItemSelectedByInt += OnCarrierModeScrollClicked;

    private static void Fill(MenuCarrierItem row, GameScenario.ChallengeData level)
    {
        row.SetData(
            $"LEVEL {level.Index + 1}",
            level.TrackInfo.MenuSpriteName,
            level.TrackInfo.MenuName,
            $"{level.AwardPrice}",
            level.ForwardDirection ? "FORWARD" : "BACKWARD",
            $"{level.LapCount}",
            QELUtils.Instance.IntSecondsToTime(level.TotalTime),
            level.DriftCount);
        // With LastUnlockedCarrierIndex at 3, level 3 gives 0 and is passed, level 4 gives 1 and
        // is next, and level 5 gives 2 and is locked.
        row.MarkItem((level.Index - Scenario.LastUnlockedCarrierIndex) switch
        {
            <= 0 => MenuCarrierItem.Passed,
            1 => MenuCarrierItem.NextToPlay,
            _ => MenuCarrierItem.Locked,
        });
    }

    private void OnCarrierModeScrollClicked(int id)
    {
        // Choosing the same row again neither clicks nor reports.
        if (id != mCurrentItemID)
        {
            mMenuSound?.PlayButtonSound();
            Report(id);
        }
    }

    private void Report(int id)
    {
        mCurrentItemID = id;
        // An id beyond the last level becomes the current row but raises no event, and
        // SelectedCarrierInfo keeps the level before it.
        if (Scenario.Carriers.ElementAtOrDefault(id) is { } level)
        {
            SelectedCarrierInfo = level;
            CarrierRaceInfoEvent?.Invoke(level);
        }
    }
}
