/*
 * Turns the slot on which a spin stops into a prize, and pays it when it is claimed. SetPrices
 * fills the table of rewards; when the wheel stops, SpinTo calls OfferPrize, which puts the slot's
 * reward in mCurrentSpinReward and enters CLAIM_REWARD. The claim click then counts the spin,
 * enters the next state and raises the event for the reward's type. The current reward outlives
 * its claim, because the last slot pays it again.
 */
using Korvane.Platform.Widgets;

namespace Korvane.Game.Ui;

// What the slots pay, and the claiming of a prize.
public sealed partial class UILuckyWheel
{
    private const int PriceStep = 250;

    /// <summary>By slot. The last slot has no prize of its own: it pays that of the spin before once more.</summary>
    private static readonly int[] sPriceFactors = [30, 140, 20, 50, 80, 60, 100, 40, 10];

    private SpinReward[] mSpinRewardByWheelIndex = [];
    private SpinReward mCurrentSpinReward = new();

    /// <summary>The wheel has stopped on something worth claiming.</summary>
    public event Action? PrizeWon;

    public event Action<int>? OnCashAdded;

    public event Action<int>? OnGoldAdded;

    /// <summary>With the car's key.</summary>
    public event Action<string>? OnVehicleAdded;

    public enum RewardType
    {
        NONE,
        CASH,
        GOLD,
        CAR,
    }

    public required Widget EarningsCash { get; init; }

    public required Widget EarningsGold { get; init; }

    public required Widget EarningsCar { get; init; }

    public required Label EarningsCashLabel { get; init; }

    public required Label EarningsGoldLabel { get; init; }

    public required NamedPicture EarningsCarSprite { get; init; }

    /// <summary>By slot: a label for cash or gold, a <see cref="NamedPicture"/> for a car.</summary>
    public required IReadOnlyList<Widget> RewarLabels { get; init; }

    /// <summary>
    /// Enter reads this for CLAIM_REWARD, so mCurrentSpinReward must be set before that state is
    /// entered.
    /// </summary>
    private Widget[] Earnings => mCurrentSpinReward.Type switch
    {
        RewardType.CASH => [EarningsCashLabel, EarningsCash],
        RewardType.GOLD => [EarningsGoldLabel, EarningsGold],
        RewardType.CAR => [EarningsCar],
        _ => [],
    };

    public void SetPrices(int priceCoeff)
    {
        mSpinRewardByWheelIndex = [.. sPriceFactors.Select(factor => new SpinReward(AdjustPrice(priceCoeff * factor), gold: 0, vehicle: ""))];
        // Zip ends with the shorter list, so a label for the last slot keeps its text. So does
        // that of a price rounded to 0, whose type is NONE.
        foreach (var (reward, widget) in mSpinRewardByWheelIndex.Zip(RewarLabels))
        {
            switch (reward.Type, widget)
            {
                case (RewardType.CASH, Label label):
                    label.Text = $"{reward.cash}";
                    break;
                case (RewardType.GOLD, Label label):
                    label.Text = $"{reward.gold}";
                    break;
                case (RewardType.CAR, NamedPicture picture):
                    picture.SpriteName = reward.vehicle;
                    break;
            }
        }
    }

    public void OnClaimButtonClicked()
    {
        if (mWheelState != WheelState.CLAIM_REWARD)
        {
            return;
        }

        PlayButtonSound();
        // Comes before NextState reads the count: the first claim makes it 1, which gives
        // WATCH_AD.
        CountSpin();
        SequencePosition++;
        Enter(NextState);
        // The state has already changed, so a second click cannot pay again.
        HandOut(mCurrentSpinReward);
        // Kept so that the next spin can stop it; otherwise both would set the wheel's angle.
        mWheelReset = StartTask(TurnBackToRest());
    }

    /// <summary>
    /// To the nearest step, halves going to the even multiple: 300 gives 250, 375 and 625 both give
    /// 500, and 125 or less gives 0.
    /// </summary>
    private static int AdjustPrice(int price) => (int)MathF.Round((float)price / PriceStep) * PriceStep;

    private void OfferPrize(int slot)
    {
        // Slot 9 is past the nine prices, so the lookup gives null and the earlier reward stays.
        // Before any other prize that is the empty one, which can be claimed but pays nothing.
        mCurrentSpinReward = mSpinRewardByWheelIndex.ElementAtOrDefault(slot) ?? mCurrentSpinReward;
        EarningsCashLabel.Text = $"{mCurrentSpinReward.cash}";
        EarningsGoldLabel.Text = $"{mCurrentSpinReward.gold}";
        EarningsCarSprite.SpriteName = mCurrentSpinReward.vehicle;
        MenuRefs.Instance?.MenuSound?.PlayCreditsSound();
        UpdateLabels();
        Enter(WheelState.CLAIM_REWARD);
        if (mCurrentSpinReward.Type != RewardType.NONE)
        {
            PrizeWon?.Invoke();
        }
    }

    private void HandOut(SpinReward reward)
    {
        switch (reward.Type)
        {
            case RewardType.CASH:
                OnCashAdded?.Invoke(reward.cash);
                break;
            case RewardType.GOLD:
                OnGoldAdded?.Invoke(reward.gold);
                break;
            case RewardType.CAR:
                OnVehicleAdded?.Invoke(reward.vehicle);
                break;
        }
    }

    /// <param name="vehicle">A car's key, or empty.</param>
    public sealed record SpinReward(int cash, int gold, string vehicle)
    {
        public SpinReward() : this(0, 0, "") { }

        /// <summary>
        /// The first field that is set decides, so a reward with both cash and gold pays only the
        /// cash.
        /// </summary>
        public RewardType Type =>
            cash != 0 ? RewardType.CASH : gold != 0 ? RewardType.GOLD : vehicle != "" ? RewardType.CAR : RewardType.NONE;
    }
}
