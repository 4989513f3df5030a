using Korvane.Game.Profile;
using Korvane.Game.Race;
using QELLibraries;

namespace Korvane.Game.Ui;

/// <summary>
/// Keeps the menu scene's one car, and the rules for buying and choosing cars. While the garage is open the car turns on the
/// platform; while it is closed the autopilot has it.
/// </summary>
public sealed partial class KRVNGarage : QELSingleManager<KRVNGarage>, IGarage
{
    private bool mGarageEnabled;

    public event Action? OnCashChanged;

    public event Action<int>? OnNotEnoughCash;

    public event Action<bool>? OnGarageStateChangedEvet;

    public event Action? OnInitialVehicleLoaded;

    public VehiclePorperties SelectedVehicle { get; } = new();

    public bool AnyDialogOpen { get; set; }

    private static PlayerData Player => PlayerData.Instance;

    private static UIVehicleUpdateManager Mechanics => UIVehicleUpdateManager.Instance;

    private static IReadOnlyList<string> VehicleNames => GameScenario.Instance.GetVehicleList();

    public static bool sIsVehicleOwned(string vehicleName) => Player.OwnsVehicle(vehicleName);

    public void SetGarageEnabled(bool enabled)
    {
        if (enabled)
        {
            PutVehicleToPlatform(PlatformTransform.Rotation);
            DescribeVehicle(SelectedVehicle.mVehicleName);
            PlaceCamera();
        }
        else if (SelectedVehicle.mVehicleName.Length > 0)
        {
            Player.VehicleOnPlatformName = SelectedVehicle.mVehicleName;
        }

        GarageCamera.Enabled = mGarageEnabled = enabled;
        OnGarageStateChangedEvet?.Invoke(enabled);
    }

    /// <summary>A car that has been upgraded or tuned must have been paid for, so this puts it back on the list if it is missing.</summary>
    public bool IsVehicleOwned(string vehicleName)
    {
        if (!sIsVehicleOwned(vehicleName) && PlayerData.VehicleInfo.GetVehicleInfoByName(vehicleName) is { IsStock: false })
        {
            OwnVehicle(vehicleName);
        }

        return sIsVehicleOwned(vehicleName);
    }

    public void OwnVehicle(string vehicleName)
    {
        if (VehicleNames.Contains(vehicleName) && !sIsVehicleOwned(vehicleName))
        {
            Player.OwnedVehicles += $",{vehicleName}";
            Mechanics.SetButtonsnabledState(Enabled);
        }
    }

    /// <summary>Buying a car does not choose it for racing.</summary>
    public bool PurchaseVehicle()
    {
        if (mVehicleInfoOnPlatform is not { } car || IsVehicleOwned(car.Name))
        {
            return false;
        }

        if (Player.Cash < car.Price)
        {
            OnNotEnoughCash?.Invoke(car.Price);
            return false;
        }

        OwnVehicle(car.Name);
        SelectedVehicle.mIsOwned = true;
        Player.AddCash(-(long)car.Price);
        OnCashChanged?.Invoke();
        return true;
    }

    public bool SelectVehicle()
    {
        if (mVehicleInfoOnPlatform is not { } car || !(IsVehicleOwned(car.Name) || car.TestMode))
        {
            return false;
        }

        GameScenario.Instance.VehicleName = car.Name;
        SelectedVehicle.mIsSelected = true;
        return true;
    }

    /// <summary>Gives the player a prize car, chooses it, and hands it to the autopilot unless the garage is open.</summary>
    public void LoadGiftVahicle(string vehicleName)
    {
        OwnVehicle(vehicleName);
        ChangeVehicle(vehicleName, isStillWanted: () => true, done: () =>
        {
            SelectVehicle();
            SetGarageEnabled(mGarageEnabled);
        });
    }

    public void SetProperties(string aName)
    {
        SelectedVehicle.mVehicleName = aName;
        SelectedVehicle.mIsOwned = IsVehicleOwned(aName);
        SelectedVehicle.mFirstVehicle = aName == VehicleNames[0];
        SelectedVehicle.mLastVehicle = aName == VehicleNames[^1];
        SelectedVehicle.mIsSelected = aName == Player.SelectedVehicleName;
        SelectedVehicle.mVehicleObject = mVehicleOnPlatform;
    }

    public VehiclePorperties GetPorpertiesOfVehicleOnPlatform() => SelectedVehicle;

    protected override void OnCreate()
    {
        GarageCamera.Enabled = false;
        GameScenario.Instance.VehicleName = Player.SelectedVehicleName;
        LoadFirstVehicle();
    }

    protected override void OnStart()
    {
        Mechanics.OnCashChanged += () => OnCashChanged?.Invoke();
        Mechanics.OnRideHeightChanged += _ => UpdateVehiclePosition();
    }

    /// <summary>Brings the description and the upgrade screen in line with the car on the platform.</summary>
    private void DescribeVehicle(string vehicleName)
    {
        if (mVehicleOnPlatform is not null)
        {
            SetProperties(vehicleName);
            Mechanics.ChangeVehicle(SelectedVehicle, vehicleName);
            UpdateVehiclePosition();
        }
    }
}
