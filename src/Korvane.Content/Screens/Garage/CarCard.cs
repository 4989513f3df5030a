/*
 * Makes the card with the shown car's name, drive, power and standing. The constructor lays out
 * the labels once, and Show rewrites all but DriveType, which is exposed for another component to
 * fill, as EarnsMore is for its visibility. The name reads GARAGE until the first call of Show.
 */
using Korvane.Content.Cars;
using Korvane.Game.Profile;
using Korvane.Game.Race;
using Korvane.Game.Ui;
using Korvane.Platform.Graphics;
using Korvane.Platform.Widgets;
using QELRallyController;

namespace Korvane.Content.Screens;

/// <summary>Says which car is on the platform, and what it is to the player.</summary>
internal sealed class CarCard
{
    private const float TagHeight = 28;

    private readonly Label mName = Kit.Heading("GARAGE", 52).Sized(420);
    private readonly Label mPower = Tag();
    private readonly Label mStanding = Tag();

    public CarCard()
    {
        EarnsMore = Kit.Row(8, Kit.Icon("coin", 24), Kit.Heading("EARNS MORE CASH IN RACES", 17).Tinted(Theme.Accent).Shadowed());
        // Invisible at first, but already in the column, so the layout has a place for it.
        EarnsMore.Alpha = 0;
        var tags = Kit.Row(6,
            Kit.Badge(DriveType, 64, TagHeight),
            Kit.Plate(88, TagHeight).With(mPower),
            Kit.Plate(112, TagHeight).With(mStanding));
        Root = Kit.Column(Theme.Gap, Side.Left, Kit.Title(mName), tags, EarnsMore);
    }

    public Widget Root { get; }

    public Label DriveType { get; } = Tag();

    public Widget EarnsMore { get; }

    /// <summary>The car's place in the catalogue, for the pager.</summary>
    public Label Place { get; } = Kit.Heading("", 21).Sized(68);

    public void Show(VehiclePorperties car)
    {
        var keys = GameScenario.Instance.GetVehicleList().ToList();
        mName.Text = CarBody.Load(car.mVehicleName).Name.ToUpperInvariant();
        // Rounded to a whole number. Without a vehicle object or its specs the number is left out,
        // and the tag reads " HP".
        mPower.Text = $"{car.mVehicleObject?.Get<IVehicleSpecsInterface>()?.MaxPower:0} HP";
        (mStanding.Text, mStanding.Colour) = Standing(car);
        // IndexOf counts from 0, so the third of 12 cars shows 3 and 12. A name that is not in the
        // list gives -1, and shows as 0.
        Place.Text = $"{keys.IndexOf(car.mVehicleName) + 1} [AAB2C0]/ {keys.Count}";
    }

    private static Label Tag() => Kit.Heading("", 17);

    /// <summary>
    /// The first match wins, so ownership goes before a trial: an owned car in test mode still
    /// reads OWNED or SELECTED. A car that is selected but not owned falls through to the last two
    /// cases.
    /// </summary>
    private static (string Text, Colour Colour) Standing(VehiclePorperties car) => car switch
    {
        { mIsOwned: true, mIsSelected: true } => ("SELECTED", Theme.Good),
        { mIsOwned: true } => ("OWNED", Theme.Text),
        _ when PlayerData.VehicleInfo.GetVehicleInfoByName(car.mVehicleName) is { TestMode: true } => ("ON TRIAL", Theme.Accent),
        _ => ("FOR SALE", Theme.Muted),
    };
}
